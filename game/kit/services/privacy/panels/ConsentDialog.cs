using System.Numerics;
using Platform.Core;
using Platform.Services;
using Platform.UI;
using Vantor.Common.UI;

namespace Ravelo.UserConsent;

/// <summary>
/// The game's own consent dialog: the first layer of the offline consent platform. It opens when the platform
/// asks for a decision and answers it with "Accept all" or "Refuse"; the platform stores the answer.
/// </summary>
public sealed class ConsentDialog : Behaviour
{
    public const string TextBody =
        "We use your device data to improve the game's stability and mechanics and to show more relevant ads. " +
        "You can change your choice at any time in the settings.";

    private LocalConsentPlatform? _platform;
    private Action? _onOpened;

    /// <summary>The dialog's root object; inactive while no decision is asked for.</summary>
    public GameObject? Root { get; private set; }

    public Button? AcceptButton { get; private set; }

    public Button? RefuseButton { get; private set; }

    /// <summary>Makes the dialog for the given platform on a persistent object, hidden until the platform opens its first layer.</summary>
    public static ConsentDialog Attach(LocalConsentPlatform platform)
    {
        var go = new GameObject("ConsentDialog");
        DontDestroyOnLoad(go);
        var dialog = go.AddComponent<ConsentDialog>();
        dialog.Bind(platform);
        return dialog;
    }

    private void Bind(LocalConsentPlatform platform)
    {
        _platform = platform;
        Build();
        _onOpened = () => Root!.SetActive(true);
        platform.FirstLayerOpened += _onOpened;
        if (platform.IsFirstLayerOpen)
            Root!.SetActive(true);
    }

    private void Build()
    {
        var (go, root) = UiKit.Screen("ConsentCanvas", sortingOrder: 32000);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        UiKit.Backdrop(root, 0.7f);
        var window = UiKit.Window(root, new Vector2(940, 1100), "Your privacy", out _);
        UiKit.Body(window, TextBody);
        AcceptButton = UiKit.Button(window, "Accept", "Accept all", "green", new Vector2(0.5f, 0), new Vector2(-210, 130));
        RefuseButton = UiKit.Button(window, "Refuse", "Refuse", "red", new Vector2(0.5f, 0), new Vector2(210, 130));
        AcceptButton.OnClick.AddListener(() => Answer(true));
        RefuseButton.OnClick.AddListener(() => Answer(false));
        Root = go;
        go.SetActive(false);
    }

    public void Answer(bool acceptAll)
    {
        Root?.SetActive(false);
        _platform?.AnswerFirstLayer(acceptAll);
    }

    protected override void OnDestroy()
    {
        if (_platform is not null && _onOpened is not null)
            _platform.FirstLayerOpened -= _onOpened;
    }
}

using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Services;
using Platform.UI;
using Vantor.Common.UI;

namespace Ravelo.UserConsent;

/// <summary>
/// The game's own consent dialog: the first layer of the offline consent platform. It opens when the platform
/// asks for a decision (the first start under the European rules, or the privacy button) and shows the consent
/// texts with an analytics and an advertising switch; "Accept" answers with the switches, "Refuse" refuses both.
/// The platform stores the answer. One per engine, kept across scene loads; main thread.
/// </summary>
public sealed class ConsentDialog : Behaviour
{
    public const string TextTitle = "Your privacy";

    public const string TextMainStart =
        "Hey! We hope you're excited to try out our game. Before you get started though, our team wanted to let you know, " +
        "upon getting your consent we're going to continue improving our app with your device data. Specifically, we will be " +
        "using your device data to optimize the app's mechanics, application stability, and showing more relevant ads. " +
        "If you ever change your mind on sharing your data, feel free to go contact us at";

    public const string TextAnalyticsPartners = "Facebook, Google, Corvath GmbH";

    public const string TextAdsPartners =
        "AppLovin, Google, Fyber, " + UserCentricsController.EngineAdsServiceName + ", ironSource, Vungle, Inmobi, AdColony and Facebook";

    public const string TextLinksHead = "Here are links to our partners' privacy policies:";

    private sealed class Slot
    {
        public ConsentDialog? Dialog;
    }

    private LocalConsentPlatform? _platform;
    private Action? _onOpened;

    /// <summary>The dialog's root object; inactive while no decision is asked for.</summary>
    public GameObject? Root { get; private set; }

    public Button? AcceptButton { get; private set; }

    public Button? RefuseButton { get; private set; }

    public Toggle? AnalyticsToggle { get; private set; }

    public Toggle? AdsToggle { get; private set; }

    /// <summary>The main text: the built-in text with the data-protection contact of the settings.</summary>
    public static string MainText
    {
        get
        {
            var contact = SerializableSettings<ConsentPanelSettings>.i.contactEmail;
            if (string.IsNullOrWhiteSpace(contact))
                contact = SerializableSettings<KitSecretsSettings>.i.supportEmail;
            // A build without a contact address ends the sentence where the address would stand.
            return string.IsNullOrWhiteSpace(contact) ? TextMainStart.Replace(" feel free to go contact us at", " feel free to contact us.")
                : TextMainStart + " " + contact.Trim() + ".";
        }
    }

    /// <summary>The partner-link lines: the head, one line per configured policy address, then the closing lines;
    /// none when no address is configured.</summary>
    public static IReadOnlyList<string> LinkLines
    {
        get
        {
            var urls = (SerializableSettings<ConsentPanelSettings>.i.partnerPolicyUrls ?? []).Where(u => !string.IsNullOrWhiteSpace(u)).ToList();
            if (urls.Count == 0)
                return [];
            return [TextLinksHead, .. urls, "How your data makes this game better!", "Thanks for coming in here!"];
        }
    }

    /// <summary>The running engine's dialog, if one is attached.</summary>
    public static ConsentDialog? Current => KitRuntime.Current.Static<Slot>().Dialog is { } d && d ? d : null;

    /// <summary>The engine's dialog for the platform: the one attached already, else a new one on a persistent
    /// object, hidden until the platform opens its first layer.</summary>
    public static ConsentDialog Attach(LocalConsentPlatform platform)
    {
        if (Current is { } existing && ReferenceEquals(existing._platform, platform))
            return existing;
        var go = new GameObject("ConsentDialog");
        DontDestroyOnLoad(go);
        var dialog = go.AddComponent<ConsentDialog>();
        dialog.Bind(platform);
        KitRuntime.Current.Static<Slot>().Dialog = dialog;
        return dialog;
    }

    private void Bind(LocalConsentPlatform platform)
    {
        _platform = platform;
        Build();
        _onOpened = Open;
        platform.FirstLayerOpened += _onOpened;
        if (platform.IsFirstLayerOpen)
            Open();
    }

    /// <summary>Shows the dialog with the switches on the answer in force (both on before the first answer).</summary>
    private void Open()
    {
        var answer = _platform?.Answer ?? new ConsentAnswer(true, true);
        AnalyticsToggle!.SetIsOnWithoutNotify(answer.Analytics);
        AdsToggle!.SetIsOnWithoutNotify(answer.Ads);
        Root!.SetActive(true);
    }

    private void Build()
    {
        var (go, root) = UiKit.Screen("ConsentCanvas", sortingOrder: 32000);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        UiKit.Backdrop(root, 0.7f);
        var links = LinkLines;
        var window = UiKit.Window(root, new Vector2(980, links.Count == 0 ? 1260 : 1400), TextTitle, out _);
        var top = new Vector2(0.5f, 1);
        UiKit.Label(UiKit.Place("Main", window, top, new Vector2(0, -380), new Vector2(880, 420)), "Text", MainText, 38, UiKit.Ink,
            TextAnchor.MiddleLeft);
        AnalyticsToggle = Choice(window, "Analytics", "Analytics", TextAnalyticsPartners, -680).Toggle;
        AdsToggle = Choice(window, "Ads", "Personalised ads", TextAdsPartners, -850).Toggle;
        if (links.Count > 0)
            LinkList(window, links);
        RefuseButton = UiKit.Button(window, "Refuse", "Refuse", "red", new Vector2(0.5f, 0), new Vector2(-220, 130), new Vector2(400, 150));
        AcceptButton = UiKit.Button(window, "Accept", "Accept", "green", new Vector2(0.5f, 0), new Vector2(220, 130), new Vector2(400, 150));
        AcceptButton.OnClick.AddListener(() => Answer(new ConsentAnswer(AdsToggle.IsOn, AnalyticsToggle.IsOn)));
        RefuseButton.OnClick.AddListener(() => Answer(new ConsentAnswer(false, false)));
        Root = go;
        go.SetActive(false);
    }

    /// <summary>One switch row: the purpose in bold with its switch, the partners it covers beneath.</summary>
    internal static (Toggle Toggle, Text Partners) Choice(RectTransform window, string name, string label, string partners, float y)
    {
        var row = UiKit.Place(name, window, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(880, 156));
        UiKit.Paint(row, new Color(1, 1, 1, 0.45f), 20);
        UiKit.Label(UiKit.Stretch("Label", row, 24, 86, 190, 10), "Text", label, 46, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        var text = UiKit.Label(UiKit.Stretch("Partners", row, 24, 8, 190, 74), "Text", partners, 32, UiKit.SoftInk, TextAnchor.MiddleLeft);
        return (UiKit.Switch(UiKit.Stretch("SwitchArea", row, 0, 0, 24, 0), "Switch", true), text);
    }

    /// <summary>The partner-link lines in a short scrolling list; a line that is an address opens it.</summary>
    private static void LinkList(RectTransform window, IReadOnlyList<string> lines)
    {
        var area = UiKit.Place("Links", window, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(880, 200));
        var list = UiKit.ScrollList(area, "List", 4, 4);
        foreach (var line in lines)
        {
            var row = UiKit.Row(list, "Line", 50);
            UiKit.Label(row, "Text", line, 32, UiKit.SoftInk, TextAnchor.MiddleLeft);
            if (line.StartsWith("https://", StringComparison.Ordinal) || line.StartsWith("http://", StringComparison.Ordinal))
                UiKit.Paint(row, new Color(1, 1, 1, 0.01f), hit: true).GameObject.AddComponent<Button>().OnClick.AddListener(() => VendorServices.Urls.Open(line));
        }
    }

    /// <summary>Answers the platform: every service granted or every consent refused.</summary>
    public void Answer(bool acceptAll) => Answer(new ConsentAnswer(acceptAll, acceptAll));

    public void Answer(ConsentAnswer answer)
    {
        Root?.SetActive(false);
        _platform?.AnswerFirstLayer(answer);
    }

    protected override void OnDestroy()
    {
        if (_platform is not null && _onOpened is not null)
            _platform.FirstLayerOpened -= _onOpened;
    }
}

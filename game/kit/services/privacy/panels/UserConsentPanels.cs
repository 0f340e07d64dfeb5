using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;

namespace Ravelo.UserConsent;

/// <summary>
/// Holds the kit's own consent panel and California opt-out panel, found among its children (inactive ones
/// included) once; a holder made without them builds them. Kept for the run.
/// </summary>
public sealed class UserConsentPanelHolder : LoadableGameobject<UserConsentPanelHolder>
{
    private GDPRPanel? _panelGdpr;
    private CPPAPanel? _panelCppa;
    private bool _isInitialized;

    public GDPRPanel? Gdpr
    {
        get
        {
            Init();
            return _panelGdpr;
        }
    }

    public CPPAPanel? Cppa
    {
        get
        {
            Init();
            return _panelCppa;
        }
    }

    protected override void Start() => Init();

    private void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _panelGdpr = GameObject.GetComponentInChildren<GDPRPanel>(includeInactive: true);
        _panelCppa = GameObject.GetComponentInChildren<CPPAPanel>(includeInactive: true);
        if (_panelGdpr == null && _panelCppa == null)
            (_panelGdpr, _panelCppa) = (GDPRPanel.Build(Transform), CPPAPanel.Build(Transform));
    }
}

/// <summary>The kit's own consent panel: the texts, an analytics and an ads switch, the partner links and Accept.</summary>
public sealed class GDPRPanel : Behaviour
{
    public Toggle? _toggleAnalytics;
    public Toggle? _toggleAds;
    public Text? _textMain;
    public Text? _textAnalytics;
    public Text? _textAds;
    public Text? _textLinks;
    public RectTransform? _rectTransformParent;
    public GdprLinkButton? _buttonClickableTextPrefab;
    private Action<bool, bool>? _onConsent;

    public void ShowPanel(Action<bool, bool> onConsent)
    {
        _onConsent = onConsent;
        GameObject.SetActive(true);
        Fill(_textMain, "main_text");
        Fill(_textAnalytics, "analytics_text");
        Fill(_textAds, "ads_text");
        if (_rectTransformParent != null && _buttonClickableTextPrefab != null && GDPRConsentProvider.Text("links_to_partners") is { } links)
        {
            foreach (var child in _rectTransformParent.Transform.Children.ToList())
                if (child.GameObject != _buttonClickableTextPrefab.GameObject)
                    Destroy(child.GameObject);
            foreach (var line in links.Split('\n'))
            {
                var copy = Instantiate(_buttonClickableTextPrefab.GameObject, _rectTransformParent.Transform).GetComponent<GdprLinkButton>()!;
                copy.Initilize(line.TrimEnd('\r'));
                copy.GameObject.SetActive(true);
            }
        }
    }

    private static void Fill(Text? text, string name)
    {
        if (text != null && GDPRConsentProvider.Text(name) is { } value)
            text.Value = value;
    }

    public void Accept()
    {
        _onConsent?.Invoke(_toggleAds?.IsOn ?? false, _toggleAnalytics?.IsOn ?? false);
        GameObject.SetActive(false);
    }

    public void SetPage(int page) => GDPRConsentProvider._page = page;

    internal static GDPRPanel Build(Transform holder)
    {
        var (go, root) = UiKit.Screen("GDPRPanel", sortingOrder: 32000);
        go.Transform.SetParent(holder, worldPositionStays: false);
        UiKit.Backdrop(root, 0.7f);
        var window = UiKit.Window(root, new Vector2(980, 1400), ConsentDialog.TextTitle, out _);
        var panel = go.AddComponent<GDPRPanel>();
        var top = new Vector2(0.5f, 1);
        panel._textMain = UiKit.Label(UiKit.Place("Main", window, top, new Vector2(0, -380), new Vector2(880, 420)), "Text", "", 38, UiKit.Ink, TextAnchor.MiddleLeft);
        (panel._toggleAnalytics, panel._textAnalytics) = ConsentDialog.Choice(window, "Analytics", "Analytics", "", -680);
        (panel._toggleAds, panel._textAds) = ConsentDialog.Choice(window, "Ads", "Personalised ads", "", -850);
        var area = UiKit.Place("Links", window, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(880, 200));
        panel._rectTransformParent = UiKit.ScrollList(area, "List", 4, 4);
        var line = UiKit.Row(panel._rectTransformParent, "Line", 50);
        var lineButton = line.GameObject.AddComponent<GdprLinkButton>();
        lineButton.t = UiKit.Label(line, "Text", "", 32, UiKit.SoftInk, TextAnchor.MiddleLeft);
        UiKit.Paint(line, new Color(1, 1, 1, 0.01f), hit: true).GameObject.AddComponent<Button>().OnClick.AddListener(lineButton.OnClick);
        line.GameObject.SetActive(false);
        panel._buttonClickableTextPrefab = lineButton;
        UiKit.Button(window, "Accept", "Accept", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(400, 150)).OnClick.AddListener(panel.Accept);
        go.SetActive(false);
        return panel;
    }
}

/// <summary>The kit's own California opt-out panel: one switch, every change told at once.</summary>
public sealed class CPPAPanel : Behaviour
{
    public const string TextTitle = "Do not sell my data";

    public Toggle? _toggleAnalytics;
    private Action<bool>? _callback;
    private bool _state;

    public void ShowPanel(Action<bool> callback, bool current)
    {
        _callback = callback;
        _state = current;
        GameObject.SetActive(true);
        _toggleAnalytics?.SetIsOnWithoutNotify(current);
    }

    protected override void OnEnable() => _toggleAnalytics?.SetIsOnWithoutNotify(_state);

    private void OnToggle(bool value)
    {
        _state = value;
        _callback?.Invoke(value);
    }

    public void Close() => GameObject.SetActive(false);

    internal static CPPAPanel Build(Transform holder)
    {
        var (go, root) = UiKit.Screen("CPPAPanel", sortingOrder: 32000);
        go.Transform.SetParent(holder, worldPositionStays: false);
        UiKit.Backdrop(root, 0.7f);
        var window = UiKit.Window(root, new Vector2(900, 640), TextTitle, out _);
        var panel = go.AddComponent<CPPAPanel>();
        var row = UiKit.Place("OptOut", window, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(800, 156));
        UiKit.Paint(row, new Color(1, 1, 1, 0.45f), 20);
        UiKit.Label(UiKit.Stretch("Label", row, 24, 10, 190, 10), "Text", "Do not sell or share my personal data", 40, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        panel._toggleAnalytics = UiKit.Switch(UiKit.Stretch("SwitchArea", row, 0, 0, 24, 0), "Switch", false);
        panel._toggleAnalytics.OnValueChanged.AddListener(panel.OnToggle);
        UiKit.Button(window, "Close", "Close", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(400, 150)).OnClick.AddListener(panel.Close);
        go.SetActive(false);
        return panel;
    }
}

using Platform.Core;
using Platform.UI;

namespace Ravelo;

/// <summary>
/// The gate's blocking overlay: a dimmed full-screen layer above everything, shown while a verdict failed;
/// a tap on it tries again. It fades by 8 × the unscaled frame time and re-reads the gate every 0.5 s.
/// </summary>
public sealed class VpnCheckerPanel : LoadableGameobject<VpnCheckerPanel>
{
    public const float POLL_PERIOD = 0.5f;
    public const float FADE_SPEED = 8f;

    private GameObject? _panel;
    private CanvasGroup? _cg;
    private bool _fading;
    private bool _targetState;
    private float _updTimer;
    /// <summary>The overlay state read at the last poll.</summary>
    private bool _isTestPassed;

    public bool LastPolledState => _isTestPassed;

    public GameObject? Panel => _panel;

    public float Alpha => _cg?.Alpha ?? 0f;

    protected override void Awake() => Build();

    private void Build()
    {
        var go = new GameObject("CanvasVpnChecker") { Layer = "UI" };
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = 32767;
        canvas.OverrideSorting = true;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        var image = RectTransform.Create("Image", canvas.RectTransform).Stretch();
        var dim = image.GameObject.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 0.5f);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => VpnCheckerController.instance?.TryAgainClick());
        _cg = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        _panel = go;
        go.SetActive(false);
    }

    /// <summary>Asks for the overlay to show or hide; starts a fade unless one runs.</summary>
    public void SetState(bool wanted)
    {
        _targetState = wanted;
        if (_fading)
            return;
        _fading = true;
        if (wanted && !_panel!.ActiveSelf)
        {
            _cg!.Alpha = 0f;
            _panel.SetActive(true);
        }
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (_fading)
        {
            float target = _targetState ? 1f : 0f;
            _cg!.Alpha = MathF.Abs(target - _cg.Alpha) <= FADE_SPEED * dt ? target : _cg.Alpha + MathF.Sign(target - _cg.Alpha) * FADE_SPEED * dt;
            if (_cg.Alpha == target)
            {
                _fading = false;
                _panel!.SetActive(_targetState);
            }
        }
        _updTimer += dt;
        if (_updTimer >= POLL_PERIOD)
        {
            _updTimer = 0f;
            var wanted = VpnCheckerController.instance?.GetPanelState() ?? false;
            _isTestPassed = wanted;
            if (wanted == _targetState)
                SetState(wanted);
        }
    }
}

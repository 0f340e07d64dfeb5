using Platform.Core;
using Platform.UI;

namespace Ravelo.AdNetworks;

/// <summary>
/// Keeps a rewarded-video button pressable only while a rewarded video can be shown (the ad network is up, a video
/// is loaded and no full-screen ad guard holds); dims it and shows a loading mark otherwise. Checks again on
/// every frame after its first fifth of a second, and on the frame after a click.
/// </summary>
public sealed class RewardedButtonSetter : Behaviour
{
    public const float TIMECHECK = 0.2f;

    public bool isChangeAplha = true;
    public GameObject? _loadingIndicator;
    public bool isInited;
    public float colorAlphaDefault = 1f;
    public float timer;

    private Button? _btn;
    private bool _pendingSet;

    protected override void Awake()
    {
        _btn = GetComponent<Button>();
        if (_btn?.TargetGraphic is { } image)
            colorAlphaDefault = image.Color.A;
    }

    protected override void Start()
    {
        isInited = true;
        _btn?.OnClick.AddListener(() => _pendingSet = true);
        Set();
    }

    protected override void OnEnable() => Set();

    protected override void Update()
    {
        timer += Time.UnscaledDeltaTime;
        if (_pendingSet || timer >= TIMECHECK)
        {
            _pendingSet = false;
            Set();
        }
    }

    public void Set()
    {
        if (!isInited)
            return;
        var manager = AdNetworksManager.instance;
        SetState(manager is { IsInitialized: true } && manager.RewardedVideoLoaded() && manager.IsCanShowAds);
    }

    public void SetState(bool state)
    {
        if (_btn is null)
            return;
        _btn.Interactable = state;
        if (isChangeAplha && _btn.TargetGraphic is { } image)
        {
            var c = image.Color;
            image.Color = new Color(c.R, c.G, c.B, state ? colorAlphaDefault : colorAlphaDefault / 2);
        }
        _loadingIndicator?.SetActive(!state);
    }
}

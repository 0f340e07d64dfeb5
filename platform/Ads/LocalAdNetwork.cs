using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Ads;

/// <summary>
/// The ad network of this machine; it contacts nothing. Every ad is a test ad drawn on screen: rewarded videos,
/// interstitials and app-open ads as a short full-screen card (<see cref="LocalFullScreenAdView"/>), banners as a
/// strip (<see cref="LocalBannerView"/>), audio ads as a small icon (<see cref="LocalAudioAdView"/>, silent). Loads
/// answer on the next frame. Its time is the engine's unscaled time, so headless runs finish ads on the stepped
/// clock. The outcome properties make loads or shows fail, or close videos early, for tests and for looking at the
/// game's failure paths. Main thread only.
/// </summary>
public sealed partial class LocalAdNetwork : IAdNetwork, IAppOpenAdNetwork, IAudioAdNetwork
{
    private readonly HashSet<string> _loaded = new();
    private readonly Dictionary<string, string> _extras = new();
    private LocalAdPlayer? _player;

    public LocalAdOutcome Outcome { get; set; } = LocalAdOutcome.Watch;

    /// <summary>Length of a video in seconds of unscaled time.</summary>
    public float VideoSeconds { get; set; } = 3f;

    /// <summary>How long the finished video waits for the player's close before it closes itself.</summary>
    public float EndCardSeconds { get; set; } = 1f;

    /// <summary>What each paid impression earns, in US dollars (test ads earn nothing unless a test says so).</summary>
    public double RevenuePerImpression { get; set; }

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent { get; private set; }

    public bool DoNotSell { get; private set; }

    public string UserId { get; private set; } = "";

    /// <summary>The units the network was started with; null when started without a list.</summary>
    public IReadOnlyList<string>? InitializedUnits { get; private set; }

    /// <summary>The network-wide extra parameters set so far.</summary>
    public IReadOnlyDictionary<string, string> ExtraParameters => _extras;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public LocalFullScreenAdView? Showing => _player?.View;

    /// <summary>Rewarded loads asked for so far (a failed load asks again at once, so tests can count them).</summary>
    public int LoadRequests { get; private set; }

    public event Action? Initialized;
    public event Action<string>? RewardedAdLoaded;
    public event Action<string, string>? RewardedAdLoadFailed;
    public event Action<string>? RewardedAdDisplayed;
    public event Action<string, string>? RewardedAdDisplayFailed;
    public event Action<string>? RewardedAdHidden;
    public event Action<string>? RewardedAdReceivedReward;
    public event Action<string>? RewardedAdClicked;
    public event Action<string, AdImpression>? AdRevenuePaid;

    /// <summary>The player pressed the video (the window's card has no link to follow).</summary>
    public void Click(string adUnitId) => RewardedAdClicked?.Invoke(adUnitId);

    public void Initialize(IReadOnlyList<string>? adUnitIds = null)
    {
        if (IsInitialized)
            return;
        InitializedUnits = adUnitIds?.ToList();
        Later(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void SetUserId(string userId) => UserId = userId;

    /// <summary>Whether the network was asked for its own detailed log lines; null until it is told.</summary>
    public bool? VerboseLogging { get; private set; }

    public void SetVerboseLogging(bool enabled) => VerboseLogging = enabled;

    public void SetExtraParameter(string key, string value) => _extras[key] = value;

    public void LoadRewardedAd(string adUnitId)
    {
        LoadRequests++;
        Later(() =>
        {
            if (Outcome == LocalAdOutcome.FailToLoad)
            {
                RewardedAdLoadFailed?.Invoke(adUnitId, "No fill");
                return;
            }
            _loaded.Add(adUnitId);
            RewardedAdLoaded?.Invoke(adUnitId);
        });
    }

    public bool IsRewardedAdReady(string adUnitId) => _loaded.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId, string? placement)
    {
        var player = Player();
        if (!_loaded.Remove(adUnitId) || Outcome == LocalAdOutcome.FailToShow || player.View is not null)
        {
            Later(() => RewardedAdDisplayFailed?.Invoke(adUnitId, player.View is not null ? "Another ad is showing" : "Not loaded"));
            return;
        }
        Log.Info("[LocalAdNetwork] Rewarded video " + adUnitId + (placement is null ? "" : " at " + placement));
        float closeAt = Outcome == LocalAdOutcome.CloseEarly ? VideoSeconds / 2 : -1;
        player.Play(new LocalFullScreenAdView.Settings(adUnitId, VideoSeconds, EndCardSeconds, closeAt),
            () =>
            {
                RewardedAdDisplayed?.Invoke(adUnitId);
                Paid(adUnitId, "REWARDED", placement);
            },
            () => RewardedAdReceivedReward?.Invoke(adUnitId),
            () => RewardedAdHidden?.Invoke(adUnitId));
    }

    private void Paid(string adUnitId, string format, string? placement) =>
        AdRevenuePaid?.Invoke(adUnitId, new AdImpression("Local", adUnitId, format, RevenuePerImpression, "exact", "local-" + format.ToLowerInvariant(),
            placement ?? "", "test-creative"));

    /// <summary>Runs an action on the next frame, as a network's answer arrives after the call.</summary>
    private void Later(Action action) => Player().Post(action);

    private LocalAdPlayer Player()
    {
        if (_player == null || _player.GameObject == null)
        {
            var host = new GameObject("LocalAdNetwork");
            EngineObject.DontDestroyOnLoad(host);
            _player = host.AddComponent<LocalAdPlayer>();
            _player.Ticked += Tick;
        }
        return _player;
    }

    private void Tick(float seconds) => TickBanners(seconds);
}

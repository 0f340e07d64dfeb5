using Platform.Ads;
using Platform.Core;
using Platform.Diagnostics;

namespace Ravelo.AdNetworks;

/// <summary>
/// The hub of the ad layer: builds the units from the ad settings, starts the ad network with the user's ads
/// consent, and offers the show and query operations the rest of the program calls. So far it builds the
/// rewarded unit only (no banner, interstitials, app-open or audio ads). Every line it logs goes through the
/// kit's logger as "ADS: " and the message. Main thread only.
/// </summary>
public sealed class AdNetworksManager : SingletonMonoless<AdNetworksManager>
{
    public const string NO_CONNECTION_MESSAGE = "Please check your internet connection and try again";

    /// <summary>Seconds that must pass between two accepted rewarded-video requests.</summary>
    public const float RewardedCallGuardSeconds = 0.5f;

    /// <summary>Seconds after a rewarded video was watched during which no other full-screen ad may start.</summary>
    public const float WatchGuardSeconds = 3f;

    public MaxAdsRewardedAdUnitNew? rewarded;
    public bool isWaitInit;
    private bool _initialized;
    private AdUnitServices? _adServices;
    private IAdNetwork? _network;
    // Measured on the engine's clock, so the stepped clock of a headless run is obeyed.
    private float _timeCallRewarded = float.NegativeInfinity;
    private float _timeRewardedWatched = float.NegativeInfinity;
    private readonly List<Action> _queueOnInitialized = new();
    private List<Func<bool>>? _isAdsAllowedConditions;

    public static bool Initialized => instance?._initialized ?? false;

    public bool GetIsInitialized() => _initialized;

    public bool IsInitialized => _initialized;

    public AdUnitServices? AdServices => _adServices;

    /// <summary>The service of the running engine, started when the kit's bootstrap has not made it.</summary>
    public static AdNetworksManager Ensure()
    {
        if (instance is null)
            InitializeService();
        return instance!;
    }

    public void Initialize(bool GDPRConsent) => Initialize(SerializableSettings<AdnetworksSettings>.i.settings, GDPRConsent);

    public void Initialize(AdNetworksSettings? settings, bool GDPRConsent)
    {
        Log("Initialize....");
        if (_initialized)
        {
            Log("Inited already");
            return;
        }
        if (isWaitInit)
        {
            Log("wait init now");
            return;
        }
        if (settings is null)
        {
            Log("no settings");
            settings = SerializableSettings<AdnetworksSettings>.i.settings;
            if (settings is null)
                return;
        }
        isWaitInit = true;
        _adServices = new AdUnitServices();
        rewarded = new MaxAdsRewardedAdUnitNew(settings.rewarded ?? new SettingRewarded(), _adServices);
        _network = AdNetwork.Current;
        _network.SetHasUserConsent(GDPRConsent);
        Log("Initialize Max SDK normally...");
        _network.Initialize();
    }

    internal override void OnFrame()
    {
        if (!isWaitInit || _network is not { IsInitialized: true })
            return;
        Log("MAX Sdk INITED");
        rewarded?.Initialize();
        isWaitInit = false;
        _initialized = true;
        var queued = _queueOnInitialized.ToList();
        _queueOnInitialized.Clear();
        foreach (var action in queued)
            action();
    }

    internal override void OnServiceDispose()
    {
        _initialized = false;
        rewarded?.Dispose();
    }

    /// <summary>Runs the action now when the network is up, else once it is.</summary>
    public static void ExecuteWhenInitialized(Action action)
    {
        var manager = Ensure();
        if (manager._initialized)
            action();
        else
            manager._queueOnInitialized.Add(action);
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="onRewardVideoWatched"/> hears once whether the reward was earned.
    /// A request within half a second of the last accepted one is dropped without an answer. Before the network
    /// is up the player is told the ads are not ready (or that there is no connection) and the answer is false.
    /// </summary>
    public void ShowRewardedVideo(Action<bool>? onRewardVideoWatched, string identifier = "", bool isForced = false, string placement = "",
        Action? onShowingError = null)
    {
        float now = Time.RealtimeSinceStartup;
        if (now - _timeCallRewarded < RewardedCallGuardSeconds)
            return;
        Log("Show RewardedVideo...");
        _timeCallRewarded = now;
        if (_initialized && rewarded is not null)
        {
            rewarded.Show(watched =>
            {
                if (watched)
                    _timeRewardedWatched = Time.RealtimeSinceStartup;
                onRewardVideoWatched?.Invoke(watched);
            }, placement);
            return;
        }
        if (RvNetworking.isInternetConnectionAvailable)
            AdsUtils.ShowPopupAdsNotReady();
        else
            AdsUtils.ShowMessage(NO_CONNECTION_MESSAGE);
        onRewardVideoWatched?.Invoke(false);
    }

    public bool RewardedVideoLoaded() => _initialized && rewarded is { IsLoaded: true };

    public bool IsShowingRewarded() => _initialized && rewarded is { Status: AdStatus.SHOWING };

    /// <summary>False within half a second of a rewarded request and for a few seconds after a rewarded video was watched.</summary>
    public bool IsCanShowAds
    {
        get
        {
            float now = Time.RealtimeSinceStartup;
            return now - _timeCallRewarded >= RewardedCallGuardSeconds && now - _timeRewardedWatched >= WatchGuardSeconds;
        }
    }

    public void AddAdsAllowChecker(Func<bool> condition)
    {
        Log("Ads allowed delegates - added condition");
        (_isAdsAllowedConditions ??= new()).Add(condition);
    }

    public void RemoveAdsAllowChecker(Func<bool> condition)
    {
        if (_isAdsAllowedConditions?.Remove(condition) == true)
            Log("Ads allowed delegates - removed condition");
    }

    /// <summary>True with no condition registered; otherwise every condition, in order, stopping at the first false.</summary>
    public bool IsAdsAllowed()
    {
        if (_isAdsAllowedConditions is null)
            return true;
        Log("Ads allowed delegates - check conditions count: " + _isAdsAllowedConditions.Count);
        foreach (var condition in _isAdsAllowedConditions)
        {
            if (!condition())
                return false;
        }
        return true;
    }

    private static void Log(string message) => RvLogger.Log("ADS: " + message);
}

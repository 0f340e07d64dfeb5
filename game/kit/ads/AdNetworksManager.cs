/*
 * Brings the ad network up and holds the ad units and the state that the show calls depend on.
 * Initialize builds the units from the settings, hands user id and consent to the network, and
 * lets StartNetwork start it; the WaitNetwork coroutine then polls until the network is up,
 * initialises the units, sets _initialized and runs the queued actions. Work that comes too early
 * goes through ExecuteWhenInitialized into that queue. Consent changes arrive separately, through
 * the sink set in OnCreate, and can come before Initialize.
 */
using Platform.Ads;
using Platform.Core;
using Platform.Services;

namespace Ravelo.AdNetworks;

/// <summary>
/// The hub of the ad layer: builds the banner, interstitial and rewarded units from the ad settings, starts the
/// ad network with the user's ads consent, keeps the ads-allowed conditions every show path consults, and offers
/// the show and query operations the rest of the program calls. Every line it logs goes through the kit's logger
/// as "ADS: " and the message. Main thread only.
/// </summary>
public sealed partial class AdNetworksManager : SingletonMonoless<AdNetworksManager>
{
    public const string NO_CONNECTION_MESSAGE = "Please check your internet connection and try again";
    public const string PREFS_DYNAMIC_ADS_PREV = "dynamic_ads_prev";

    /// <summary>Seconds that must pass between two accepted rewarded-video requests.</summary>
    public const float RewardedCallGuardSeconds = 0.5f;

    /// <summary>Seconds after a full-screen ad was watched during which no other may start.</summary>
    public const float WatchGuardSeconds = 3f;

    public MaxAdsBannerUnit? banner;
    public IInterstitialAdUnit? interstitial;
    public MaxAdsRewardedAdUnitNew? rewarded;
    public AdNetworksSendStats? statsRevenue;
    public Onboarding? onboarding;
    private FirebaseRemoteCachedValue<bool>? IsDynamicAdUnitsEnabled;
    /// <summary>
    /// True from an accepted Initialize until the network is up, when _initialized takes over. Both
    /// false means that no start has been accepted yet.
    /// </summary>
    public bool isWaitInit;
    private bool _initialized;
    public AmazonIntergator? amazonIntegrator;
    public MobileFuseIntegrator? mobileFuseIntegrator;
    private ConditionWaitActionQueue? _queueOnInitializedMax;
    private OnResumeAds? onResumeAds;
    private AdUnitServices? _adServices;
    // Measured on the engine's clock, so the stepped clock of a headless run is obeyed.
    private float _timeCallRewarded = float.NegativeInfinity;
    private List<Func<bool>>? _isAdsAllowedConditions;
    private IAdNetwork? _network;

    public static bool Initialized => instance?._initialized ?? false;

    public bool GetIsInitialized() => _initialized;

    public bool IsInitialized => _initialized;

    public AdUnitServices? AdServices => _adServices;

    /// <summary>
    /// Created on demand because it can be read before OnFirstFrame has made it; the default is
    /// true.
    /// </summary>
    public bool IsDynamicAdUnitsEnabledValue => (IsDynamicAdUnitsEnabled ??= new("ads_dynamic_ad_units_enabled", true)).Value;

    public OnResumeAds OnResumeAds => onResumeAds ??= new OnResumeAds();

    /// <summary>The service of the running engine, started when the kit's bootstrap has not made it.</summary>
    public static AdNetworksManager Ensure()
    {
        if (instance is null)
            InitializeService();
        return instance!;
    }

    /// <summary>Every consent change reaches the mediation SDK before the consent controller's own listeners.</summary>
    internal override void OnCreate()
    {
        // The sink is a static slot that holds this manager, so OnServiceDispose clears it.
        Ravelo.UserConsent.UserConsentController.MediationConsentSink = (ads, doNotSell, _) =>
        {
            SetMaxConsent(ads, doNotSell);
            SetATEFlag();
        };
        // From the moment the ad layer exists, the screens keep the banner's strip free once it is wanted.
        AdsKitStart.SafeAreaBanner();
    }

    /// <summary>The audience network's tracking flag, where it applies (never on this platform).</summary>
    public void SetATEFlag()
    {
        if (AdsUtils.IsAteAppliable)
            Log("Set ATE flag to Audience: " + Ravelo.UserConsent.UserConsentController.GetAteFlagValue());
    }

    internal override void OnFirstFrame()
    {
        IsDynamicAdUnitsEnabled ??= new FirebaseRemoteCachedValue<bool>("ads_dynamic_ad_units_enabled", true);
        // An action may have been queued before the first frame. Replacing that queue would lose
        // it, hence the assignment only when none exists.
        _queueOnInitializedMax ??= new ConditionWaitActionQueue(GetIsInitialized);
        AdsIntervals.CheckInit();
        // Initialize hands this object to the interstitial unit it builds, so the unit gets it if
        // this step has run by then.
        if (SerializableSettings<AdnetworksSettings>.i.IsOnboardingEnabled && onboarding is null)
        {
            onboarding = new Onboarding(EngineBehaviourEvents.instance!);
            onboarding.OnStart();
        }
        onResumeAds ??= new OnResumeAds();
    }

    public void Initialize(bool GDPRConsent) => Initialize(SerializableSettings<AdnetworksSettings>.i.settings, GDPRConsent);

    /// <summary>
    /// Starts the network once: a call during the wait or after success just logs and returns.
    /// GDPRConsent is passed to the network before it starts.
    /// </summary>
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
        // Falls back to the stored settings. If those are missing too, the return comes before
        // isWaitInit is set, so a later call can still start the network.
        if (settings is null)
        {
            Log("no settings");
            settings = SerializableSettings<AdnetworksSettings>.i.settings;
            if (settings is null)
                return;
        }
        isWaitInit = true;
        _network = AdNetwork.Current;
        Log("Initialize Amazon");
        amazonIntegrator = new AmazonIntergator();
        // The three units share this object, so it has to exist before they are built.
        _adServices = new AdUnitServices { loader = amazonIntegrator.AdsLoader };
        // Missing sections are filled in on the settings object itself, so the units and
        // StartNetwork see the same defaults.
        settings.banner ??= new SettingsBanner();
        settings.interstitial ??= new SettingInterstitial();
        settings.rewarded ??= new SettingRewarded();
        int n = settings.interstitial.Identifiers.Count;
        banner = new MaxAdsBannerUnit(settings.banner, _adServices);
        bool dynamic = IsDynamicAdUnitsEnabledValue;
        // Must agree with the test in StartNetwork. Three ids with dynamic units on give the
        // multi-unit and a selective start; one id, or dynamic units off, gives the single unit
        // and a normal start.
        if (n > 1 && dynamic)
        {
            Log("Interstitials with dynamic ads [with " + n + " ids]");
            interstitial = new MaxAdsInterstitialMultiAdUnit(settings.interstitial, _adServices).WithOnboarding(onboarding);
        }
        else
        {
            Log("Interstitial with single id.");
            interstitial = new MaxAdsInterstitialAdUnit(settings.interstitial, _adServices).WithOnboarding(onboarding);
        }
        rewarded = new MaxAdsRewardedAdUnitNew(settings.rewarded, _adServices);
        statsRevenue = new AdNetworksSendStats();
        AdsUtils.AudienceApplyLDU();
        // Removing before adding keeps a single subscription on the network object, even if this
        // manager was subscribed already.
        _network.Initialized -= SetATEFlag;
        _network.Initialized += SetATEFlag;
        string userId = UserIdController.instance?.UserId ?? "";
        if (string.IsNullOrEmpty(userId))
        {
            RvLogger.Log("init without UserId");
        }
        else
        {
            RvLogger.Log("###AdNetworks Set MaxSdk UserId: " + userId, true);
            _network.SetUserId(userId);
        }
        _network.SetVerboseLogging(false);
        mobileFuseIntegrator = new MobileFuseIntegrator();
        mobileFuseIntegrator.OnPreMaxInitAction();
        PubmaticIntegration.Init();
        _network.SetHasUserConsent(GDPRConsent);
        StartNetwork(settings, n, dynamic);
        StartCoroutine(WaitNetwork());
    }

    /// <summary>
    /// Chooses between a selective start with several interstitial ids and a normal one, and keeps
    /// the "dynamic_ads" user property in step. The last state is stored in the preferences, so
    /// "false" is sent when the state changes from true and not at every launch.
    /// </summary>
    private void StartNetwork(AdNetworksSettings settings, int n, bool dynamic)
    {
        bool previous = PlayerPrefsManager.GetBool(PREFS_DYNAMIC_ADS_PREV, false);
        var network = _network!;
        if (dynamic && n >= 2)
        {
            Log("Set 'dynamic_ads' to TRUE. Get remote values.");
            SetDynamicAdsProperty(true);
            Log("Init with multiple ad units...>");
            string extra = string.Join(", ", AdNetworksSettingsExt.GetExtraUnits(settings));
            Log("Set disable b2b for Extra ad units: " + extra);
            // Given before the network is initialised, so the setting is in place when the units
            // start.
            network.SetExtraParameter("disable_b2b_ad_unit_ids", extra);
            var units = AdNetworksSettingsExt.GetAdUnitsToInit(settings, true);
            Log("Initialize Max Sdk with selective units: " + string.Join(", ", units));
            network.Initialize(units);
            Log("Disable auto retries for " + units.Count + " ad units");
            if (units.Count >= 2)
            {
                // The first unit keeps its automatic retries: of the units A, B and C, B and C
                // lose them.
                foreach (var id in units.Skip(1))
                    network.SetInterstitialExtraParameter(id, "disable_auto_retries", "true");
            }
            StorePrevious(true);
            return;
        }
        // Dynamic units are enabled here but there are fewer than two interstitial ids, so the
        // network starts normally.
        if (dynamic)
        {
            if (previous)
            {
                Log("Set 'dynamic_ads' to FALSE (previous state is true). Get remote values.");
                SetDynamicAdsProperty(false);
            }
            else
            {
                Log("Do nothing with 'dynamic_ads'. Previous state is already false and new value is false too.");
            }
            Log("Initialize Max SDK normally...");
            network.Initialize();
            StorePrevious(false);
            return;
        }
        // Dynamic units are switched off. Storing false here means the next launch finds no change
        // and skips this step.
        if (previous)
        {
            Log("Set 'dynamic_ads' to FALSE (previous state is true). Get remote values. Now its completly disabled.");
            SetDynamicAdsProperty(false);
            StorePrevious(false);
        }
        Log("Initialize Max SDK normally...");
        network.Initialize();
    }

    private void SetDynamicAdsProperty(bool value)
    {
        // The property is set before the fetch, so the remote values are requested with the new
        // state already reported.
        VendorServices.Analytics.SetUserProperty("dynamic_ads", value ? "true" : "false");
        FirebaseRemoteConfigController.instance?.FetchData();
    }

    private static void StorePrevious(bool value)
    {
        PlayerPrefsManager.SetBool(PREFS_DYNAMIC_ADS_PREV, value);
        PlayerPrefsManager.Save();
    }

    /// <summary>
    /// Checks once a frame until the network reports that it is up, then opens the gate for the
    /// show calls.
    /// </summary>
    private System.Collections.IEnumerator WaitNetwork()
    {
        while (_network is not { IsInitialized: true })
            yield return null;
        Log("MAX Sdk INITED");
        // The units are initialised before _initialized is set, because that flag lets the show
        // calls reach them. The queue runs last: a forced banner started from it checks the flag
        // again and would otherwise queue itself once more.
        banner?.Initialize();
        interstitial?.Initialize();
        rewarded?.Initialize();
        isWaitInit = false;
        _initialized = true;
        _queueOnInitializedMax?.ExecuteQueue();
    }

    internal override void OnPauseChange(bool paused)
    {
        // The session ends when the program is paused, not when it resumes; onboarding hears of
        // both.
        if (paused)
            AdsUtils.OnSessionEnd();
        onboarding?.OnPause(paused);
    }

    internal override void OnServiceDispose()
    {
        // Cleared first, so the show and query calls stop reaching the units while they are
        // disposed.
        _initialized = false;
        onboarding?.Dispose();
        rewarded?.Dispose();
        interstitial?.Dispose();
        banner?.Dispose();
        statsRevenue?.Dispose();
        onResumeAds?.Dispose();
        Ravelo.UserConsent.UserConsentController.MediationConsentSink = null;
    }

    /// <summary>Runs the action now when the network is up, else once it is (in order).</summary>
    public static void ExecuteWhenInitialized(Action action)
    {
        // Makes the service if there is none, so callers need not wait for the bootstrap. When the
        // network is already up, the action runs before this method returns.
        var manager = Ensure();
        if (manager._initialized)
        {
            action();
            return;
        }
        (manager._queueOnInitializedMax ??= new ConditionWaitActionQueue(manager.GetIsInitialized)).InvokeOnReady(action);
    }

    public void SetMaxConsent(bool IsConsentAds, bool IsCPPAOptedOut)
    {
        Log("Set Max HasUserConsent: " + IsConsentAds + " DoNotSell: " + IsCPPAOptedOut);
        // Consent may arrive before Initialize has stored a network; the current one is used then,
        // so the choice is not lost.
        var network = _network ?? AdNetwork.Current;
        network.SetHasUserConsent(IsConsentAds);
        network.SetDoNotSell(IsCPPAOptedOut);
    }

    public void SetMessageImpression(AdUnitType adType, string message)
    {
        if (_initialized && statsRevenue is not null)
            statsRevenue.SetMessageImpression(adType, message);
        else
            ExecuteWhenInitialized(() => statsRevenue?.SetMessageImpression(adType, message));
    }

    public bool AdsEnabled
    {
        get => AdsUtils.AdsEnabled;
        set => AdsUtils.AdsEnabled = value;
    }

    public void DisableAds() => AdsUtils.AdsEnabled = false;

    /// <summary>
    /// Registers a condition for IsAdsAllowed. The same delegate added twice is also asked twice,
    /// and it needs two removals.
    /// </summary>
    public void AddAdsAllowChecker(Func<bool> condition)
    {
        Log("Ads allowed delegates - added condition");
        (_isAdsAllowedConditions ??= new()).Add(condition);
    }

    public void RemoveAdsAllowChecker(Func<bool> condition)
    {
        // Removal goes by delegate equality, so the caller must keep the delegate it added; a new
        // lambda with the same body is generally not found.
        if (_isAdsAllowedConditions?.Remove(condition) == true)
            Log("Ads allowed delegates - removed condition");
    }

    /// <summary>True with no condition registered; otherwise every condition, in order, stopping at the first false.</summary>
    public bool IsAdsAllowed()
    {
        // The list appears with the first added condition. Once all are removed it is empty rather
        // than null, and the loop below then also ends in true.
        if (_isAdsAllowedConditions is null)
            return true;
        Log("Ads allowed delegates - check conditions count: " + _isAdsAllowedConditions.Count);
        // A condition must not add or remove conditions while it runs, because changing the list
        // makes the loop's next step throw.
        foreach (var condition in _isAdsAllowedConditions)
        {
            if (!condition())
                return false;
        }
        return true;
    }

    private static void Log(string message) => RvLogger.Log("ADS: " + message);
}

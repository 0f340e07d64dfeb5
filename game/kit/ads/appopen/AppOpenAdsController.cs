/*
 * Decides when an app-open ad is loaded and shown, through coroutines and pause changes. The first
 * frame starts PreInitialize, which waits for the start conditions; Initialize then checks the
 * user and attaches the network, and InitializeTask loads an ad before ColdStart decides. Later
 * returns go through OnAppStateChanged. Both paths end in Show, and a close or failure comes back
 * through AfterAd, which loads the next ad. A path that gives up on the cold-start ad must clear
 * _isWaitingColdStart, because the start-up waits on it.
 */
using System.Collections;
using System.Globalization;
using Platform.Ads;
using Platform.Core;
using Platform.Diagnostics;
using Ravelo.UserConsent;

namespace Ravelo.AdNetworks;

/// <summary>
/// App-open ads: one at cold start (while the start-up chain and the kit's splash wait for its decision) and on
/// returns to the foreground after a remote time away and number of returns. Every switch is a remote setting
/// whose default leaves them off, and only users whose publisher status carries the app-open flag get them. While
/// one shows it blocks every other ad; its close counts as an ad for the interstitial intervals. Main thread.
/// </summary>
public sealed class AppOpenAdsController : SingletonMonoless<AppOpenAdsController>, IAppOpenAdsSplashState
{
    public const float WAIT_ADS_TRESHOLD_IN_SEC = 10f;
    public const string PREFS_KEY_TOTAL_SESSIONS = "app_open_total_sessions";
    public const string PREFS_KEY_LAST_LOGIN_TIME = "app_open_last_login_time";

    private sealed class Events
    {
        public readonly KitEvent<Action> OnAdClosed = new(() => { });
        public readonly KitEvent<Action> OnReadyToShow = new(() => { });
    }

    public readonly FirebaseRemoteCachedValue<string> adUnitId = new("app_open_ad_unit_id", "unused");
    public readonly FirebaseRemoteCachedValue<bool> isAppOpenAdsEnabled = new("app_open_ads_enabled", false);
    public readonly FirebaseRemoteCachedValue<bool> isColdLaunchEnabled = new("app_open_ads_cold_start_enabled", false);
    public readonly FirebaseRemoteCachedValue<bool> isSoftLaunchEnabled = new("app_open_ads_soft_launch_enabled", false);
    public readonly FirebaseRemoteCachedValue<int> softLaunchCooldownInSec = new("app_open_ads_soft_launch_cooldown", 0);
    public readonly FirebaseRemoteCachedValue<int> minAmountOfWakeUpsToActivate = new("app_open_ads_min_amount_of_wake_ups_to_activate", 0);
    public readonly FirebaseRemoteCachedValue<int> minSessionsToActivate = new("app_open_ads_min_sessions_to_activate", 0);
    public readonly FirebaseRemoteCachedValue<int> maxAbsenceIntervalInSec = new("app_open_ads_max_absence_interval", 0);
    public readonly FirebaseRemoteCachedValue<float> timeWaitStart = new("app_open_ads_time_wait_start", 5f);
    public int totalSessionsPlayed;
    public int wakeUpsPerformed;
    /// <summary>
    /// Negative infinity until a pause is recorded, so a return without one counts as an endless
    /// time away and passes the cooldown.
    /// </summary>
    private float cooldownStartTimeStamp = float.NegativeInfinity;
    private float wakeUpTimeStamp = float.NegativeInfinity;
    private bool _appOpenAd;
    private float _expireTime;
    private bool _initialized;
    private bool _isWaitingColdStart;
    private bool _isShowing;
    /// <summary>
    /// Set when the next return to the foreground belongs to an ad and must be neither counted nor
    /// answered with another ad.
    /// </summary>
    private bool _skipNextReturn;
    private IAppOpenAdNetwork? _network;

    public static KitEvent<Action> OnAdClosed => KitRuntime.Current.Static<Events>().OnAdClosed;

    public static KitEvent<Action> OnReadyToShow => KitRuntime.Current.Static<Events>().OnReadyToShow;

    public bool Enabled => isAppOpenAdsEnabled.Value;

    public bool IsAdAvailable => _appOpenAd && _network?.CanShow == true && Time.RealtimeSinceStartup < _expireTime;

    public static bool IsInternetConnectionAvailable => RvNetworking.isInternetConnectionAvailable;

    public bool IsInitialized => _initialized;

    public bool IsReady => Enabled && _initialized && !_isWaitingColdStart && IsAdAvailable;

    public bool IsShowing => _isShowing;

    public bool IsWaitingColdStart => _isWaitingColdStart;

    private static float Now => Time.RealtimeSinceStartup;

    internal override void OnCreate()
    {
        _isWaitingColdStart = true;
        Splash.AppOpenAds = this;
    }

    internal override void OnFirstFrame() => Coroutines.StartCoroutine(PreInitialize());

    internal override void OnPauseChange(bool paused) => OnAppStateChanged(!paused);

    public int IncTotalSessionsPlayed()
    {
        var store = Engine.Current.Preferences;
        int count = store.GetInt(PREFS_KEY_TOTAL_SESSIONS, 0) + 1;
        store.SetInt(PREFS_KEY_TOTAL_SESSIONS, count);
        store.Save();
        return count;
    }

    /// <summary>
    /// Initialize checks the publisher's flag once, and that flag reads false until the status call
    /// has completed, so checking earlier would turn the ads off for the whole run.
    /// </summary>
    private static bool StartConditions => UserConsentController.IsConsentSet && VpnCheckerController.instance?.isTestPassed == true &&
                                           FirebaseRemoteConfigController.IsUpdated && PublisherAdsStatus.Current.IsStatusComplete;

    private IEnumerator PreInitialize()
    {
        float wait = timeWaitStart.Value;
        float elapsed = 0;
        while (!IsInternetConnectionAvailable && elapsed < wait)
        {
            elapsed += Time.UnscaledDeltaTime;
            yield return null;
        }
        // Still offline after the wait and with a condition missing, the run gives up app-open ads
        // and releases the start-up. If the conditions already hold it goes on even offline; once
        // online, the loop below waits for them without a time limit.
        if (!IsInternetConnectionAvailable && elapsed >= wait && !StartConditions)
        {
            _isWaitingColdStart = false;
            yield break;
        }
        while (!StartConditions)
            yield return null;
        Initialize();
        while (_isWaitingColdStart)
            yield return null;
    }

    private void Initialize()
    {
        var status = PublisherAdsStatus.Current;
        if (Enabled && status.HasAdsConfiguration && status.isHt)
        {
            // Counts only runs that passed the check above. With a minimum of 3, the first two
            // such runs start no ads and the third goes on.
            totalSessionsPlayed = IncTotalSessionsPlayed();
            if (totalSessionsPlayed >= minSessionsToActivate.Value)
            {
                AdNetworksManager.Ensure().AddAdsAllowChecker(() => !_isShowing);
                _network = AdNetwork.AppOpen;
                _network.FullScreenClosed += OnFullScreenClosed;
                _network.FullScreenFailed += OnFullScreenFailed;
                _network.Initialize(() => _initialized = true);
                StartCoroutine(InitializeTask());
                return;
            }
        }
        _isWaitingColdStart = false;
    }

    private IEnumerator InitializeTask()
    {
        while (!_initialized)
            yield return null;
        Load();
        yield return ColdStart();
    }

    /// <summary>
    /// Replaces the held ad: the old one is destroyed and the flag cleared first, so nothing can be
    /// shown until the load callback succeeds. After an error the flag stays false, and no new load
    /// is scheduled here.
    /// </summary>
    private void Load()
    {
        if (_network is null)
            return;
        _network.Destroy();
        _appOpenAd = false;
        _network.Load(adUnitId.Value, error =>
        {
            if (error is not null)
            {
                Log.Error("[AppOpenAdsController] app open ad failed to load an ad with error : " + error);
                return;
            }
            _appOpenAd = true;
            // Four hours, 14400 seconds, on the time since startup, the same clock IsAdAvailable
            // compares with.
            _expireTime = Now + 4 * 3600;
        });
    }

    private IEnumerator ColdStart()
    {
        if (!Enabled || !isColdLaunchEnabled.Value)
        {
            _isWaitingColdStart = false;
            yield break;
        }
        var store = Engine.Current.Preferences;
        var now = WallClock.Now;
        // No stored time gives an absence of 0. An unreadable one, for instance after the device's
        // culture changed, becomes DateTime.MinValue, a huge absence that skips the ad.
        DateTime last = now;
        if (store.HasKey(PREFS_KEY_LAST_LOGIN_TIME))
            last = DateTime.TryParse(store.GetString(PREFS_KEY_LAST_LOGIN_TIME, ""), CultureInfo.CurrentCulture, DateTimeStyles.None, out var parsed)
                ? parsed : DateTime.MinValue;
        // Written before the check below, so a launch that gets no ad still starts the interval
        // for the next one.
        store.SetString(PREFS_KEY_LAST_LOGIN_TIME, now.ToString(CultureInfo.CurrentCulture));
        store.Save();
        // Only a recent player goes on: with a limit of 3600, a launch 600 seconds after the last
        // passes and one after 7200 stops. The default limit of 0 stops an absence of 0 too.
        if ((now - last).TotalSeconds >= maxAbsenceIntervalInSec.Value)
        {
            _isWaitingColdStart = false;
            yield break;
        }
        float waited = 0;
        while (!IsAdAvailable && waited < WAIT_ADS_TRESHOLD_IN_SEC)
        {
            yield return new WaitForEndOfFrame();
            waited += Time.DeltaTime;
        }
        _isWaitingColdStart = false;
        if (IsAdAvailable)
            Show();
        else
            Log.Error("[AppOpenAdsController] [TryShowColdLaunchAds] App open ad not available");
    }

    private void OnAppStateChanged(bool active)
    {
        if (!_initialized)
            return;
        var manager = AdNetworksManager.instance;
        // Pauses and returns during an interstitial or rewarded video neither move the cooldown
        // nor count as wake-ups.
        if (manager is not null && (manager.IsShowingInterstitial() || manager.IsShowingRewarded()))
            return;
        if (!active)
        {
            if (_isShowing)
                _skipNextReturn = true;
            cooldownStartTimeStamp = Now;
            return;
        }
        // When this return comes before AfterAd, clearing _isShowing keeps AfterAd from skipping
        // another one; when AfterAd came first, _skipNextReturn brings the return here.
        if (_isShowing || _skipNextReturn)
        {
            _isShowing = false;
            _skipNextReturn = false;
            return;
        }
        wakeUpTimeStamp = Now;
        // Counted before the cooldown check. With a minimum of 3 and a cooldown of 30, a third
        // return after 20 seconds away shows nothing but keeps the count, so the next one after 30
        // or more can show.
        wakeUpsPerformed++;
        if (!Enabled || !isSoftLaunchEnabled.Value)
            return;
        // A minimum of 0, the default, switches these ads off instead of allowing each return.
        if (wakeUpTimeStamp - cooldownStartTimeStamp < softLaunchCooldownInSec.Value || minAmountOfWakeUpsToActivate.Value == 0)
            return;
        if (wakeUpsPerformed >= minAmountOfWakeUpsToActivate.Value)
            Show();
    }

    private void Show()
    {
        if (!_appOpenAd || _network is null)
        {
            Log.Error("[AppOpenAdsController] App open ad is not ready yet.");
            return;
        }
        if (!_network.CanShow)
            return;
        foreach (var l in OnReadyToShow.Listeners) l();
        // Reset only once an ad can show, so a return that finds none ready keeps its count and
        // the next one tries again.
        wakeUpsPerformed = 0;
        _isShowing = true;
        Coroutines.StartCoroutine(ShowTask());
    }

    private IEnumerator ShowTask()
    {
        var manager = AdNetworksManager.instance;
        if (manager is not null)
        {
            manager.HideBanner();
            while (manager.IsBannerShowing())
                yield return null;
            yield return new WaitForSeconds(0.25f);
        }
        // One show uses up the loaded ad; the flag stays false until the load started by AfterAd
        // succeeds.
        _appOpenAd = false;
        _network?.Show();
    }

    /// <summary>
    /// Only a closed ad counts for the intervals; a failed one skips that step and shares the rest.
    /// </summary>
    private void OnFullScreenClosed()
    {
        AdsIntervals.OnAdsWatch();
        AfterAd();
    }

    private void OnFullScreenFailed(string error)
    {
        Log.Error("[AppOpenAdsController] App open ad failed to open full screen content with error : " + error);
        AfterAd();
    }

    private void AfterAd()
    {
        // The ad no longer blocks the others once it has left the screen: a host that raises no pause around a
        // full-screen ad (the desktop) would otherwise hold every ad back for the rest of the run. The return that
        // ends the ad is still to come then, so it is not counted; when it came first, the next one is real.
        if (_isShowing)
        {
            _isShowing = false;
            _skipNextReturn = true;
        }
        Load();
        // Raised after a failure too, so listeners cannot take it as proof that an ad was seen.
        foreach (var l in OnAdClosed.Listeners) l();
        if (AdNetworksManager.instance is { } manager)
            Coroutines.ActionDelayed(() => manager.ShowBanner("", "", false), 0.5f);
    }

    internal override void OnServiceDispose()
    {
        if (_network is not null)
        {
            _network.FullScreenClosed -= OnFullScreenClosed;
            _network.FullScreenFailed -= OnFullScreenFailed;
        }
        // Clears the splash's reference only while it is still this controller, so one that
        // registered later keeps its place.
        if (ReferenceEquals(Splash.AppOpenAds, this))
            Splash.AppOpenAds = null;
    }
}

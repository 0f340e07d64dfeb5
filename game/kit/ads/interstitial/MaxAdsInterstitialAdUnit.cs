/*
 * Takes one interstitial through load, show and reload against the ad network, with status as the
 * state its methods share. Initialize subscribes to the network's events and starts the first
 * load; Show checks the rules and ends in ShowNow, and the event handlers then move status on.
 * Load acts only on NOT_LOADED, so handlers that want a new ad set that status first. A delayed
 * check frees a show left in SHOWING, and the pause handler can count an ad as watched from the
 * timing of pause and resume.
 */
using System.Globalization;
using Platform.Ads;
using Platform.Core;

namespace Ravelo.AdNetworks;

/// <summary>
/// The interstitial unit of one ad-unit id. It owns the show decision: ads enabled, the onboarding guard, the
/// cap, the ads-allowed conditions, the status, the preset's intervals, readiness and a double-call guard, in
/// that order; then the ad-break popup runs first when the preset asks for it. The caller's callback runs when
/// the ad is displayed, and also when the intervals refuse or the ad is not ready at the last moment. Loads again
/// after every show and every failed load. Main thread only.
/// </summary>
public sealed class MaxAdsInterstitialAdUnit : AdUnit<SettingInterstitial>, IInterstitialAdUnit
{
    /// <summary>
    /// Least time in seconds from show to resume for OnPause to count the ad as watched.
    /// </summary>
    public const float FIX_MAXADS_EVENT_TIME_ADS = 10f;
    /// <summary>
    /// Longest time in seconds from show to pause for the pause to be put down to the ad.
    /// </summary>
    public const float FIX_MAXADS_EVENT_TIME_BETWEEN_SHOW_PAUSE = 1f;
    private const float StuckCheckSeconds = 5f;
    private const float StuckCheckExtraSeconds = 0.3f;
    private const float TooManyCallsSeconds = 0.01f;

    private sealed class Events
    {
        public readonly KitEvent<Action> OnStartShowing = new(() => { });
    }

    private Action? _callback;
    private string _lastShowedName = "";
    private Onboarding? _onboarding;
    /// <summary>
    /// Negative infinity means not yet: before the first show, Now - timeShow is infinite, so the
    /// too-many-calls guard lets it through and the test in OnPause fails.
    /// </summary>
    private float timePause = float.NegativeInfinity;
    private float timeShow = float.NegativeInfinity;
    private IAdNetwork? _network;
    private Action<bool>? _onPause;

    public MaxAdsInterstitialAdUnit(SettingInterstitial settings, AdUnitServices services) : base(settings, services, AdUnitType.interstitial) { }

    /// <summary>Raised right before the network is asked to show.</summary>
    public static KitEvent<Action> OnStartShowing => KitRuntime.Current.Static<Events>().OnStartShowing;

    public string LastShowedName => _lastShowedName;

    private static float Now => Time.RealtimeSinceStartup;

    public MaxAdsInterstitialAdUnit WithOnboarding(Onboarding? onboarding)
    {
        _onboarding = onboarding;
        return this;
    }

    public override void Initialize()
    {
        base.Initialize();
        // With an invalid id _network stays null, so readiness is false, Show stops there at the
        // latest, and Dispose has nothing to undo.
        if (!isIdentifierValid)
        {
            Log("Interstitial id not valid!");
            return;
        }
        Log("Init interstitial with id " + Identifier);
        Log("Subscribe events");
        // Kept in a field so that Dispose unsubscribes from the same network object. The handlers
        // are attached before Load so that no result of the first load is missed.
        _network = AdNetwork.Current;
        _network.InterstitialLoaded += OnLoaded;
        _network.InterstitialLoadFailed += OnLoadFailed;
        _network.InterstitialDisplayFailed += OnDisplayFailed;
        _network.InterstitialDisplayed += OnDisplayed;
        _network.InterstitialClicked += OnClicked;
        _network.InterstitialHidden += OnHidden;
        _onPause = OnPause;
        EngineBehaviourEvents.OnApplicationPauseEvent.Add(_onPause);
        status = AdStatus.NOT_LOADED;
        Load();
    }

    /// <summary>
    /// _network doubles as the subscribed mark: null means never initialized or already disposed,
    /// so a second call does nothing.
    /// </summary>
    public override void Dispose()
    {
        if (_network is null)
            return;
        _network.InterstitialLoaded -= OnLoaded;
        _network.InterstitialLoadFailed -= OnLoadFailed;
        _network.InterstitialDisplayFailed -= OnDisplayFailed;
        _network.InterstitialDisplayed -= OnDisplayed;
        _network.InterstitialClicked -= OnClicked;
        _network.InterstitialHidden -= OnHidden;
        if (_onPause is not null)
            EngineBehaviourEvents.OnApplicationPauseEvent.Remove(_onPause);
        _network = null;
    }

    /// <summary>
    /// Does nothing while an ad is loading, loaded or showing, which lets OnPause call it freely.
    /// </summary>
    public void Load()
    {
        Log("Load");
        if (status != AdStatus.NOT_LOADED)
            return;
        status = AdStatus.LOADING;
        services.loader.LoadInterstitial(Identifier);
    }

    public bool IsLoaded
    {
        get
        {
            // Reading this property can change status: a ready answer from the network sets LOADED
            // even if no loaded event has come. Otherwise the last known status decides.
            if (_network?.IsInterstitialReady(Identifier) == true)
            {
                status = AdStatus.LOADED;
                return true;
            }
            return status == AdStatus.LOADED;
        }
    }

    public bool IsAllowedByIntervals(string name) => settings.GetPreset(name).intervals.isAdsAllowed;

    /// <summary>
    /// Covers the cap, intervals, conditions and network readiness, but not AdsEnabled, the
    /// onboarding or a show in progress, so Show can still refuse after a true here.
    /// </summary>
    public bool IsReady(string name) => IsAllowedByDailyCap && IsAllowedByIntervals(name) && AdNetworksManager.Ensure().IsAdsAllowed() &&
                                        _network?.IsInterstitialReady(Identifier) == true;

    public void Show() => Show(null, "", "", false, false);

    /// <summary>
    /// isForced lifts the cap and, on the popup path, the need for LOADED; isNoTimerCheck lifts
    /// only the preset's intervals. Most refusals return without the callback, so a caller must not
    /// wait for it.
    /// </summary>
    public void Show(Action? callback, string name, string placement, bool isForced, bool isNoTimerCheck)
    {
        if (!AdsUtils.AdsEnabled)
            return;
        if (_onboarding is not null && !_onboarding.CanPlayAd)
        {
            Log("Not allowed by Onboarding!");
            return;
        }
        if (!IsAllowedByDailyCap && !isForced)
        {
            Log("Not allowed by daily cap");
            return;
        }
        if (!AdNetworksManager.Ensure().IsAdsAllowed())
        {
            Log("Not allowed by conditions");
            return;
        }
        if (status == AdStatus.SHOWING)
        {
            Log("Already showing ads");
            return;
        }
        var preset = settings.GetPreset(name);
        if (!isNoTimerCheck && !preset.intervals.isAdsAllowed)
        {
            Log("Not allowed by intervals");
            callback?.Invoke();
            return;
        }
        if (_network?.IsInterstitialReady(Identifier) != true)
        {
            Log("Inter not ready");
            return;
        }
        // Stops a second call within 0.01 seconds of the last real show; a show at 20.000 blocks
        // one at 20.005 but not one at 20.020.
        if (Now - timeShow < TooManyCallsSeconds)
        {
            Log("Too many calls");
            return;
        }
        if (!preset._isShowAdsBreakPopup)
        {
            ShowNow(callback, name, placement);
            return;
        }
        var timings = preset._isAdsBreakCustomTimings ? preset._adsBreakTimings : LoadingScreenPopupSettings.Global;
        // The popup delays ShowNow, so the network's readiness is tested again there. If status is
        // not LOADED and the show is not forced, nothing happens and the callback is not run.
        if (status == AdStatus.LOADED || isForced)
            LoadingScreenPopup.instance!.Show(this, () => ShowNow(callback, name, placement), () => Log("Can't show AFTER spinner"), timings);
    }

    private void ShowNow(Action? callback, string name, string placement)
    {
        _callback = callback;
        _lastShowedName = name;
        if (_network?.IsInterstitialReady(Identifier) != true)
        {
            Log("Not ready in max");
            callback?.Invoke();
            return;
        }
        var rewarded = AdNetworksManager.instance?.rewarded;
        Log(string.Format(CultureInfo.InvariantCulture, "Show Inter! status:{0} aftInter:{1} aftRew:{2} rewStat:{3}", status,
            AdsIntervals.secondsAfterLastAds, AdsIntervals.secondsAfterRewarded, rewarded?.Status ?? AdStatus.NOT_INITIALIZED));
        // Set before the listeners and the network call, so a listener that calls Show is refused,
        // and a failure event raised during the call is not overwritten by SHOWING afterwards.
        status = AdStatus.SHOWING;
        timeShow = Now;
        IosCompabilityController.StopAudio();
        foreach (var l in OnStartShowing.Listeners) l();
        if (string.IsNullOrEmpty(placement))
        {
            Log("Show inter");
            _network.ShowInterstitial(Identifier, null);
        }
        else
        {
            Log("Show inter with placements: " + placement);
            _network.ShowInterstitial(Identifier, placement);
        }
        ScheduleStuckCheck();
    }

    /// <summary>
    /// Looks 5 + 0.3 = 5.3 seconds after the show. If no event has moved status on from SHOWING by
    /// then, it is reset and a load starts; otherwise Show would go on refusing with "already
    /// showing".
    /// </summary>
    private void ScheduleStuckCheck() =>
        Coroutines.ActionDelayed(() => Coroutines.ActionDelayed(() =>
        {
            if (status != AdStatus.SHOWING)
                return;
            status = AdStatus.NOT_LOADED;
            Load();
        }, StuckCheckExtraSeconds), StuckCheckSeconds);

    private void OnPause(bool paused)
    {
        if (paused)
        {
            timePause = Now;
            return;
        }
        // Time from show to pause. Show at 100, pause at 100.4 and resume at 115 give 0.4 and 15,
        // so the ad counts as watched; a resume at 105 gives only 5 and does not. Before the first
        // show the result is infinite and fails the test.
        float delta = timePause - timeShow;
        Log("###ADSP: deltashow = " + delta.ToString(CultureInfo.InvariantCulture));
        if (delta <= FIX_MAXADS_EVENT_TIME_BETWEEN_SHOW_PAUSE && Now - timeShow >= FIX_MAXADS_EVENT_TIME_ADS)
        {
            Log("###ADSP: deltashow = " + (Now - timeShow).ToString(CultureInfo.InvariantCulture) + ". Force SetWatchTime.");
            AdsIntervals.OnAdsWatch();
        }
        if (IsAllowedByDailyCap)
            Load();
    }

    /// <summary>
    /// An ordinal substring test, so an event id that has more text around Identifier is accepted
    /// too.
    /// </summary>
    private bool Mine(string id) => id.Contains(Identifier, StringComparison.Ordinal);

    private void OnLoaded(string id)
    {
        if (!Mine(id))
            return;
        Log("event: Inter loaded");
        status = AdStatus.LOADED;
    }

    /// <summary>
    /// Asks again at once; no delay or limit on attempts is applied in this method.
    /// </summary>
    private void OnLoadFailed(string id, AdError error)
    {
        if (!Mine(id))
            return;
        Log("event: Load failed");
        status = AdStatus.NOT_LOADED;
        Load();
    }

    private void OnDisplayFailed(string id, AdError error)
    {
        if (!Mine(id))
            return;
        Log("event: Failed to display!");
        Log(string.Format(CultureInfo.InvariantCulture, "ErrorInfo: code={0} message={1} medCode={2} medMesg={3} fail={4}", error.Code, error.Message,
            error.MediatedCode, error.MediatedMessage, ""));
        status = AdStatus.NOT_LOADED;
        Load();
        // Undoes the StopAudio of ShowNow, since no hidden event can be counted on when the ad
        // never appeared.
        IosCompabilityController.StartAudio();
    }

    private void OnDisplayed(string id, string placement)
    {
        if (!Mine(id))
            return;
        Log("event: Showed. (displayed)");
        IntervalsSettings.SetAdsShowed();
        // Runs while this show is not yet in counterShow and status has not been reset, so a
        // callback that reads the count sees the value from before this ad.
        _callback?.Invoke();
        counterShow.Add();
        AdsIntervals.OnAdsWatch();
        // Reset while the ad is still on screen, so the next one starts loading during the show.
        status = AdStatus.NOT_LOADED;
        Load();
    }

    private void OnClicked(string id)
    {
        if (!Mine(id))
            return;
        Log("event: Clicked");
        counterClick.Add();
    }

    private void OnHidden(string id)
    {
        if (!Mine(id))
            return;
        Log("event: HIDDEN ADS AT ");
        IosCompabilityController.StartAudio();
        // Resets status whatever the load begun in OnDisplayed has reached, so Load always asks
        // the loader again here.
        status = AdStatus.NOT_LOADED;
        Load();
    }
}

/*
 * Shows interstitials from several ids by handing load and show to one AdRotator, while status
 * here guards both. Initialize builds the rotator and listens to two sources: the rotator for
 * loaded, load-failed and display-failed, the network for displayed, clicked and hidden. Show
 * checks the rules and ends in ShowNow, which asks the rotator for the ad. The network handlers
 * first ask the rotator whether the id is one of its own. A display sets status to NOT_LOADED, and
 * the next load starts when the ad is hidden or the app resumes.
 */
using System.Globalization;
using Platform.Ads;
using Platform.Core;

namespace Ravelo.AdNetworks;

/// <summary>
/// The interstitial unit of several ad-unit ids: loads and shows through a loader chain (<see cref="AdRotator"/>),
/// with the same show rules as the single-id unit except that readiness is left to the chain, which reports a
/// display failure when no loader holds an ad. Main thread only.
/// </summary>
public sealed class MaxAdsInterstitialMultiAdUnit : AdUnit<SettingInterstitial>, IInterstitialAdUnit
{
    private const float StuckCheckSeconds = 5f;
    private const float StuckCheckExtraSeconds = 0.3f;
    private const float TooManyCallsSeconds = 0.01f;

    private sealed class Events
    {
        public readonly KitEvent<Action> OnStartShowing = new(() => { });
    }

    private Action? _callback;
    private string _lastShowedName = "";
    private AdRotator? rotator;
    private Onboarding? _onboarding;
    private float timePause = float.NegativeInfinity;
    /// <summary>
    /// Negative infinity until first set, which makes Now - timeShow infinite and so passes the
    /// too-many-calls guard, and makes the test in OnPause fail.
    /// </summary>
    private float timeShow = float.NegativeInfinity;
    private IAdNetwork? _network;
    private Action<bool>? _onPause;

    public MaxAdsInterstitialMultiAdUnit(SettingInterstitial settings, AdUnitServices services) : base(settings, services, AdUnitType.interstitial) { }

    /// <summary>Raised right before the chain is asked to show.</summary>
    public static KitEvent<Action> OnStartShowing => KitRuntime.Current.Static<Events>().OnStartShowing;

    public AdRotator? Rotator => rotator;

    private static float Now => Time.RealtimeSinceStartup;

    public MaxAdsInterstitialMultiAdUnit WithOnboarding(Onboarding? onboarding)
    {
        _onboarding = onboarding;
        return this;
    }

    /// <summary>
    /// The rotator must exist before its events are attached, and the handlers must be in place
    /// before Load, or the first result could be lost. There is no id check here; all identifiers
    /// go to the rotator.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        rotator = new AdRotator(settings.Identifiers, AdUnitType.interstitial);
        Log("Init interstitial");
        Log("Subscribe events");
        _network = AdNetwork.Current;
        _network.InterstitialDisplayed += OnDisplayed;
        _network.InterstitialClicked += OnClicked;
        _network.InterstitialHidden += OnHidden;
        _onPause = OnPause;
        EngineBehaviourEvents.OnApplicationPauseEvent.Add(_onPause);
        rotator.OnAdLoadedEvent += OnLoaded;
        rotator.OnAdLoadFailedEvent += OnLoadFailed;
        rotator.OnAdDisplayFailedEvent += OnDisplayFailed;
        status = AdStatus.NOT_LOADED;
        Load();
    }

    /// <summary>
    /// Undoes both groups of subscriptions. _network is null before Initialize and after a first
    /// Dispose, so the call may be repeated.
    /// </summary>
    public override void Dispose()
    {
        if (_network is null)
            return;
        _network.InterstitialDisplayed -= OnDisplayed;
        _network.InterstitialClicked -= OnClicked;
        _network.InterstitialHidden -= OnHidden;
        if (_onPause is not null)
            EngineBehaviourEvents.OnApplicationPauseEvent.Remove(_onPause);
        if (rotator is not null)
        {
            rotator.OnAdLoadedEvent -= OnLoaded;
            rotator.OnAdLoadFailedEvent -= OnLoadFailed;
            rotator.OnAdDisplayFailedEvent -= OnDisplayFailed;
        }
        _network = null;
    }

    /// <summary>
    /// Only NOT_LOADED lets a load through, so callers that want a new ad reset status first and
    /// OnPause can call this at any time.
    /// </summary>
    public void Load()
    {
        Log("Load");
        if (status != AdStatus.NOT_LOADED)
            return;
        status = AdStatus.LOADING;
        rotator?.Load();
    }

    /// <summary>
    /// Asks the rotator and leaves status alone, so the two can differ for a moment; before
    /// Initialize it is false.
    /// </summary>
    public bool IsLoaded => rotator?.IsLoaded ?? false;

    public bool IsAllowedByIntervals(string name) => settings.GetPreset(name).intervals.isAdsAllowed;

    /// <summary>
    /// Says that the rules allow a show, not that an ad is loaded; use IsLoaded for that.
    /// </summary>
    public bool IsReady(string name) => IsAllowedByDailyCap && IsAllowedByIntervals(name) && AdNetworksManager.Ensure().IsAdsAllowed();

    public void Show() => Show(null, "", "", false, false);

    /// <summary>
    /// The callback runs without an ad when the intervals refuse, so the caller's flow goes on; the
    /// other refusals here return without it. isForced lifts the cap and the LOADED test of the
    /// popup path, isNoTimerCheck only the intervals.
    /// </summary>
    public void Show(Action? callback, string name, string placement, bool isForced, bool isNoTimerCheck)
    {
        if (!AdsUtils.AdsEnabled)
            return;
        Log("Show...");
        if (_onboarding is not null && !_onboarding.CanPlayAd)
            return;
        if (!IsAllowedByDailyCap && !isForced)
        {
            Log("Not allowed by daily cap");
            return;
        }
        if (!AdNetworksManager.Ensure().IsAdsAllowed())
        {
            Log("Can't show ads - not allowed by conditions");
            return;
        }
        // Stops a second show from replacing _callback while the first one still waits for its
        // displayed event.
        if (status == AdStatus.SHOWING)
        {
            Log("Can't show ads - already showing ads o__0");
            return;
        }
        var preset = settings.GetPreset(name);
        if (!isNoTimerCheck && !preset.intervals.isAdsAllowed)
        {
            callback?.Invoke();
            return;
        }
        if (Now - timeShow < TooManyCallsSeconds)
        {
            Log("Can't show - too many calls");
            return;
        }
        if (!preset._isShowAdsBreakPopup)
        {
            Log("ShowAds!");
            ShowNow(callback, name, placement);
            return;
        }
        // The preset's own timings win when it asks for them; otherwise the global ones are used.
        var timings = preset._isAdsBreakCustomTimings ? preset._adsBreakTimings : LoadingScreenPopupSettings.Global;
        Log("Show with ad-break-popup");
        Log(string.Format(CultureInfo.InvariantCulture, "cust={0}  TIMINGS = {1}", preset._isAdsBreakCustomTimings, timings?.timeToShow.Value ?? 0f));
        // On this path a show that is not forced needs LOADED; without it neither the popup nor
        // the callback runs.
        if (status == AdStatus.LOADED || isForced)
            LoadingScreenPopup.instance!.Show(this, () => ShowNow(callback, name, placement), () => Log("Can't show AFTER spinner"), timings);
    }

    private void ShowNow(Action? callback, string name, string placement)
    {
        Log("SHOW AFTER spinner");
        _callback = callback;
        _lastShowedName = name;
        var rewarded = AdNetworksManager.instance?.rewarded;
        Log(string.Format(CultureInfo.InvariantCulture, "Show mInter! status:{0} aftInter:{1} aftRew:{2} rewStat:{3}", status,
            AdsIntervals.secondsAfterLastAds, AdsIntervals.secondsAfterRewarded, rewarded?.Status ?? AdStatus.NOT_INITIALIZED));
        // Must come before the rotator is asked: if it reports a display failure during the call,
        // OnDisplayFailed resets status and reloads, and setting SHOWING afterwards would hide
        // that and block later shows.
        status = AdStatus.SHOWING;
        IosCompabilityController.StopAudio();
        foreach (var l in OnStartShowing.Listeners) l();
        if (string.IsNullOrEmpty(placement))
        {
            Log("Show inter.");
            rotator?.Show(placement);
            return;
        }
        Log("Show with placements: " + placement);
        timeShow = Now;
        rotator?.Show(placement);
        // Runs 5.3 seconds later. A status still at SHOWING means that no displayed, hidden or
        // failed event has arrived, so it is reset and a new load starts; any other status is left
        // alone.
        Coroutines.ActionDelayed(() => Coroutines.ActionDelayed(() =>
        {
            if (status != AdStatus.SHOWING)
                return;
            status = AdStatus.NOT_LOADED;
            Load();
        }, StuckCheckExtraSeconds), StuckCheckSeconds);
    }

    private void OnPause(bool paused)
    {
        if (paused)
        {
            timePause = Now;
            return;
        }
        // Comes before the timing test, so a resume can start the next load even when no ad was
        // shown. Load ignores the call unless status is NOT_LOADED.
        if (IsAllowedByDailyCap)
            Load();
        float delta = timePause - timeShow;
        Log("###ADSP: deltashow = " + delta.ToString(CultureInfo.InvariantCulture));
        // Counts the ad as watched when the pause came at most 1 second after timeShow and the
        // resume at least 10 seconds after it: 50, 50.5 and 62 pass with 0.5 and 12, while a pause
        // at 53 fails with 3.
        if (delta <= MaxAdsInterstitialAdUnit.FIX_MAXADS_EVENT_TIME_BETWEEN_SHOW_PAUSE && Now - timeShow >= MaxAdsInterstitialAdUnit.FIX_MAXADS_EVENT_TIME_ADS)
        {
            Log("###ADSP: deltashow = " + (Now - timeShow).ToString(CultureInfo.InvariantCulture) + ". Force SetWatchTime.");
            AdsIntervals.OnAdsWatch();
        }
    }

    /// <summary>
    /// False without a rotator, so network events are then ignored.
    /// </summary>
    private bool Mine(string id) => rotator?.IsThisAdUnit(id) == true;

    /// <summary>
    /// The rotator's events carry no id and come from this unit's own chain, so this handler and
    /// the two after it need no Mine test.
    /// </summary>
    private void OnLoaded()
    {
        Log("event: Inter loaded");
        status = AdStatus.LOADED;
    }

    /// <summary>
    /// Starts the chain again at once; status must be reset first or Load would return.
    /// </summary>
    private void OnLoadFailed()
    {
        Log("event: Load failed");
        status = AdStatus.NOT_LOADED;
        Load();
    }

    /// <summary>
    /// Also the end of a show for which the chain held no ad, so the audio stopped in ShowNow is
    /// started again here.
    /// </summary>
    private void OnDisplayFailed()
    {
        Log("event: Failed to display!");
        IosCompabilityController.StartAudio();
        status = AdStatus.NOT_LOADED;
        Load();
    }

    private void OnDisplayed(string id, string placement)
    {
        if (!Mine(id))
            return;
        Log("event: Showed. (displayed)");
        IntervalsSettings.SetAdsShowed();
        // Runs before the show is counted and before status is reset, so a Show call from the
        // callback is refused while status is still SHOWING.
        _callback?.Invoke();
        counterShow.Add();
        AdsIntervals.OnAdsWatch();
        // Frees the status but starts no load; OnHidden does that, or OnPause if the app resumes
        // first.
        status = AdStatus.NOT_LOADED;
    }

    private void OnClicked(string id)
    {
        if (!Mine(id))
            return;
        Log("event: Clicked");
        counterClick.Add();
    }

    /// <summary>
    /// Brings back the audio and asks for the next ad, resetting status first because a resume may
    /// already have moved it to LOADING.
    /// </summary>
    private void OnHidden(string id)
    {
        if (!Mine(id))
            return;
        Log("event: HIDDEN ADS AT ");
        IosCompabilityController.StartAudio();
        status = AdStatus.NOT_LOADED;
        Load();
    }
}

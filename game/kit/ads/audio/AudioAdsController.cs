/*
 * Decides when an audio ad is due and asks the audio network to play it. OnFirstFrame starts a
 * wait that ends in Init, which counts the session, starts the network and fills the counters; the
 * network's success callback then sets initialized, without which ShowAd does nothing, and creates
 * the placements. Won levels and displayed interstitials move separate counters, and a counter
 * that runs out starts Schedule or ScheduleKind, which both end in PlayIconAd. The two coroutines
 * share isShowingScheduled, so at most one delayed ad is pending at a time.
 */
using System.Collections;
using System.Globalization;
using Platform.Ads;
using Platform.Core;
using Platform.Services;
using Ravelo;
using Ravelo.AdNetworks;
using Ravelo.FirebaseServices;
using Ravelo.UserConsent;

namespace VeltrixSDK.AudioAds;

/// <summary>
/// Audio ads: a small icon whose ad plays while the player goes on, a few seconds after every n-th interstitial,
/// after every n-th won level past a minimum level, or after n interstitials of a placement kind, all numbers
/// remote. Starts the audio network only once the remote configuration, the user ids and the consent answer are
/// there, and reports every audio impression as "ad_impression". Main thread.
/// </summary>
public sealed class AudioAdsController : SingletonMonoless<AudioAdsController>
{
    public const string FIRST_SESSION_AUDIO_ADS_HANDLED_KEY = "FIRST_SESSION_AUDIO_ADS_HANDLED_KEY";
    public const string SESSION_COUNTER_KEY = "AudioAdsSessionCounter";

    public readonly FirebaseRemoteCachedValue<bool> isFeatureEnabled = new("audio_ads_enabled", true);
    /// <summary>
    /// Number of sessions to let pass first: with 2, sessions 1 and 2 end early in Init and session
    /// 3 is the first to start the network; with 0 the first session already does.
    /// </summary>
    public readonly FirebaseRemoteCachedValue<int> sessionsToApplyAudioAds = new("audio_ads_apply_after_session", 0);
    public readonly FirebaseRemoteCachedValue<int> interstitialToShowBetweenAds = new("audio_ads_interstitials_between_ads", 3);
    /// <summary>
    /// Replaces interstitialToShowBetweenAds for the very first countdown; each later refill takes
    /// the regular count.
    /// </summary>
    public readonly FirebaseRemoteCachedValue<int> interstitialToShowForFirstSession = new("audio_ads_interstitials_to_show_for_first_session", 5);
    public readonly FirebaseRemoteCachedValue<int> interstitialDelay = new("audio_ads_after_interstitials_showing_delay", 2);
    public readonly FirebaseRemoteCachedValue<int> levelCompletionDelay = new("audio_ads_after_level_showing_delay", 2);
    public readonly FirebaseRemoteCachedValue<int> levelCompletionToShowBetweenAds = new("audio_ads_level_completions_to_show", 1);
    public readonly FirebaseRemoteCachedValue<int> minLevelToCompleteToShowAudioAds = new("audio_ads_min_level_to_show", 0);
    public readonly FirebaseRemoteCachedValue<int> minLevelToCompleteToShowAudioAdsForFirstSession = new("audio_ads_min_level_to_show_for_first_session", 5);
    // The local test network's key and placement; a publisher account's come through the remote settings.
    public readonly FirebaseRemoteCachedValue<string> apiKey = new("odeeo_api_key", "00000000-0000-4000-8000-000000000000");
    public readonly FirebaseRemoteCachedValue<string> iconId = new("odeeo_icon_id", "100000001");
    public readonly FirebaseRemoteCachedValue<string> bannerId = new("odeeo_banner_id", "");
    public readonly FirebaseRemoteCachedValue<string> rewardedIconId = new("odeeo_rewarded_icon_id", "");
    public readonly FirebaseRemoteCachedValue<string> rewardedBannerId = new("odeeo_rewarded_banner_id", "");
    public readonly FirebaseRemoteCachedValue<string> iconPosition = new("odeeo_icon_position", "BottomCenter");
    public readonly FirebaseRemoteCachedValue<int> iconSize = new("odeeo_icon_size", 80);
    public readonly FirebaseRemoteCachedValue<int> iconOffsetX = new("odeeo_icon_offset_x", 0);
    public readonly FirebaseRemoteCachedValue<int> iconOffsetY = new("odeeo_icon_offset_y", 0);
    /// <summary>
    /// Zero turns this kind off, and likewise the two below: its interstitials then lead to no
    /// audio ad, as they do not fall back to the general counter.
    /// </summary>
    public readonly FirebaseRemoteCachedValue<int> earlyInterCount = new("audio_ads_early_interstitials_between_ads", 0);
    public readonly FirebaseRemoteCachedValue<int> midInterCount = new("audio_ads_mid_interstitials_between_ads", 0);
    public readonly FirebaseRemoteCachedValue<int> standardInterCount = new("audio_ads_stadard_interstitials_between_ads", 0);
    public readonly FirebaseRemoteCachedValue<int> earlyInterDelay = new("audio_ads_after_early_interstitials_delay", 0);
    public readonly FirebaseRemoteCachedValue<int> midInterDelay = new("audio_ads_after_mid_interstitials_delay", 0);
    public readonly FirebaseRemoteCachedValue<int> standardInterDelay = new("audio_ads_after_stadard_interstitials_delay", 0);
    public readonly FirebaseRemoteCachedValue<bool> isReScheduleToShorterDelay = new("audio_ads_is_reschedule_to_shorter_delay", false);

    /// <summary>The positions the audio network knows, by name.</summary>
    public static readonly string[] IconPositions =
        ["Centered", "TopLeft", "TopCenter", "TopRight", "CenterLeft", "CenterRight", "BottomLeft", "BottomCenter", "BottomRight"];

    public bool initialized;
    public bool isShowingScheduled;
    /// <summary>
    /// Counts down to zero, while the three kind counters below count up to their limit.
    /// </summary>
    public int interstitialsToShowLeftToActivate;
    public int levelCompleteToShowLeftToActivate;
    public bool isFirstSession;
    public int counterEarly;
    public int counterMidgame;
    public int counterStandard;
    /// <summary>
    /// Seconds left in ScheduleKind's wait. It is a field so that a second call can lower it while
    /// the first is still waiting.
    /// </summary>
    public float timerToAdPlay;
    private IAudioAdNetwork? _network;
    private IAdNetwork? _mediation;
    private readonly List<string> _placements = new();

    public int SessionTotal
    {
        get => PlayerPrefsManagerCached.GetInt(SESSION_COUNTER_KEY, 0);
        set => PlayerPrefsManagerCached.SetInt(SESSION_COUNTER_KEY, value);
    }

    public bool IsPlaying => _network?.IsPlaying == true;

    private static Platform.Storage.PreferenceStore Prefs => Engine.Current.Preferences;

    internal override void OnFirstFrame()
    {
        // Must be read before Init runs, because ResetInterstitialsCounter sets the stored flag to
        // 1. The field keeps the answer for the whole run, so the first-session level minimum
        // still holds after that.
        isFirstSession = Prefs.GetInt(FIRST_SESSION_AUDIO_ADS_HANDLED_KEY, 0) == 0;
        Coroutines.StartCoroutine(WaitDependencies());
        // The object is kept so that OnServiceDispose unsubscribes from the very one subscribed to
        // here.
        _mediation = AdNetwork.Current;
        _mediation.InterstitialDisplayed += OnInterstitialDisplayedByPlacement;
    }

    internal override void OnPauseChange(bool paused)
    {
        // The network object exists from Init on, but pauses are passed to it only after it has
        // reported success.
        if (initialized)
            _network?.SetPaused(paused);
    }

    internal override void OnServiceDispose()
    {
        if (_mediation is not null)
            _mediation.InterstitialDisplayed -= OnInterstitialDisplayedByPlacement;
        if (_network is null)
            return;
        // Init sets the network before OnInitialized subscribes these; removing a handler that was
        // not added does nothing.
        _network.Impression -= OnImpression;
        _network.ShowFailed -= OnShowFailed;
    }

    /// <summary>
    /// Polls once a frame without a time limit: if one of these conditions is never met, Init is
    /// not reached and no audio ad plays in this run.
    /// </summary>
    private IEnumerator WaitDependencies()
    {
        while (!FirebaseRemoteConfigController.IsUpdated)
            yield return null;
        while (UserIdController.instance is null)
            yield return null;
        // A missing instance yields null, which is not true either, so the wait simply goes on.
        while (UserIdController.instance?.IsGettersDone != true)
            yield return null;
        while (UserConsentController.instance is null)
            yield return null;
        while (!UserConsentController.IsConsentSet)
            yield return null;
        Init();
    }

    private void Init()
    {
        bool enabled = isFeatureEnabled.Value;
        // The session is counted before any test, so it also counts when the feature is off or the
        // key is missing.
        int sessions = SessionTotal + 1;
        // Written at once: the typed store posts its writes, and the count must hold for this run's test below.
        Prefs.SetInt(PlayerPrefsManager._Key(SESSION_COUNTER_KEY), sessions);
        if (!enabled || sessionsToApplyAudioAds.Value >= sessions)
            return;
        string key = apiKey.Value;
        if (string.IsNullOrWhiteSpace(key))
        {
            LogError("[Init] Api key is not specified");
            return;
        }
        _network = AdNetwork.Audio;
        // Passed before Initialize so that the opt-out is in place when the network starts. The
        // answer is known here because WaitDependencies has waited for the consent.
        _network.SetDoNotSell(UserConsentController.IsCPPAOptedOut);
        _network.SetLogLevel(false);
        _network.Initialize(key, (ok, error) =>
        {
            if (ok)
                OnInitialized();
            else
                LogError(string.Format(CultureInfo.InvariantCulture, "[OnInitializationFailed] OdeeoSdk initialization Failed with param: {0} and error: {1}", key, error));
        });
        // Filled without waiting for the callback, so interstitials and wins that arrive while the
        // network is still starting already count.
        ResetInterstitialsCounter();
        ResetLevelCompletionCounter();
    }

    /// <summary>
    /// Takes a position's name in any letter case or its index in IconPositions: "topleft" gives
    /// "TopLeft" and "2" gives "TopCenter". An index outside 0 to 8 or any other text gives
    /// "BottomCenter". The order of the array is therefore part of the remote setting's meaning.
    /// </summary>
    public static string PositionOf(string text) =>
        IconPositions.FirstOrDefault(p => string.Equals(p, text, StringComparison.OrdinalIgnoreCase))
        ?? (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0 && n < IconPositions.Length ? IconPositions[n] : "BottomCenter");

    private void OnInitialized()
    {
        initialized = true;
        var network = _network!;
        string position = PositionOf(iconPosition.Value);
        void Create(string id, AudioAdPlacement kind)
        {
            // An empty id leaves its placement out, and ShowAd refuses an empty id in the same
            // way.
            if (string.IsNullOrEmpty(id))
                return;
            if (!Enum.IsDefined(kind))
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Placement type is not supported");
            network.CreatePlacement(id, kind, position, iconOffsetX.Value, iconOffsetY.Value, iconSize.Value);
            _placements.Add(id);
        }
        Create(iconId.Value, AudioAdPlacement.Icon);
        Create(rewardedIconId.Value, AudioAdPlacement.RewardedIcon);
        Create(bannerId.Value, AudioAdPlacement.Banner);
        Create(rewardedBannerId.Value, AudioAdPlacement.RewardedBanner);
        network.Impression += OnImpression;
        network.ShowFailed += OnShowFailed;
    }

    /// <summary>Counts a won level (the player's current level index); an audio ad may follow after the delay.</summary>
    public void OnLevelComplete(int levelIdx)
    {
        // Both minimums are inclusive: with 5, index 4 is ignored and index 5 counts. In the first
        // session both must be met, so the larger one decides. A count of 0 switches ads after
        // levels off.
        if ((isFirstSession && levelIdx < minLevelToCompleteToShowAudioAdsForFirstSession.Value) || levelIdx < minLevelToCompleteToShowAudioAds.Value ||
            levelCompletionToShowBetweenAds.Value == 0)
            return;
        levelCompleteToShowLeftToActivate--;
        if (levelCompleteToShowLeftToActivate > 0)
            return;
        // Refilled at once so that the next win starts a new countdown. Schedule refills it again
        // after the delay, so wins counted during the delay are not carried over.
        levelCompleteToShowLeftToActivate = levelCompletionToShowBetweenAds.Value;
        StartCoroutine(Schedule(levelCompletionDelay.Value, ResetLevelCompletionCounter));
    }

    private void OnInterstitialDisplayedByPlacement(string adUnitId, string placement)
    {
        // The three kinds return from here whatever their settings, so they never move the general
        // counter; any other placement name falls through to it.
        switch (placement.ToLowerInvariant())
        {
            case "midinter": CountKind(ref counterMidgame, midInterCount.Value, midInterDelay.Value); return;
            case "standardinter": CountKind(ref counterStandard, standardInterCount.Value, standardInterDelay.Value); return;
            case "earlyinter": CountKind(ref counterEarly, earlyInterCount.Value, earlyInterDelay.Value); return;
        }
        if (interstitialToShowBetweenAds.Value == 0)
            return;
        // With 3 left, the third interstitial reaches 0 and schedules the ad. The counter stays at
        // 0 until the delay is over; interstitials shown meanwhile start a Schedule that ends at
        // once, and this test keeps the counter from going negative.
        if (interstitialsToShowLeftToActivate > 0)
            interstitialsToShowLeftToActivate--;
        if (interstitialsToShowLeftToActivate == 0)
            StartCoroutine(Schedule(interstitialDelay.Value, ResetInterstitialsCounter));
    }

    /// <summary>
    /// Works on the kind's own field through the reference. With a count of 2 the first
    /// interstitial leaves 1 and the second sets it back to 0 and schedules. The counter starts
    /// over even when ScheduleKind then finds an ad already pending.
    /// </summary>
    private void CountKind(ref int counter, int count, int delay)
    {
        if (count == 0)
            return;
        counter++;
        if (counter < count)
            return;
        counter = 0;
        StartCoroutine(ScheduleKind(delay));
    }

    /// <summary>
    /// Waits a fixed delay, tries the icon ad and then refills the counter, whether or not an ad
    /// could play. When an ad is already pending it ends without calling reset.
    /// </summary>
    private IEnumerator Schedule(float delay, Action reset)
    {
        if (isShowingScheduled)
            yield break;
        isShowingScheduled = true;
        yield return new WaitForSeconds(delay);
        // Cleared before the ad is asked for, so an exception there cannot leave the flag set and
        // block later schedules.
        isShowingScheduled = false;
        PlayIconAd();
        reset();
    }

    /// <summary>
    /// Like Schedule, but counts the time down itself so that the wait can be shortened. A delay of
    /// 0 skips the loop and tries the ad without waiting a frame.
    /// </summary>
    private IEnumerator ScheduleKind(float delay)
    {
        if (isShowingScheduled)
        {
            // With 8 seconds left, a new delay of 3 cuts the wait to 3; with 2 seconds left it
            // changes nothing. The wait is never lengthened.
            if (isReScheduleToShorterDelay.Value && timerToAdPlay > delay)
                timerToAdPlay = delay;
            yield break;
        }
        isShowingScheduled = true;
        timerToAdPlay = delay;
        while (timerToAdPlay > 0)
        {
            yield return null;
            // Unscaled time, so slowing or stopping the game's time scale does not hold the ad
            // back.
            timerToAdPlay -= Time.UnscaledDeltaTime;
        }
        isShowingScheduled = false;
        PlayIconAd();
    }

    /// <summary>
    /// The first call on a device marks the first session as handled and takes its larger or
    /// smaller remote count; later calls, even in the same run, take the regular one.
    /// </summary>
    public void ResetInterstitialsCounter()
    {
        if (Prefs.GetInt(FIRST_SESSION_AUDIO_ADS_HANDLED_KEY, 0) == 1)
        {
            interstitialsToShowLeftToActivate = interstitialToShowBetweenAds.Value;
            return;
        }
        Prefs.SetInt(FIRST_SESSION_AUDIO_ADS_HANDLED_KEY, 1);
        interstitialsToShowLeftToActivate = interstitialToShowForFirstSession.Value;
    }

    public void ResetLevelCompletionCounter() => levelCompleteToShowLeftToActivate = levelCompletionToShowBetweenAds.Value;

    public void PlayIconAd() => ShowAd(iconId.Value);
    public void PlayRewardedIconAd() => ShowAd(rewardedIconId.Value);
    public void PlayBannerAd() => ShowAd(bannerId.Value);
    public void PlayRewardedBannerAd() => ShowAd(rewardedBannerId.Value);
    public void RemoveIconAd() => _network?.RemoveAd(iconId.Value);
    public void RemoveRewardedIconAd() => _network?.RemoveAd(rewardedIconId.Value);
    public void RemoveBannerAd() => _network?.RemoveAd(bannerId.Value);
    public void RemoveRewardedBannerAd() => _network?.RemoveAd(rewardedBannerId.Value);

    private void ShowAd(string id)
    {
        // A refused ad is dropped, not queued: the next try comes with the next trigger. A missing
        // ad-network manager does not block the ad, since null is not equal to false.
        if (!initialized || _network is null || string.IsNullOrEmpty(id) || !_network.IsAdAvailable(id) || _network.IsPlaying ||
            AdNetworksManager.instance?.IsAdsAllowed() == false)
            return;
        _network.ShowAd(id);
    }

    private void OnImpression(string placementId, double payable)
    {
        // The rewarded ids are tested first, so an id configured for both a rewarded and a plain
        // placement is reported as REWARDED.
        string format = placementId == rewardedIconId.Value || placementId == rewardedBannerId.Value ? "REWARDED"
            : placementId == iconId.Value || placementId == bannerId.Value ? "INTERSTITIAL" : "UNKNOWN";
        var parameters = new List<KeyValuePair<string, string>>
        {
            new("ad_platform", "Odeeo"),
            new("ad_source", "Odeeo"),
            new("ad_unit_name", placementId),
            new("ad_format", format),
            new("value", payable.ToString("R", CultureInfo.InvariantCulture)),
            new("currency", "USD"),
        };
        // The parameters are built beforehand, with the value in invariant format, so 0.0125 keeps
        // its decimal point in every locale.
        FirebaseInitializer.ExecuteOnReady(() => VendorServices.Analytics.LogEvent("ad_impression", parameters));
    }

    private void OnShowFailed(string placementId, string reason, string description) =>
        LogError("AdOnShowFailed with reason: " + reason + ", and description: " + description);

    private static void LogError(string message) => Platform.Diagnostics.Log.Error("[AudioAdsController][OdeeoSDK] " + message);
}

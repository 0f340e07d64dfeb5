/*
 * Offers the show and query calls for banner, interstitial and rewarded ads. They share the gate
 * _initialized, which the start-up coroutine sets once the units have been initialised; until then
 * queries answer false and show calls are dropped, queued or refused, depending on the kind of ad.
 * The interstitial overloads differ in the arguments they fill in and meet in _ShowInterstitial.
 * Rewarded requests also record their time in _timeCallRewarded, which limits repeated requests
 * and feeds IsCanShowAds.
 */
using Platform.Core;

namespace Ravelo.AdNetworks;

public sealed partial class AdNetworksManager
{
    public void ShowBanner(string unitName = "", string placement = "", bool isForced = false)
    {
        Log("Show Banner (s) " + unitName + " " + placement + " " + Time.SinceStart.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (_initialized)
        {
            banner?.Show();
            return;
        }
        // A forced banner waits for the network and then comes back through this method; an
        // unforced one asked for too early is forgotten.
        if (isForced)
            ExecuteWhenInitialized(() => ShowBanner(unitName, placement, isForced));
    }

    public void HideBanner()
    {
        if (_initialized)
            banner?.Hide();
    }

    public bool IsBannerShowing() => _initialized && banner?.Status == AdStatus.SHOWING;

    /// <summary>
    /// A banner on screen counts as loaded too, and a missing unit gives false.
    /// </summary>
    public bool IsBannerLoaded() => _initialized && banner?.Status is AdStatus.LOADED or AdStatus.SHOWING;

    public void ShowInterstitial() => _ShowInterstitial(null, "", false, false, "");

    public void ShowInterstitial(string identifier) => _ShowInterstitial(null, identifier, false, false, "");

    public void ShowInterstitial(string identifier, string placement) => _ShowInterstitial(null, identifier, false, false, placement);

    public void ShowInterstitial(Action? onAdClosed) => _ShowInterstitial(onAdClosed, "", false, false, "");

    public void ShowInterstitial(Action? onAdClosed, string identifier) => _ShowInterstitial(onAdClosed, identifier, false, false, "");

    public void ShowInterstitial(Action? onAdClosed, string identifier, string placement) => _ShowInterstitial(onAdClosed, identifier, false, false, placement);

    public void ShowInterstitial(bool isForced, string identifier) => _ShowInterstitial(null, identifier, isForced, false, "");

    public void ShowInterstitial(bool isForced, Action? onAdClosed) => _ShowInterstitial(onAdClosed, "", isForced, false, "");

    public void ShowInterstitialNoTimers(string identifier) => _ShowInterstitial(null, identifier, false, true, "");

    public void ShowInterstitialNoTimers(string identifier, Action? onClosed) => _ShowInterstitial(onClosed, identifier, false, true, "");

    public void ShowInterstitialNoTimers(string identifier, string placement) => _ShowInterstitial(null, identifier, false, true, placement);

    public void ShowInterstitialNoTimers(string identifier, string placement, Action? onAdClosed) => _ShowInterstitial(onAdClosed, identifier, false, true, placement);

    /// <summary>
    /// Uses the unit named "midgame", while the standard variant leaves the unit name empty; both
    /// keep the timer checks.
    /// </summary>
    public void ShowInterstitialMidgame() => _ShowInterstitial(null, "midgame", false, false, "midInter");

    public void ShowInterstitialStandard() => _ShowInterstitial(null, "", false, false, "standardInter");

    /// <summary>
    /// Timers and force are passed on for the unit to judge. Before the network is up the request
    /// ends here, and onAdClosed is not called.
    /// </summary>
    private void _ShowInterstitial(Action? onAdClosed, string unitName, bool isForced, bool isSkipTimersCheck, string placement)
    {
        Log("Show Interstitial ...");
        if (_initialized)
            interstitial?.Show(onAdClosed, unitName, placement, isForced, isSkipTimersCheck);
    }

    public bool IsShowingInterstitial() => _initialized && interstitial?.Status == AdStatus.SHOWING;

    public bool IsInterstitialLoaded() => _initialized && interstitial?.IsLoaded == true;

    public bool IsInterstitialReady(string unitName) => _initialized && interstitial?.IsReady(unitName) == true;

    /// <summary>
    /// Loaded is asked of the unit as a whole, ready for the named unit; both must hold.
    /// </summary>
    public bool IsInterstitialLoadedAndReady(string unitName) => IsInterstitialLoaded() && IsInterstitialReady(unitName);

    /// <summary>
    /// Shows a rewarded video; <paramref name="onRewardVideoWatched"/> hears once whether the reward was earned.
    /// A request within half a second of the last accepted one is dropped without an answer. Before the network
    /// is up the player is told the ads are not ready (or that there is no connection) and the answer is false.
    /// </summary>
    public void ShowRewardedVideo(Action<bool>? onRewardVideoWatched, string identifier = "", bool isForced = false, string placement = "",
        Action? onShowingError = null)
    {
        float now = Time.RealtimeSinceStartup;
        // The stored time starts at negative infinity, so the first request passes. After one
        // accepted at 10.0, a request at 10.3 is dropped and one at 10.5 goes through.
        if (now - _timeCallRewarded < RewardedCallGuardSeconds)
            return;
        Log("Show RewardedVideo...");
        // Stored before the readiness check, so a request answered with the not-ready popup also
        // starts the half second and repeated taps do not stack messages.
        _timeCallRewarded = now;
        if (_initialized && rewarded is not null)
        {
            rewarded.Show(onRewardVideoWatched, placement);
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

    /// <summary>False within half a second of a rewarded request and for 3 s after an interstitial or a rewarded video was watched.</summary>
    public bool IsCanShowAds
    {
        get
        {
            float now = Time.RealtimeSinceStartup;
            // The three clocks must all have run out: a video requested 1 second ago passes the
            // first test, but an interstitial watched 2 seconds ago still gives false until 3
            // seconds are reached. The getter reports this and blocks nothing itself.
            return now - _timeCallRewarded >= RewardedCallGuardSeconds && AdsIntervals.secondsAfterLastAds >= WatchGuardSeconds &&
                   AdsIntervals.secondsAfterRewarded >= WatchGuardSeconds;
        }
    }
}

/*
 * Drives one ad unit through load, retry and show, and hands over to nextLoader when it cannot
 * deliver. Load arms two delayed checks and issues the request; the network's events then clear
 * IsLoading and adjust counterFails, which decides whether the loader is disabled. The delayed
 * checks and the failure handler share isWaitToTriggerNext, so whichever acts first starts the
 * next loader and the other stands down. Network events are shared by the loaders of a kind, so
 * each handler first filters by id.
 */
using System.Globalization;
using Platform.Ads;
using Platform.Core;

namespace Ravelo.AdNetworks;

/// <summary>
/// One link of a loader chain: loads its ad-unit id, starts the next loader when its own load has not come after
/// a short wait or failed, and disables itself after a remote number of failures in a row (network loss counts
/// none: it waits for the network). A load that neither answers nor fails in 15 s is issued once more. Showing
/// passes to the next loader when this one holds no ad. Main thread only.
/// </summary>
public sealed class AdLoader : IDisposable
{
    public const float LoadingTimeoutCallAgain = 15f;

    private sealed class Remote
    {
        /// <summary>
        /// Held per runtime and shared by the loaders: the first constructor creates the values,
        /// later ones reuse them.
        /// </summary>
        public FirebaseRemoteCachedValue<float>? TimeWaitLoadNext;
        public FirebaseRemoteCachedValue<int>? RetriesLimit;
    }

    public readonly AdUnitType adType;
    public readonly AdLoader? nextLoader;
    public readonly Action? onShowFail;
    /// <summary>
    /// Runs on each counted load failure and on each Load call made while disabled, whether or not
    /// a next loader exists.
    /// </summary>
    public readonly Action? onLoadFail;
    private int counterFails;
    /// <summary>
    /// True from arming until the next loader has been started or a counted failure has been
    /// handled.
    /// </summary>
    private bool isWaitToTriggerNext;
    /// <summary>
    /// A sequence number rather than a time: each arming raises it, which makes older reissue
    /// checks stale.
    /// </summary>
    private long loadingTimestamp;
    private float loadStartedTime;
    private string _lastUsedPlacements = "";
    private bool _isWaitingInternet;
    private readonly IAdNetwork _network;

    public AdLoader(string identifier, AdUnitType aType, AdLoader? next, Action? onLoadFail, Action? onShowFail)
    {
        Identifier = identifier;
        adType = aType;
        Log("Initialize");
        nextLoader = next;
        this.onLoadFail = onLoadFail;
        this.onShowFail = onShowFail;
        var r = R;
        r.TimeWaitLoadNext ??= new FirebaseRemoteCachedValue<float>("adloader_time_wait_load", 4f);
        r.RetriesLimit ??= new FirebaseRemoteCachedValue<int>("adloader_retries_limit", 3);
        _network = AdNetwork.Current;
        Subscribe();
        ReEnable();
    }

    private static Remote R => KitRuntime.Current.Static<Remote>();

    public static float TimeWaitLoadNext => R.TimeWaitLoadNext?.Value ?? 4f;

    public static int RetriesLimit => R.RetriesLimit?.Value ?? 3;

    public string Identifier { get; }

    public bool IsLoading { get; private set; }

    public int CountersFail => counterFails;

    /// <summary>
    /// Compared with the current limit on every read. With a limit of 3, the third failure in a row
    /// disables the loader, until ReEnable or a load, display or hide event resets the count.
    /// </summary>
    public bool IsDisabled => counterFails >= RetriesLimit;

    public bool IsWaitingInternet => _isWaitingInternet;

    /// <summary>
    /// An interstitial also needs the manager's permission, so this can be false while the network
    /// holds a ready ad.
    /// </summary>
    public bool IsLoaded => adType switch
    {
        AdUnitType.rewarded_video => _network.IsRewardedAdReady(Identifier),
        AdUnitType.interstitial => AdNetworksManager.Ensure().IsAdsAllowed() && _network.IsInterstitialReady(Identifier),
        _ => false,
    };

    private static float Now => Time.RealtimeSinceStartup;

    public float LoadingTime => IsLoading ? Now - loadStartedTime : 0f;

    public void ReEnable()
    {
        Log("Enable. Reset counterFails");
        counterFails = 0;
    }

    public void Load()
    {
        if (IsLoading)
        {
            // The network can hold a ready ad while the flag is still set; clearing it lets the
            // call end at the ready check below.
            if (IsLoaded)
            {
                IsLoading = false;
            }
            else
            {
                Log(string.Format(CultureInfo.InvariantCulture, "Already loading (for {0} sec). Keep waiting.", LoadingTime));
                // Arming again restarts the 15 s wait. With calls at 0 s and 10 s, the check at 15
                // s finds an old stamp and the one at 25 s may reissue.
                ArmFollowUps();
                return;
            }
        }
        if (IsLoaded)
        {
            Log("Already loaded and ready.");
            return;
        }
        if (IsDisabled)
        {
            Log("loader disabled");
            // A disabled loader still passes the request on, otherwise it would cut off the rest
            // of the chain.
            if (nextLoader is not null)
            {
                Log("load next... ");
                nextLoader.Load();
            }
            onLoadFail?.Invoke();
            return;
        }
        if (RvNetworking.isInternetConnectionAvailable)
        {
            Log("Load...");
            // The follow-ups and IsLoading are set before the request goes out, so an answer
            // raised during the call finds the state ready and is not overwritten afterwards.
            ArmFollowUps();
            loadStartedTime = Now;
            IsLoading = true;
            IssueLoad();
            return;
        }
        Log("Can't start loading due to no internet connection available - wait for internet available and load again.");
        // One pending wait is enough, because its callback calls Load again; the guard stops
        // repeated calls from queueing more.
        if (!_isWaitingInternet)
            WaitInternet();
    }

    private void ArmFollowUps()
    {
        isWaitToTriggerNext = true;
        if (nextLoader is not null)
        {
            float wait = TimeWaitLoadNext;
            // This check carries no stamp, so several may be pending after repeated Load calls;
            // the first to hand over clears the flag and the rest return.
            Coroutines.ActionDelayed(() => CheckNext(wait), wait);
        }
        long stamp = ++loadingTimestamp;
        Coroutines.ActionDelayed(() => CheckReissue(stamp), LoadingTimeoutCallAgain);
    }

    private void CheckNext(float wait)
    {
        if (!isWaitToTriggerNext)
            return;
        bool loaded = IsLoaded;
        // A load still marked as running counts as not loaded, even if the network already reports
        // an ad.
        bool notLoaded = IsLoading || !loaded;
        Log(string.Format(CultureInfo.InvariantCulture, "... after {0} sec is {1} (loaded:{2}, loading:{3}).", wait,
            notLoaded ? "not loaded." : "loaded sucessfully.", loaded, IsLoading));
        if (!notLoaded)
            return;
        Log(" ...Load next.");
        // Cleared before handing over, so a later failure of this loader does not start the next
        // one again. This loader's own request goes on in parallel.
        isWaitToTriggerNext = false;
        nextLoader?.Load();
    }

    private void CheckReissue(long stamp)
    {
        if (stamp != loadingTimestamp)
        {
            Log(string.Format(CultureInfo.InvariantCulture, "loadingTimestamp {0} != calledWithTimestamp {1}", loadingTimestamp, stamp));
            return;
        }
        if (!IsLoading)
        {
            Log("no loading");
            return;
        }
        if (IsLoaded)
        {
            Log("loaded by now");
            return;
        }
        Log("Loading is too long, trying to call loading again");
        // Arms no new check, so one arming gives at most one reissue. IsLoading and the start time
        // stay, so LoadingTime covers both requests.
        IssueLoad();
    }

    private void IssueLoad()
    {
        // Checked again because failures, including failed displays, may have used up the limit
        // since the load began.
        if (IsDisabled)
        {
            Log("// Can't load - ad loader disabled");
            return;
        }
        // Without a manager or a configured strategy, the plain loader is used.
        var loader = AdNetworksManager.instance?.AdServices?.loader ?? new AdsLoaderNormal();
        if (adType == AdUnitType.interstitial)
            loader.LoadInterstitial(Identifier);
        else if (adType == AdUnitType.rewarded_video)
            loader.LoadRewardedAd(Identifier);
    }

    public void Show(string placements)
    {
        if (IsLoaded)
        {
            // Kept so that OnDisplayFailed can offer the same placement to the next loader.
            _lastUsedPlacements = placements;
            Log("Show ads, placement = " + placements);
            _network.ShowInterstitial(Identifier, string.IsNullOrEmpty(placements) ? null : placements);
            return;
        }
        Log("Not ready to show: " + (nextLoader is not null ? "try show next" : "it's a last unit") + ",  " + (onLoadFail is not null ? "invoke callback" : ""));
        // The next loader repeats this test, so the request moves down the chain until a loader
        // holds an ad or the chain ends.
        nextLoader?.Show(placements);
        onShowFail?.Invoke();
    }

    private void WaitInternet()
    {
        _isWaitingInternet = true;
        RvNetworking.WaitInternetConnection(() =>
        {
            Log("Connection restored!");
            // Cleared before Load, so that Load can start a new wait if the connection is gone
            // again.
            _isWaitingInternet = false;
            Load();
        });
    }

    /// <summary>
    /// The reported id only has to contain this identifier, with case respected: "unit-a/1" matches
    /// "unit-a".
    /// </summary>
    private bool Mine(string id) => id.Contains(Identifier, StringComparison.Ordinal);

    private void Subscribe()
    {
        Log("Subscrive events.");
        if (adType == AdUnitType.interstitial)
        {
            _network.InterstitialLoaded += OnLoaded;
            _network.InterstitialLoadFailed += OnLoadFailed;
            _network.InterstitialDisplayFailed += OnDisplayFailed;
            _network.InterstitialDisplayed += OnDisplayed;
            _network.InterstitialHidden += OnHidden;
        }
        else if (adType == AdUnitType.rewarded_video)
        {
            _network.RewardedAdLoaded += OnLoaded;
            _network.RewardedAdLoadFailed += OnRewardedLoadFailed;
            _network.RewardedAdDisplayFailed += OnRewardedDisplayFailed;
            _network.RewardedAdDisplayed += OnRewardedDisplayed;
            _network.RewardedAdHidden += OnHidden;
        }
    }

    /// <summary>
    /// Removes both kinds of handler whatever the type; removing one that was never added does
    /// nothing.
    /// </summary>
    public void Dispose()
    {
        Log("Dispose");
        _network.InterstitialLoaded -= OnLoaded;
        _network.InterstitialLoadFailed -= OnLoadFailed;
        _network.InterstitialDisplayFailed -= OnDisplayFailed;
        _network.InterstitialDisplayed -= OnDisplayed;
        _network.InterstitialHidden -= OnHidden;
        _network.RewardedAdLoaded -= OnLoaded;
        _network.RewardedAdLoadFailed -= OnRewardedLoadFailed;
        _network.RewardedAdDisplayFailed -= OnRewardedDisplayFailed;
        _network.RewardedAdDisplayed -= OnRewardedDisplayed;
        _network.RewardedAdHidden -= OnHidden;
    }

    private void OnLoaded(string id)
    {
        if (!Mine(id))
            return;
        // Logged before IsLoading is cleared, since LoadingTime reads 0 afterwards.
        Log(string.Format(CultureInfo.InvariantCulture, "Loaded OK! [load time: {0}]", LoadingTime));
        counterFails = 0;
        IsLoading = false;
    }

    /// <summary>
    /// The rewarded event brings only a message, so it is wrapped with code 0 to share the
    /// interstitial path.
    /// </summary>
    private void OnRewardedLoadFailed(string id, string message) => OnLoadFailed(id, new AdError(0, message));

    private void OnLoadFailed(string id, AdError error)
    {
        if (!Mine(id))
            return;
        Log(string.Format(CultureInfo.InvariantCulture, "Failed to load: code={0} | message={1} | medCode={2} | medMessg={3}", error.Code, error.Message,
            error.MediatedCode, error.MediatedMessage));
        IsLoading = false;
        // This path returns without counting a failure or calling onLoadFail. isWaitToTriggerNext
        // stays set, so a pending CheckNext can still start the next loader. The timeout case
        // needs both the code and the lower-case word in the message.
        if (!RvNetworking.isInternetConnectionAvailable ||
            (error.Code == AdError.TimeoutCode && error.Message.Contains("timeout", StringComparison.Ordinal)))
        {
            Log("$Load failed due to connection issues - try to load again.");
            if (!_isWaitingInternet)
                WaitInternet();
            return;
        }
        counterFails++;
        Log("Load failed! FailCounter=" + counterFails.ToString(CultureInfo.InvariantCulture));
        if (counterFails >= RetriesLimit)
            Log(string.Format(CultureInfo.InvariantCulture, "Too much fails: {0} / {1} - it's disabled now", counterFails, RetriesLimit));
        // Skipped when CheckNext has already started the next loader for this load.
        if (nextLoader is not null && isWaitToTriggerNext)
        {
            Log("Load next...");
            nextLoader.Load();
        }
        if (onLoadFail is not null)
        {
            Log("It's the last unit - call fail callback ");
            onLoadFail();
        }
        // Makes a CheckNext that is still pending return without starting the next loader a second
        // time.
        isWaitToTriggerNext = false;
    }

    private void OnRewardedDisplayFailed(string id, string message) => OnDisplayFailed(id, new AdError(0, message));

    private void OnDisplayFailed(string id, AdError error)
    {
        if (!Mine(id))
            return;
        IsLoading = false;
        // Failed displays count towards the same limit as failed loads: two failed loads and one
        // failed display reach a limit of 3.
        counterFails++;
        Log("> Failed to display!");
        onShowFail?.Invoke();
        nextLoader?.Show(_lastUsedPlacements);
    }

    private void OnRewardedDisplayed(string id) => OnDisplayed(id, "");

    private void OnDisplayed(string id, string placement)
    {
        if (!Mine(id))
            return;
        // A successful display ends the run of failures, so the limit counts only consecutive
        // ones.
        counterFails = 0;
        Log("> Displayed!");
        IsLoading = false;
    }

    private void OnHidden(string id)
    {
        if (!Mine(id))
            return;
        counterFails = 0;
        Log("> Hidden.");
        IsLoading = false;
    }

    private void Log(string message) => RvLogger.Log("AdLoader " + adType + " " + Identifier + ": " + message);
}

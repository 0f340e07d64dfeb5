/*
 * Gets a yes or no for an early interstitial from the server and, on a yes, counts down a delay
 * and then tries to show the ad. The path runs from OnFirstFrame through OnRemote and
 * RequestDecision to OnReply, which starts the timer; OnFrame runs it down and hands over to
 * OnTimer. OnTimer and ShowInter both end in Show, whose coroutine waits for a loaded ad.
 * isEarlySet and isEarlyShow hold the decision and isTimerDone the countdown, and ShowInter
 * refuses until all three are true. A return after a long absence drops the decision and asks
 * again.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Platform.Core;
using Ravelo.UserConsent;

namespace Ravelo.AdNetworks;

/// <summary>
/// At most one early interstitial per run, soon after start, when the publisher says so for this user
/// ("get/shouldShowEarlyInterstitial"): by itself when its remote timer runs out, or when asked through
/// <see cref="ShowInter"/>. Never after another ad of the run. Main thread.
/// </summary>
public sealed class EarlyInters : SingletonMonoless<EarlyInters>
{
    public const string EARLY_INTER_ENABLED = "early_inter";
    public const string EARLY_INTER_DELAY = "early_interstitial_delay";
    public const string REMOTE_KEY_IS_FIRE_BY_TIMER = "early_behaviour_type";
    public const float TIME_CHECK_AFTER_INTER = 2;
    public const float TIME_CHECK_AFTER_REWARDED = 2;
    private static readonly TimeSpan AskAgainAfter = TimeSpan.FromMinutes(30);

    /// <summary>
    /// Held by the current KitRuntime instead of a static field, so the flag belongs to that
    /// runtime.
    /// </summary>
    private sealed class Shared
    {
        public bool IsDataRetrieved;
    }

    public float timer;
    public bool isTimerRun;
    public bool isTimerDone;
    public bool isInterShowedAlready;
    public bool isEarlyShow;
    /// <summary>
    /// True once a decision exists, be it a yes, a no, a failed request or a remote switch-off;
    /// isEarlyShow then says which way it went.
    /// </summary>
    public bool isEarlySet;
    private bool isSub;
    private DateTime closeTime;
    private FirebaseRemoteCachedValue<bool>? _earlyIterEnabled;
    private FirebaseRemoteCachedValue<int>? _earlyIterDelay;
    private FirebaseRemoteCachedValue<int>? _earlyBehaviourType;
    private List<Func<bool>>? _isAdsAllowedConditions;
    private bool isWaiting;
    private readonly List<Action> _listActions = new();
    private bool _isRequestSended;
    private Action? _onRemote;

    public static bool IsDataRetrieved
    {
        get => KitRuntime.Current.Static<Shared>().IsDataRetrieved;
        private set => KitRuntime.Current.Static<Shared>().IsDataRetrieved = value;
    }

    /// <summary>Set while the publisher's coin-booster popup is open.</summary>
    public bool TimerPaused { get; set; }

    /// <summary>Decision requests sent so far.</summary>
    public int RequestsSent { get; private set; }

    /// <summary>
    /// Counts as enabled while the cached value does not exist yet, that is, before OnFirstFrame.
    /// </summary>
    public bool IsEarlyEnabled => _earlyIterEnabled?.Value ?? true;

    public int TimeEarlyDelay => _earlyIterDelay?.Value ?? SerializableSettings<EarlyIntersSettings>.i.timeDefault;

    public bool IsInterShowedlready => isInterShowedAlready;

    public bool IsReadyToShow => IsEarlyEnabled && isEarlySet && isEarlyShow && isTimerDone;

    /// <summary>
    /// Remote 1 forces the timer to fire and 2 forbids it; any other number, including the default
    /// 0, leaves the choice to the local setting.
    /// </summary>
    public bool IsShowByTimer => (_earlyBehaviourType?.Value ?? 0) switch
    {
        1 => true,
        2 => false,
        _ => SerializableSettings<EarlyIntersSettings>.i.isShowByTimer,
    };

    internal override void OnFirstFrame()
    {
        _isRequestSended = false;
        IsDataRetrieved = false;
        _earlyIterEnabled = new FirebaseRemoteCachedValue<bool>(EARLY_INTER_ENABLED, true);
        _earlyIterDelay = new FirebaseRemoteCachedValue<int>(EARLY_INTER_DELAY, SerializableSettings<EarlyIntersSettings>.i.timeDefault);
        _earlyBehaviourType = new FirebaseRemoteCachedValue<int>(REMOTE_KEY_IS_FIRE_BY_TIMER, 0);
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(OnRemote);
        // OnRemote has already been queued above for the first config; this later subscription
        // makes it run again on updates. The delegate is kept in _onRemote so that
        // OnServiceDispose removes the same instance it added.
        Coroutines.ActionDelayed(() =>
        {
            _onRemote = OnRemote;
            FirebaseRemoteConfigController.OnDataUpdated.Add(_onRemote);
            isSub = true;
        }, 5f);
    }

    internal override void OnServiceDispose()
    {
        if (isSub && _onRemote is not null)
            FirebaseRemoteConfigController.OnDataUpdated.Remove(_onRemote);
    }

    public void AddAdsAllowChecker(Func<bool> condition)
    {
        Log("Early allowed delegates - added condition");
        (_isAdsAllowedConditions ??= new()).Add(condition);
    }

    /// <summary>
    /// Takes out one matching entry, so a condition added twice must be removed twice.
    /// </summary>
    public void RemoveAdsAllowChecker(Func<bool> condition)
    {
        if (_isAdsAllowedConditions?.Remove(condition) == true)
            Log("Early allowed delegates - removed condition");
    }

    /// <summary>
    /// Every registered condition must return true, and the first false ends the check. With no
    /// list or an emptied one the answer is true.
    /// </summary>
    public bool IsAdsAllowed()
    {
        if (_isAdsAllowedConditions is null)
            return true;
        Log("Early allowed delegates - check conditions count: " + _isAdsAllowedConditions.Count);
        return _isAdsAllowedConditions.All(c => c());
    }

    /// <summary>
    /// Runs the action at once when an answer is already there; otherwise queues it for the single
    /// WaitData coroutine that serves all waiting callers. A failed request also sets
    /// IsDataRetrieved, so waiters must not read the call as a yes.
    /// </summary>
    public void ExecuteOnDataRetrieved(Action action)
    {
        if (IsDataRetrieved)
        {
            action();
            return;
        }
        _listActions.Add(action);
        if (!isWaiting)
            StartCoroutine(WaitData());
    }

    private IEnumerator WaitData()
    {
        isWaiting = true;
        while (!IsDataRetrieved)
            yield return null;
        isWaiting = false;
        // Works on a copy and clears the queue first, so an action that changes the queue cannot
        // break the loop and no queued action runs twice.
        var actions = _listActions.ToList();
        _listActions.Clear();
        foreach (var a in actions)
            a();
    }

    public void OnRemote()
    {
        Log("EarlyOnRemote at: " + Time.SinceStart.ToString(CultureInfo.InvariantCulture));
        // Checked before the duplicate-request test, so a remote switch-off takes effect even
        // after the server has said yes: isEarlyShow turns false and IsReadyToShow with it.
        if (!IsEarlyEnabled)
        {
            Log("Early inter disabled by remote_config");
            isEarlyShow = false;
            isEarlySet = true;
            return;
        }
        int behaviour = _earlyBehaviourType?.Value ?? 0;
        Log("[*] Remote behaviour is: " + (behaviour == 2 ? "Inter on timer is Disabled" : behaviour == 1 ? "Fire on timer forced" : "Default, no changes"));
        // Config updates can call this many times; one request in flight or one stored answer is
        // enough until OnFocusChange clears IsDataRetrieved.
        if (_isRequestSended || IsDataRetrieved)
        {
            Log("Request already sended or data already retrieved");
            return;
        }
        RequestDecision();
    }

    private void RequestDecision()
    {
        IsDataRetrieved = false;
        _isRequestSended = true;
        // Send runs only after the advertising id callback and, when there is a consent
        // controller, after its ready callback. The query is built inside Send, so it reads the
        // ids and consent values as they are at that point.
        UserIdController.ExecuteOnAdvertisingId(() =>
        {
            void Send()
            {
                var query = new List<KeyValuePair<string, string?>> { new("packageId", KitDevice.PackageId), new("gameVersion", KitDevice.Version) };
                if (UserIdController.instance is { } ids)
                {
                    query.Add(new("googleAdId", ids.Gaid));
                    query.Add(new("user_id", ids.UserId));
                    query.Add(new("idfv", ids.AppSetId));
                }
                foreach (var (k, v) in UserConsentController.GetConsentDataParamsDict())
                    query.Add(new(k, v));
                // Ids or consent values that are null or empty are left out of the query instead
                // of being sent blank.
                query.RemoveAll(p => string.IsNullOrEmpty(p.Value));
                RequestsSent++;
                // An address that may not be sent to ends like a failed request, so the waiters
                // are still released.
                if (!KitNet.IsSendable(UrlBuilder.ApiBaseUrl))
                {
                    OnFailed();
                    return;
                }
                string url = UrlBuilder.Build("get/shouldShowEarlyInterstitial", query);
                RvLogger.Log("EarlyInters $request: " + url, true);
                new RvWebRequest(url, OnReply, OnFailed).WithAuth().Run();
            }
            if (UserConsentController.instance is { } consent)
                consent.ExecuteOnReady(Send);
            else
                Send();
        });
    }

    /// <summary>A reply that does not read as {"show": bool} counts as "do not show".</summary>
    private void OnReply(string text)
    {
        Log("Responce from server: " + text);
        bool show = false;
        try
        {
            // Only a JSON true counts: {"show": true} gives true, while {"show": "true"}, {"show":
            // 1}, an array or broken JSON all give false.
            using var doc = JsonDocument.Parse(text);
            show = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("show", out var v) && v.ValueKind == JsonValueKind.True;
        }
        catch (JsonException)
        {
            show = false;
        }
        isEarlyShow = show;
        isEarlySet = true;
        IsDataRetrieved = true;
        _isRequestSended = false;
        if (show)
        {
            // StartTimer reads the remote delay and switch, so it goes through ExecuteWhenInited
            // when a config controller exists; without one the defaults apply.
            if (FirebaseRemoteConfigController.instance is { } remote)
                remote.ExecuteWhenInited(StartTimer);
            else
                StartTimer();
        }
        RvLogger.Log("[EarlyInters]: Show: " + show, false, true);
    }

    /// <summary>
    /// A failure is stored as a definite no. Nothing is retried here; the next request needs
    /// OnFocusChange to clear IsDataRetrieved first.
    /// </summary>
    private void OnFailed()
    {
        RvLogger.Log("[EarlyInters]: Failed to get data from server!", false, true);
        isEarlyShow = false;
        isEarlySet = true;
        IsDataRetrieved = true;
        _isRequestSended = false;
    }

    /// <summary>
    /// Restarts the countdown from the full delay and clears isTimerDone, so ShowInter refuses
    /// again until it ends. A delay of zero or less ends on the next OnFrame.
    /// </summary>
    public void StartTimer()
    {
        if (!IsEarlyEnabled)
            return;
        timer = TimeEarlyDelay;
        Log("start timer " + timer.ToString(CultureInfo.InvariantCulture) + "sec...");
        isTimerRun = true;
        isTimerDone = false;
    }

    internal override void OnFrame()
    {
        if (!isTimerRun)
            return;
        // Unscaled time keeps the countdown going when the game's time scale is changed. With a
        // delay of 1 and frames of 0.4 seconds the timer goes 0.6, 0.2, -0.2, so it ends on the
        // third frame and is set to 0.
        timer -= Time.UnscaledDeltaTime;
        if (timer > 0)
            return;
        timer = 0;
        // Cleared before OnTimer so that each StartTimer call fires once.
        isTimerRun = false;
        isTimerDone = true;
        OnTimer();
    }

    /// <summary>
    /// Each refusal but the last is final for this firing, yet isTimerDone stays true, so ShowInter
    /// may still show the ad. TimerPaused does not stop the countdown; it only matters when this
    /// method runs.
    /// </summary>
    private void OnTimer()
    {
        if (TimerPaused)
        {
            Log("[x] Fire by timer is paused");
            return;
        }
        if (!IsEarlyEnabled)
        {
            Log("[x] Early disabled");
            return;
        }
        if (!IsShowByTimer)
        {
            Log("[x] Fire by timer is not allowed");
            return;
        }
        if (!IsAdsAllowed())
        {
            Log("[x] Fire not allowed by custom condition, wait for changing condition...");
            // Comes back every second and repeats all the checks above, so a pause or switch-off
            // in the meantime ends the polling.
            Coroutines.ActionDelayed(OnTimer, 1f);
            return;
        }
        Log("[!] Show on timer");
        Show();
    }

    /// <summary>
    /// Does not look at TimerPaused or IsShowByTimer, which only bind the timer's own path. Both
    /// time limits below are in seconds.
    /// </summary>
    public void ShowInter()
    {
        Log("Try show by Trigger");
        if (!IsReadyToShow)
        {
            Log("[x] Fire not allowed - Not ready");
            return;
        }
        if (!IsAdsAllowed())
        {
            Log("[x] Fire not allowed by custom condition.");
            return;
        }
        if (AdsIntervals.secondsAfterLastAds < TIME_CHECK_AFTER_INTER)
        {
            Log("Can't show: Just after inter. ");
            return;
        }
        if (AdsIntervals.secondsAfterRewarded < TIME_CHECK_AFTER_REWARDED)
        {
            Log("Can't show: Just after rewarded. Try in 2 sec. ");
            Coroutines.ActionDelayed(OnTimer, TIME_CHECK_AFTER_REWARDED);
            return;
        }
        Show();
    }

    /// <summary>
    /// Adds the session counts of interstitial and rewarded ads. A manager that is missing or not
    /// initialized gives 0, as does a missing unit for its share.
    /// </summary>
    private static int AdsShownThisRun
    {
        get
        {
            var manager = AdNetworksManager.instance;
            if (manager is not { IsInitialized: true })
                return 0;
            return (manager.interstitial?.CounterShow.ValueSession ?? 0) + (manager.rewarded?.CounterShow.ValueSession ?? 0);
        }
    }

    /// <summary>
    /// isInterShowedAlready is not set here but in Showing, because the coroutine may still wait a
    /// long time before an ad appears.
    /// </summary>
    private void Show()
    {
        if (isInterShowedAlready)
        {
            Log("[X] The Inter is showed already");
            return;
        }
        if (AdsShownThisRun >= 1)
        {
            Log("[x] Can't show Inter - other ads is already shown");
            return;
        }
        StartCoroutine(Showing(SerializableSettings<EarlyIntersSettings>.i.interNameToShow ?? ""));
    }

    /// <summary>
    /// The waits have an order: the manager must be initialized before it can hold a loaded ad, and
    /// the interval is tested last, when an ad is at hand. None has a time limit. TimeEarlyDelay is
    /// read on each pass, so a changed remote delay counts at once.
    /// </summary>
    private IEnumerator Showing(string name)
    {
        while (!AdNetworksManager.Initialized)
            yield return new WaitForSecondsRealtime(0.1f);
        while (AdNetworksManager.instance?.IsInterstitialLoaded() != true)
            yield return new WaitForSecondsRealtime(0.1f);
        while (!AdsIntervals.IsAllowedToShow(TimeEarlyDelay))
            yield return new WaitForSecondsRealtime(0.1f);
        yield return null;
        yield return null;
        // Show tested this before the waits, and another ad may have been shown since, so it is
        // tested again right before the call. If one was, the early ad is given up for the run by
        // setting the flag.
        if (AdsShownThisRun == 0)
        {
            Log("[!] Show Inter " + name);
            AdNetworksManager.instance!.ShowInterstitialNoTimers(name, "earlyInter", () => isInterShowedAlready = true);
        }
        else
        {
            Log("[x] Can't show Inter " + name + " - other inter is already shown");
            isInterShowedAlready = true;
        }
    }

    internal override void OnFocusChange(bool hasFocus)
    {
        if (!hasFocus)
        {
            closeTime = WallClock.UtcNow;
            return;
        }
        // Until the first focus loss closeTime holds the default date, which would read as an
        // absence far above 30 minutes; gains in the first 7 seconds are therefore skipped.
        if (Time.SinceStart < 7f)
            return;
        if (WallClock.UtcNow - closeTime > AskAgainAfter)
        {
            // Clearing isEarlySet makes ShowInter refuse until the new answer comes, and clearing
            // IsDataRetrieved lets OnRemote pass its duplicate test. If a request is still in
            // flight, no second one is sent.
            isEarlySet = false;
            IsDataRetrieved = false;
            FirebaseRemoteConfigController.instance?.ExecuteWhenInited(OnRemote);
        }
    }

    private static void Log(string message) => RvLogger.Log("[EarlyInters]: " + message);
}

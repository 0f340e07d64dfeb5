/*
 * Turns a return to the foreground into a delayed check that may start an ad. The constructor
 * subscribes to the pause event only when the remote switch is on; OnPause then schedules Check,
 * which goes through the switch, the registered conditions and the age of the last ads. What
 * passes runs the custom action if one is set, else the interstitial. Dispose ends the
 * subscription.
 */
namespace Ravelo.AdNetworks;

/// <summary>
/// Asks for an interstitial 0.3 s after each return to the foreground, unless an ad has just been shown or a
/// registered condition says no; the interstitial's own rules then decide. Its remote switch
/// "app_resume_interstitial" is read once, when it is made: off then, it stays inert for the run. Main thread.
/// </summary>
public sealed class OnResumeAds : IDisposable
{
    public const string KEY = "app_resume_interstitial";
    public const float TIME_AFTER_PAUSE_DELAY = 0.3f;
    public const float TIME_CHECK_AFTER_INTER = 0.5f;
    public const float TIME_CHECK_AFTER_REWARDED = 3f;

    public delegate bool BoolDelegate();

    private readonly FirebaseRemoteCachedValue<bool> isAdsEnabled;
    public readonly string interName = "";
    public readonly string interPlacement = "";
    private bool isCustomAction;
    private Action? customShowAdsAction;
    private readonly bool isInited;
    private List<BoolDelegate>? _isAdsAllowedList;
    /// <summary>
    /// Null when the switch was off at construction, as nothing was subscribed then.
    /// </summary>
    private readonly Action<bool>? _onPause;

    public OnResumeAds()
    {
        var settings = SerializableSettings<AdnetworksSettings>.i;
        isAdsEnabled = new FirebaseRemoteCachedValue<bool>(KEY, settings.IsShowInterOnResume);
        if (!isAdsEnabled.Value)
        {
            Log("OnResume ads is DISABLED");
            return;
        }
        interName = settings.OnResumeInterName ?? "";
        _onPause = OnPause;
        EngineBehaviourEvents.OnApplicationPauseEvent.Add(_onPause);
        isInited = true;
        Log("Initialized");
    }

    public bool IsInited => isInited;

    public void AddAdsAllowChecker(BoolDelegate condition)
    {
        Log("Add custom check");
        (_isAdsAllowedList ??= new()).Add(condition);
    }

    /// <summary>
    /// Conditions are asked in the order they were added, up to the first that says no; with none
    /// registered the answer is yes.
    /// </summary>
    public bool IsAdsAllowed() => _isAdsAllowedList is null || _isAdsAllowedList.All(c => c());

    /// <summary>
    /// The action replaces the interstitial but not the checks before it; null brings the
    /// interstitial back.
    /// </summary>
    public void SetCustomAction(Action? action)
    {
        customShowAdsAction = action;
        isCustomAction = action is not null;
        Log("Custom show action is " + (isCustomAction ? "Set" : "Removed"));
    }

    public void Dispose()
    {
        if (isInited && _onPause is not null)
            EngineBehaviourEvents.OnApplicationPauseEvent.Remove(_onPause);
    }

    private void OnPause(bool paused)
    {
        if (!paused)
            Coroutines.ActionDelayed(Check, TIME_AFTER_PAUSE_DELAY);
    }

    private void Check()
    {
        // The switch is asked again at each check, so an off value here also stops an instance
        // that started.
        if (!isAdsEnabled.Value)
            return;
        if (!IsAdsAllowed())
        {
            Log("Can't show: Not allowed by custom condition. ");
            return;
        }
        // The check runs 0.3 s after the return, so that delay is added to the limit, making it
        // 0.8 s. An ad 0.4 s old at the return is about 0.7 s old here and blocks; one 0.6 s old
        // passes.
        if (AdsIntervals.secondsAfterLastAds < TIME_CHECK_AFTER_INTER + TIME_AFTER_PAUSE_DELAY)
        {
            Log("Can't show: Just after inter. ");
            return;
        }
        // The same sum for rewarded ads gives 3.3 s.
        if (AdsIntervals.secondsAfterRewarded < TIME_CHECK_AFTER_REWARDED + TIME_AFTER_PAUSE_DELAY)
        {
            Log("Can't show: Just after rewarded. ");
            return;
        }
        if (isCustomAction)
        {
            Log("Trigger try show ads (custom)");
            customShowAdsAction?.Invoke();
            return;
        }
        Log("Trigger try show ads");
        AdNetworksManager.instance?.ShowInterstitial(interName, "");
    }

    private static void Log(string message) => RvLogger.Log("OnResumeAds: " + message);
}

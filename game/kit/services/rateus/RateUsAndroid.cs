/*
 * Decides when the player is asked for a rating and starts the prompt. Callers report events and
 * call ShowReviewCheck, which tests the stored flag, the user's roll, the time and the event count
 * before handing over to ShowReviewNow, at once or after a delay. ShowReviewNow applies none of
 * those conditions itself; it restarts the waiting time and uses the flag to pick the in-app flow
 * or the store page. The roll and the flag live in preferences, while the next allowed time lives
 * only in this instance.
 */
using Platform.Core;
using Platform.Randomness;
using Platform.Storage;

namespace Ravelo.RateUs;

/// <summary>
/// When to ask for a rating: the user's stored roll against the remote percentage, a minimum time since start or
/// the last prompt, and a minimum number of counted events. The first prompt starts the in-app review flow,
/// later ones open the store page. Main thread.
/// </summary>
public sealed class RateUsAndroid : IRateUs
{
    public const string PREFS_RATE_US_PERCENT_KEY = "RATE_US_PERCENT";
    public const string SHOW_PERCENTAGE = "rate_review_show_percentage";
    public const string SHOW_AFTER_SECONDS = "rate_review_delay";
    public const string SHOW_AFTER_EVENTS_COUNTED = "rate_review_matches_required";
    public const string EventsCounterKey = "RateUsEventsCounter";
    public const string AlreadyRatedKey = "rateReview_alreadyRated";

    private int _eventsCounter;
    private readonly DateTime timeStart;
    private DateTime timeNext;
    private readonly FirebaseRemoteCachedValue<int> _userPercentage;
    private readonly FirebaseRemoteCachedValue<int> _showAfterSeconds;
    private readonly FirebaseRemoteCachedValue<int> _showAfterEvents;
    private readonly RateUsPopupControllerSettings _settings;
    private readonly RateUsLogger _logger;

    public RateUsAndroid(RateUsPopupControllerSettings settings, RateUsLogger logger)
    {
        _settings = settings;
        _logger = logger;
        _userPercentage = new FirebaseRemoteCachedValue<int>(SHOW_PERCENTAGE, 100);
        _showAfterSeconds = new FirebaseRemoteCachedValue<int>(SHOW_AFTER_SECONDS, settings.secondsToNextShowing);
        _showAfterEvents = new FirebaseRemoteCachedValue<int>(SHOW_AFTER_EVENTS_COUNTED, settings.showAfterEventCounted);
        timeStart = WallClock.UtcNow;
        // Comes after the remote values are created, because it reads the delay from them.
        ResetTimeToNextDialogShow();
    }

    private static PreferenceStore Prefs => Engine.Current.Preferences;

    /// <summary>
    /// Must pick the same store that AddEventCounter writes to; the in-memory count starts at 0
    /// with each instance.
    /// </summary>
    private int EventCount => _settings.isSaveEventCountingBetweenSessions ? Prefs.GetInt(EventsCounterKey, 0) : _eventsCounter;

    private int UserRoll
    {
        get
        {
            // A stored roll wins even in debug mode, so a user stays on the same side of an
            // unchanged percentage.
            if (Prefs.HasKey(PREFS_RATE_US_PERCENT_KEY))
                return Prefs.GetInt(PREFS_RATE_US_PERCENT_KEY, 0);
            // Zero passes any percentage from 0 up, and it is not stored, so a real roll can still
            // be made once debug is off.
            if (_settings.isDebug)
                return 0;
            int roll = RandomSource.Current.Range(1, 100);
            Prefs.SetInt(PREFS_RATE_US_PERCENT_KEY, roll);
            _logger.Log("User RateUs percent is " + roll);
            return roll;
        }
    }

    /// <summary>
    /// The bound is inclusive: at 30 percent a roll of 30 is in and 31 is out. Raising the
    /// percentage keeps those already in and adds more.
    /// </summary>
    private bool isEnabled => _userPercentage.Value >= UserRoll;

    private bool isDialogReady
    {
        get
        {
            var now = WallClock.UtcNow;
            // The time must be strictly past, while reaching the event count exactly is enough.
            bool ready = now > timeNext && EventCount >= _showAfterEvents.Value;
            _logger.Log(ready
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "Dialog ready! {0}/{1}", EventCount, _showAfterEvents.Value)
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, "Dialog not ready. isTime={0} (now:{1}) next show: {2} delay {3} events: {4}/{5}",
                    now > timeNext, now, timeNext, _showAfterSeconds.Value, EventCount, _showAfterEvents.Value));
            return ready;
        }
    }

    public bool IsReady() => isEnabled && isDialogReady;

    private void ResetTimeToNextDialogShow()
    {
        // Counts from now, so each prompt starts a full new wait.
        timeNext = WallClock.UtcNow.AddSeconds(_showAfterSeconds.Value);
        _logger.Log("Set NextTimeToReview " + timeNext);
    }

    public void SetTimeToNextReview()
    {
        // Counts from the creation of this object, not from now. With a delay of 300 seconds, a
        // start at 10:00 and a call at 10:20, the next time is 10:05, which has already passed, so
        // only the event count is left to meet.
        timeNext = timeStart.AddSeconds(_showAfterSeconds.Value);
        _logger.Log("Set NextTimeToReview: " + timeNext);
    }

    public void AddEventCounter()
    {
        if (_settings.isSaveEventCountingBetweenSessions)
        {
            Prefs.SetInt(EventsCounterKey, Prefs.GetInt(EventsCounterKey, 0) + 1);
            Prefs.Save();
        }
        else
        {
            _eventsCounter++;
        }
        _logger.Log("counted " + EventCount + " events");
    }

    public void ShowReviewCheck(bool isAddEvent, float delay, Action? callback)
    {
        // Counted before the tests below, so the event is kept even when no prompt follows.
        if (isAddEvent)
            AddEventCounter();
        // Once the flag is set this method shows nothing more; the store page is then reached
        // through ShowReviewNow or OpenStore. The callback is not invoked on this or the next
        // early return.
        if (Prefs.GetInt(AlreadyRatedKey, 0) == 1)
        {
            _logger.Log("Already rated");
            return;
        }
        if (!isEnabled || !isDialogReady)
            return;
        // A delay of practically zero runs the prompt within this call; a longer one runs it
        // later, without testing the conditions again.
        if (delay <= 0.0001f)
            ShowReviewNow(callback);
        else
            Coroutines.ActionDelayed(() => ShowReviewNow(callback), delay);
    }

    public void ShowReviewNow(Action? callback)
    {
        ResetTimeToNextDialogShow();
        if (Prefs.GetInt(AlreadyRatedKey, 0) == 1)
        {
            OpenStore();
        }
        else
        {
            // Marks the in-app prompt as used, not that a rating was given. It is saved before the
            // flow starts, so a later call goes to the store page even if the app closes during
            // the flow.
            Prefs.SetInt(AlreadyRatedKey, 1);
            Prefs.Save();
            InappReviewsController.Show();
        }
        // Runs as soon as the prompt has been started; it does not wait for the review flow to
        // end, so it says nothing about the outcome.
        callback?.Invoke();
    }

    public void OpenStore() => Platform.Services.VendorServices.Urls.Open(KitDevice.StoreLink);
}

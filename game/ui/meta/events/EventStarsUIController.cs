/*
 * Keeps the three-star event's row in step with the clock. SetData has to come before Init, which
 * readies the timers and calls SetState to choose between the active and the locked look. After
 * that the two timer events bound in BindEvents drive the row: each switches the state if it
 * differs, then shows the time left. Preferences stored under the event's id remember whether the
 * opening animation has played and whether the event was viewed.
 */
using Platform.Animation;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The events tab's row of the three-star event: countdowns, a new-content mark until its screen was
/// shown, and a lock before it starts. Its Play opens the three-star screen.</summary>
public class EventStarsUIController : UIController
{
    public const string ACTIVATE_TRIGGER = "activate";
    /// <summary>
    /// Added to the event's id to form a preferences key, so id "e7" gives "e7_viewed". The row
    /// only reads this one; zero means the mark is still shown.
    /// </summary>
    public const string VIEWED_SUFFIX = "_viewed";
    public const string FIRST_TIME_SUFFIX = "_firstTime";

    /// <summary>
    /// Static, so one subscription hears the Play of any such row; the event's data tells which
    /// event was meant.
    /// </summary>
    public static event Action<PlayerThreeStarsEventData>? OnStartEventPlay;

    public TimerUIController? activeTime;
    public TimerUIController? previousTime;
    public Animator? animator;
    public GameObject? indicator, lockContent, eventTitleObject;
    public EventState currentState = EventState.Previous;
    public PlayerThreeStarsEventData? _eventData;

    public void SetData(PlayerThreeStarsEventData record) => _eventData = record;

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        // The row may have no animator, which is why SetState checks for null before using it.
        animator ??= GetComponent<Animator>();
        activeTime?.Init(true);
        previousTime?.Init(true);
        SetState();
    }

    public void SetState()
    {
        if (_eventData is null)
            return;
        var now = WallClock.UtcNow;
        // Both bounds are exclusive: at the exact start the event is still Previous. Past its end
        // it counts as Previous as well.
        currentState = Stamps.FromTicks(_eventData.startTimeStamp) < now && now < Stamps.FromTicks(_eventData.endTimeStamp) ? EventState.Active : EventState.Previous;
        var preferences = Engine.Current.Preferences;
        int viewed = preferences.GetInt(_eventData.id + VIEWED_SUFFIX, 0);
        int firstTime = preferences.GetInt(_eventData.id + FIRST_TIME_SUFFIX, 0);
        if (currentState == EventState.Active)
        {
            indicator?.SetActive(viewed == 0);
            if (firstTime != 0)
            {
                if (animator != null)
                    animator.Enabled = false;
            }
            else
            {
                if (animator != null)
                {
                    animator.Enabled = true;
                    animator.SetTrigger(ACTIVATE_TRIGGER);
                }
                // Noted at once, so the opening animation plays a single time per event and later
                // calls turn the animator off.
                preferences.SetInt(_eventData.id + FIRST_TIME_SUFFIX, 1);
            }
            eventTitleObject?.SetActive(true);
            lockContent?.SetActive(false);
        }
        else
        {
            if (animator != null)
                animator.Enabled = false;
            indicator?.SetActive(false);
            lockContent?.SetActive(true);
            eventTitleObject?.SetActive(false);
        }
    }

    public void Play()
    {
        if (_eventData is not null)
            OnStartEventPlay?.Invoke(_eventData);
    }

    public void SetActiveTimer(TimeSpan timeLeft)
    {
        if (currentState != EventState.Active)
        {
            currentState = EventState.Active;
            animator?.SetTrigger(ACTIVATE_TRIGGER);
            // SetState works the state out from the clock again, so its result replaces the value
            // set above, unless there is no event data.
            SetState();
        }
        EventTexts.Show(activeTime, timeLeft);
    }

    public void SetPreviousTimer(TimeSpan timeLeft)
    {
        if (currentState != EventState.Previous)
        {
            currentState = EventState.Previous;
            SetState();
        }
        EventTexts.Show(previousTime, timeLeft);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, TimeSpan>(h => PlayerEventsChecker.OnPlayerThreeStarsEventTimerChange.Add(h),
            h => PlayerEventsChecker.OnPlayerThreeStarsEventTimerChange.Remove(h), (_, left) => SetActiveTimer(left));
        Listen<PlayerData, TimeSpan>(h => PlayerEventsChecker.OnPlayerThreeStarsEventPreviousTimerChange.Add(h),
            h => PlayerEventsChecker.OnPlayerThreeStarsEventPreviousTimerChange.Remove(h), (_, left) => SetPreviousTimer(left));
    }
}

/*
 * Picks one live event when the button initialises and shares it between visibility, pictures,
 * countdown and tap. InitControllers fetches the event first, because ActivateButton and
 * FillButtonInfo both read it. After that the timer events of PlayerEventsChecker drive the
 * countdown, filtered by event id, while GoToEvent relies on the isActive value computed during
 * filling.
 */
using Platform.Animation;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The home screen's live-event button: the first active event with its recipe, its icon and a countdown (to its
/// start while it is announced, to its end while it runs). Hidden without an event, while events are disabled or
/// once the player completed it. Its tap leads to the events tab, or into the event once it has started.
/// </summary>
public class EventUIButtonController : UIController
{
    public const string AVAILABLE_TRIGGER = "available";

    public Text? text;
    public TimerUIController? timeText;
    public ThumbnailUIController? recipeImage;
    public ThumbnailUIController? icon;
    public Animator? animator;
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Taliq.LocalizationKeyData), false)] public string activeLocalizedKey = "LABELTEXT_EVENT_ENDS_IN";
    /// <summary>
    /// Despite the name, this label belongs to an event that has not started yet; SetPreviousTimer
    /// puts it beside the countdown.
    /// </summary>
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Taliq.LocalizationKeyData), false)] public string previousLocalizedKey = "LABELTEXT_EVENT_STARTS_IN";
    public bool isActive;
    private GameEventData? _evenData;

    public GameEventData? EventData => _evenData;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, string, TimeSpan>(h => PlayerEventsChecker.OnPlayerActiveEventTimerChange.Add(h),
            h => PlayerEventsChecker.OnPlayerActiveEventTimerChange.Remove(h), PlayerActiveEventTimerChange);
        Listen<PlayerData, string, TimeSpan>(h => PlayerEventsChecker.OnPlayerPreviousEventTimerChange.Add(h),
            h => PlayerEventsChecker.OnPlayerPreviousEventTimerChange.Remove(h), PlayerPreviousEventTimerChange);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        _evenData = GetActiveGameEvent();
        timeText?.Init(true);
        ActivateButton();
        FillButtonInfo();
    }

    /// <summary>
    /// Takes the first entry in the manager's order; a missing manager or an empty list gives null,
    /// which hides the button.
    /// </summary>
    public GameEventData? GetActiveGameEvent() => Singleton<RemoteEventManagerImpl>.instance?.GetActiveEvents()?.FirstOrDefault();

    public void ActivateButton()
    {
        if (_evenData is null)
        {
            GameObject.SetActive(false);
            return;
        }
        // The completed check follows this call so that it can override the enabled flag. A player
        // with no record for the event does not match that check, so the state set here stands; a
        // missing manager counts as disabled.
        GameObject.SetActive(Singleton<RemoteEventManagerImpl>.instance?.IsEventsEnable() ?? false);
        if (EventTexts.PlayerEvent(_evenData.id) is { completed: true })
            GameObject.SetActive(false);
    }

    public void FillButtonInfo()
    {
        if (_evenData is null)
            return;
        // An empty recipe id skips the icon as well as the recipe picture, while a recipe that is
        // not found skips only the picture.
        if (_evenData.recipeId.Length > 0)
        {
            if (Singleton<RecipeManagerImpl>.instance?.GetRecipeData(_evenData.recipeId) is { } recipe && recipeImage != null)
            {
                recipeImage.SetData(recipe.Picture(recipe.thumbnailConfigData?.rescueThumbnail));
                recipeImage.Init(true);
            }
            EventTexts.Show(icon, _evenData.imageData.iconThumbnailId);
        }
        // An unreadable start date gives false, and so does a clock exactly at the start, since
        // the comparison is strict; a tap then opens the challenge panel.
        isActive = RemoteEventManagerImpl.TryReadDate(_evenData.startDate, out var start) && Platform.Core.WallClock.UtcNow > start;
        if (isActive && animator != null)
            animator.SetTrigger(AVAILABLE_TRIGGER);
    }

    public void SetActiveTimer(TimeSpan timeLeft)
    {
        if (text != null)
            text.Value = EventTexts.Text(activeLocalizedKey);
        // The widget receives total seconds, so 1 hour 30 minutes arrives as 5400.
        EventTexts.Show(timeText, timeLeft);
    }

    public void SetPreviousTimer(TimeSpan timeLeft)
    {
        if (text != null)
            text.Value = EventTexts.Text(previousLocalizedKey);
        EventTexts.Show(timeText, timeLeft);
    }

    /// <summary>
    /// Keeps timer reports for other events from overwriting this countdown; while no event is
    /// chosen, no id matches.
    /// </summary>
    private bool Mine(string eventId) => !string.IsNullOrEmpty(eventId) && _evenData is not null && eventId == _evenData.id;

    public void PlayerActiveEventTimerChange(PlayerData player, string eventId, TimeSpan timeLeft)
    {
        if (Mine(eventId))
            SetActiveTimer(timeLeft);
    }

    public void PlayerPreviousEventTimerChange(PlayerData player, string eventId, TimeSpan timeLeft)
    {
        if (Mine(eventId))
            SetPreviousTimer(timeLeft);
    }

    /// <summary>The button: the events tab before the event starts, the event's own screen once it runs.</summary>
    public void GoToEvent()
    {
        if (!isActive)
            EventTexts.Menu?.ShowChallengePanel();
        else if (_evenData is not null)
            EventTexts.Menu?.ShowEventPopUp(_evenData);
    }
}

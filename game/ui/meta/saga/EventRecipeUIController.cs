/*
 * Presents one live event as a card with two sources of state. SetData stores the event and the
 * player's record of it, and InitControllers then reads whether it is running. From there the
 * timer events of PlayerEventsChecker, filtered by the record's event id, keep the card current.
 * Both routes end in showContentState, which draws from isActive, the flag that also decides where
 * GoToEventScreen leads.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The card of a live event among a place's recipes on the saga's recipes screen: the event's dish and its name,
/// a countdown, and an active or a locked look. Its button opens the event's screen while the event runs, the
/// challenges tab before. Main thread only.
/// </summary>
public class EventRecipeUIController : UIController
{
    public Text? recipeName;
    public ThumbnailUIController? recipeImage;
    public TimerUIController? previousTimer;
    public TimerUIController? activeTimer;
    public GameObject? lockContent;
    public GameObject? activeContent;
    public GameEventData? _data;
    public PlayerEventData? _playerEventData;
    public bool isActive;

    public void SetData(GameEventData gameEvent)
    {
        _data = gameEvent;
        _playerEventData = PlayerManager.instance?.GetCurrentPlayerEvent(gameEvent.id);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        previousTimer?.Init(true);
        activeTimer?.Init(true);
        // Without an active event from the manager, isActive keeps its earlier value, including a
        // true set by SetActiveTimer.
        if (_data is not null && Singleton<RemoteEventManagerImpl>.instance?.GetActiveEvent(_data.id) is { } active)
            isActive = EventTexts.IsRunning(active);
        showContentState();
    }

    public virtual void showContentState()
    {
        if (_data is null)
            return;
        activeContent?.SetActive(isActive);
        lockContent?.SetActive(!isActive);
        // The active or locked look is already switched here, so a missing recipe leaves only the
        // picture and name as they were.
        if (Singleton<DataManagerImpl>.instance?.GetRecipeData(_data.recipeId) is not { } recipe)
            return;
        if (recipeImage != null)
        {
            recipeImage.SetData(recipe.Picture(recipe.thumbnailConfigData?.defaultThumbnail));
            recipeImage.Init(true);
        }
        if (recipeName != null)
            recipeName.Value = EventTexts.Text(recipe.name);
    }

    public void SetActiveTimer(TimeSpan timeLeft)
    {
        // A tick of the active timer counts as proof that the event runs, so the card unlocks
        // without another Init.
        isActive = true;
        EventTexts.Show(activeTimer, timeLeft);
        showContentState();
    }

    public void SetPreviousTimer(TimeSpan timeLeft)
    {
        EventTexts.Show(previousTimer, timeLeft);
        showContentState();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, string, TimeSpan>(h => PlayerEventsChecker.OnPlayerActiveEventTimerChange.Add(h),
            h => PlayerEventsChecker.OnPlayerActiveEventTimerChange.Remove(h), (_, id, left) => { if (Mine(id)) SetActiveTimer(left); });
        Listen<PlayerData, string, TimeSpan>(h => PlayerEventsChecker.OnPlayerPreviousEventTimerChange.Add(h),
            h => PlayerEventsChecker.OnPlayerPreviousEventTimerChange.Remove(h), (_, id, left) => { if (Mine(id)) SetPreviousTimer(left); });
    }

    /// <summary>
    /// With no player record the comparison is against null, so the card ignores every tick until
    /// SetData finds one.
    /// </summary>
    private bool Mine(string id) => !string.IsNullOrEmpty(id) && id == _playerEventData?.eventId;

    /// <summary>The card's button.</summary>
    public void GoToEventScreen()
    {
        var menu = EventTexts.Menu;
        if (!isActive)
            menu?.ShowDailyChallenge();
        else if (_data is not null)
            menu?.ShowEventPopUp(_data);
    }
}

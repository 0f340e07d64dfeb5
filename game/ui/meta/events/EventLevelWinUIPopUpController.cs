/*
 * Bridges two levels of an event streak without leaving gameplay. LoadControllers takes the level
 * from the event run on the blackboard, and InitControllers draws its goals, boosters and streak.
 * PlayLevel only charges the boosters, raises changeLevel and closes; the switch itself happens in
 * changeVisibility when the popup is hidden. Quitting goes through a separate confirmation popup.
 */
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>
/// Between two levels of a live event (kind EventLevelWin): the streak counter, the next level's goals and the
/// pre-level boosters. Play charges the boosters and, once the popup has gone, cleans the board and plays the
/// next level; the leave button asks whether to quit the event.
/// </summary>
public class EventLevelWinUIPopUpController : UIPopUpController
{
    public const string QUIT_EVENT_MESSAGE = ConfirmEventUIPopUpController.QUIT_EVENT_MESSAGE;

    public bool playCloseSound = true;
    public string levelId = "";
    public LevelJson? levelJson;
    public Text? titleText;
    public Text? goalsText;
    public BoosterListUIController? boosterListUIController;
    public EventLevelsCounterUIController? levelCounterController;
    /// <summary>
    /// Raised by PlayLevel and consumed by changeVisibility; it tells a hide that leads to the next
    /// level from an ordinary one.
    /// </summary>
    protected bool changeLevel;

    private static EventTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.events;

    protected override void OnEnable()
    {
        base.OnEnable();
        UISounds.PlayUIBuildAppearSound();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, _ => Refresh());
    }

    public override void setData(object? data)
    {
        if (data is string id)
            levelId = id;
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        // The run decides the level: an id received through setData is replaced here, even when
        // the run has no level.
        levelJson = Run?.currentLevel;
        levelId = levelJson?.id ?? "";
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        // Without a level the texts, boosters and counter keep what they had, and PlayLevel does
        // nothing either.
        if (levelJson is null)
            return;
        if (goalsText != null)
            goalsText.Value = LevelInfoUIPopUpController.GoalsOf(levelJson);
        if (boosterListUIController != null)
        {
            boosterListUIController.canShowFreeBooster = false;
            boosterListUIController.Init(true);
        }
        if (levelCounterController != null)
        {
            levelCounterController.SetData(Run?.currentEvent?.id ?? "");
            levelCounterController.Init(true);
        }
        if (titleText != null && Singleton<RecipeManagerImpl>.instance?.GetRecipeData(Run?.currentEvent?.recipeId ?? "") is { } recipe)
            titleText.Value = EventTexts.Text(recipe.name);
    }

    public override void Refresh()
    {
        base.Refresh();
        boosterListUIController?.Refresh();
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    public override void Close(bool clearQueue)
    {
        if (playCloseSound)
            UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    /// <summary>The Play button: the next level of the streak, once the popup has gone.</summary>
    public void PlayLevel()
    {
        if (levelJson is null)
            return;
        // Mutes the closing sound for this one close; changeVisibility turns it back on for the
        // next.
        playCloseSound = false;
        BoosterRecords.TakeChosen(levelJson.levelConfig?.boosters, "", false);
        // Set before Close, so the hide finds it raised however soon it comes.
        changeLevel = true;
        Close(false);
    }

    /// <summary>The leave button: asks whether to quit the event.</summary>
    public void CloseEvent()
    {
        var message = Singleton<MessageManagerImpl>.instance?.GetMessageData(QUIT_EVENT_MESSAGE);
        // This popup is not closed here; the method only requests the confirmation.
        Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.EventConfirmation,
            new ConfirmGameplayUIPopUpController.GameplayMessagePopUpData(message, false, true), false, false, true);
    }

    protected override void changeVisibility(bool visible)
    {
        if (!visible && changeLevel)
        {
            // Reset before the level changes, so one press of Play leads to one NextLevel even if
            // the popup is hidden again.
            changeLevel = false;
            playCloseSound = true;
            var mode = PhaseFlow.GameMode;
            // The board is cleaned first, so the next level does not start over the finished one's
            // pieces.
            mode?.gameController?.Clean();
            mode?.NextLevel();
        }
        base.changeVisibility(visible);
    }
}

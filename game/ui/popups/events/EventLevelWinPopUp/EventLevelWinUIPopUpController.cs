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
public class EventLevelWinUIPopUpController : ChainLevelWinUIPopUpController
{
    public const string QUIT_EVENT_MESSAGE = ConfirmEventUIPopUpController.QUIT_EVENT_MESSAGE;

    public Text? levelName;
    public EventLevelsCounterUIController? levelCounterController;

    private static EventTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.events;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        levelJson = Run?.currentLevel;
        levelId = levelJson?.id ?? "";
    }

    protected override void InitChain()
    {
        if (levelCounterController != null)
        {
            levelCounterController.SetData(Run?.currentEvent?.id ?? "");
            levelCounterController.Init(true);
        }
        if (levelName != null && Singleton<RecipeManagerImpl>.instance?.GetRecipeData(Run?.currentEvent?.recipeId ?? "") is { } recipe)
            levelName.Value = EventTexts.Text(recipe.name);
    }

    /// <summary>The leave button: asks whether to quit the event.</summary>
    public void CloseEvent()
    {
        var message = Singleton<MessageManagerImpl>.instance?.GetMessageData(QUIT_EVENT_MESSAGE);
        EventConfirmationPopUpLayout.Row.Show(new ConfirmGameplayUIPopUpController.GameplayMessagePopUpData(message, false, true), false, false, true);
    }

    /// <summary>The board is cleaned, then the event's next level plays.</summary>
    protected override void PlayNextLevel()
    {
        var mode = PhaseFlow.GameMode;
        mode?.gameController?.Clean();
        mode?.NextLevel();
    }
}

using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>
/// Between two levels of the endless run (kind InfiniteWinLevel): the streak's marks, the next level's goals and
/// the pre-level boosters. Play charges the boosters and, once the popup has gone, plays the next level in place;
/// the leave button ends the run as lost and goes back to the menu once the popup has gone.
/// </summary>
public class InfiniteLevelWinUIPopUpController : ChainLevelWinUIPopUpController
{
    protected bool changeScene;
    public DailyChallengeLevelsCounterUIController? levelCounterController;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (levelId.Length == 0)
            levelId = Singleton<BlackboardImpl>.instance?.transientData.infinite.currentLevel ?? "";
        levelJson = levelId.Length > 0 ? Singleton<LevelManagerImpl>.instance?.GetLevelJson(levelId, false) : null;
    }

    protected override void InitChain() => levelCounterController?.Init(true);

    public override void CloseActions()
    {
        levelId = "";
        base.CloseActions();
    }

    /// <summary>The leave button: the run ends as lost (a life goes) and the player goes back to the menu.</summary>
    public void CloseInfinite()
    {
        PhaseFlow.GameMode?.SetChangingScene();
        if (PlayerManager.instance is { } players)
            players.AddPlayerDailyChallengeLose(players.currentPlayerId, true, 0);
        changeScene = true;
        Close(false);
    }

    protected override void changeVisibility(bool visible)
    {
        if (!visible && changeScene)
        {
            changeScene = false;
            PhaseFlow.GameMode?.GoToMainMenu();
        }
        base.changeVisibility(visible);
    }
}

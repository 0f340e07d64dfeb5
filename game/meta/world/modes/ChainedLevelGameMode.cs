using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The base of the level modes that play a chain of levels in one scene (a recipe's map, the endless run, a live
/// event's levels): a win picks the chain's next level and cleans the board in place, keeping the stage; the next
/// level starts behind the HUD's restart; the HUD's in and out animation is chosen once per scene. While the
/// player moves on, the chain's level info does not come back. Main thread only.
/// </summary>
public abstract class ChainedLevelGameMode : GameplayGameMode
{
    public bool firstTime = true;
    public bool isNextLevel;

    /// <summary>The scene's loop object of kind <typeparamref name="T"/>, made when the scene has none.</summary>
    protected void UseController<T>() where T : GameController, new()
    {
        if (gameController == null)
            gameController = GameObject.FindObjectOfType<T>() ?? new GameObject("GameController").AddComponent<T>();
    }

    /// <summary>Makes the chain's next level the current one.</summary>
    public abstract void SelectNextLevel();

    /// <summary>The next level of the chain becomes current and the board is cleaned for it in place.</summary>
    protected void MoveOnToNextLevel()
    {
        SelectNextLevel();
        if (gameController != null)
            gameController.Clean();
    }

    public override void NextLevel()
    {
        Contexts.sharedInstance.gameState.ChangeInputState(false);
        HUDUIController.Find()?.Restart();
        isNextLevel = true;
        base.NextLevel();
    }

    /// <summary>Whether the HUD's win-condition display is cleaned before each initialisation.</summary>
    protected virtual bool CleanWinConditionOnInit => false;

    public override void InitHUD()
    {
        if (CleanWinConditionOnInit)
            CleanWinCondition();
        if (HUDUIController.Find() is not { } hud)
            return;
        if (firstTime)
        {
            firstTime = false;
            hud.CheckInOutAnimation();
        }
        hud.Init(true);
    }

    protected override bool CanShowLevelInfoAgain() => base.CanShowLevelInfoAgain() && !isNextLevel;
}

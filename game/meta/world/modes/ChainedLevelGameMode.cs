using System.Collections;
using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The base of the level modes that play a chain of levels in one scene (a live event's levels, a recipe's map):
/// a win runs the mode's bookkeeping and then the HUD's win; the next level starts in place behind the HUD's
/// restart; the HUD's in and out animation is chosen once per scene. The chain's level info comes back a second
/// after another popup closes over it, unless the player moves on or leaves. Main thread only.
/// </summary>
public abstract class ChainedLevelGameMode : GameplayGameMode
{
    public const float LevelInfoReshowDelay = 1f;

    public bool firstTime = true;
    public bool isNextLevel;
    protected bool levelInfoWasShowed;
    protected PopUpType levelInfoType;

    /// <summary>The scene's loop object of kind <typeparamref name="T"/>, made when the scene has none.</summary>
    protected void UseController<T>() where T : GameController, new()
    {
        if (gameController == null)
            gameController = GameObject.FindObjectOfType<T>() ?? new GameObject("GameController").AddComponent<T>();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, HandleOnPopUpShowed);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, HandleOnPopUpDismissed);
    }

    public override void Win()
    {
        WinActions();
        HUDUIController.Find()?.Win();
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

    /// <summary>The popup kinds the chain opens again after a dismissal.</summary>
    protected abstract bool IsLevelInfo(PopUpType kind);

    protected virtual bool CanShowLevelInfoAgain() => !isQuitingLevel && !isNextLevel;

    public virtual void HandleOnPopUpShowed(UIPopUpController popUp)
    {
        if (!IsLevelInfo(popUp.popUpType))
            return;
        levelInfoType = popUp.popUpType;
        levelInfoWasShowed = true;
    }

    public virtual void HandleOnPopUpDismissed(UIPopUpController popUp)
    {
        StopAllCoroutines();
        if (levelInfoWasShowed)
            StartCoroutine(CheckLevelInfo());
    }

    public virtual IEnumerator CheckLevelInfo()
    {
        yield return new WaitForSeconds(LevelInfoReshowDelay);
        var popUps = Singleton<PopUpManagerImpl>.instance;
        if (popUps is not null && popUps.isQueueEmpty() && levelInfoWasShowed && CanShowLevelInfoAgain())
            popUps.ShowPopUp(levelInfoType, null, false, false, false);
    }
}

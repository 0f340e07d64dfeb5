using System.Collections;
using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The game mode of the recipe level scene (scene 4): the levels of one recipe's map, the blackboard's selected
/// map. A win records the level on the map, picks the map's first level not yet completed and cleans the board
/// in place, while the HUD shows the map; its Play moves on to that level. Quitting records the level as failed
/// and leaves for the menu. The level info of a recipe level comes back a second after another popup closes
/// over it, unless the player moves on or the map is completed. Main thread only.
/// </summary>
public class SagaGameplayGameMode : GameplayGameMode
{
    public const float LevelInfoReshowDelay = 1f;

    public bool firstTime = true;
    public bool isNextLevel;
    protected bool levelInfoWasShowed;
    protected PopUpType levelInfoType;

    private static SagaTransientData? Saga => Singleton<BlackboardImpl>.instance?.transientData.saga;

    protected override void LoadControllers()
    {
        if (gameController == null)
            gameController = GameObject.FindObjectOfType<SagaGameController>() ?? new GameObject("GameController").AddComponent<SagaGameController>();
        base.LoadControllers();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, HandleOnPopUpShowed);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, HandleOnPopUpDismissed);
    }

    private static List<MapLevelData>? MapLevels => Singleton<MapManagerImpl>.instance?.GetAllMapLevels(Saga?.selectedMapId ?? "");

    private static PlayerExtraMapLevelsData? Record => Singleton<PlayerManagerImpl>.instance?.GetCurrentPlayerExtraMapLevelsData(Saga?.selectedMapId ?? "");

    /// <summary>True without a record of the map, without levels, or when every level of the map is completed.</summary>
    public bool isSagaCompleted()
    {
        if (Record is not { } record || MapLevels is not { Count: > 0 } levels)
            return true;
        return levels.Where(l => l is not null).All(l => record.isCompleted(l.levelId));
    }

    /// <summary>The map's first level not yet completed becomes the current level.</summary>
    public virtual void SelectNextLevel()
    {
        if (Record is not { } record || MapLevels is not { Count: > 0 } levels)
            return;
        if (levels.FirstOrDefault(l => l is not null && !record.isCompleted(l.levelId)) is not { } next)
            return;
        var manager = Singleton<LevelManagerImpl>.instance;
        if (manager?.GetLevelJson(next.levelId, true) is { } level)
            manager.currentLevel = level;
    }

    public override void WinActions()
    {
        base.WinActions();
        if (!isSagaCompleted())
        {
            SelectNextLevel();
            if (gameController != null)
                gameController.Clean();
        }
        isNextLevel = false;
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

    public override void InitHUD()
    {
        if (HUDUIController.Find() is not { } hud)
            return;
        if (firstTime)
        {
            firstTime = false;
            hud.CheckInOutAnimation();
        }
        hud.Init(true);
    }

    /// <summary>Leaves for the menu while a scene change was asked for; the level counts as played and failed.</summary>
    public override void QuitLevel()
    {
        if (!IsChangingScene)
            return;
        LevelNeighbours.TrackGameAbandoned();
        string levelId = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
        Singleton<PlayerManagerImpl>.instance?.AddExtraMapLevelToCurrentPlayer(Saga?.selectedMapId ?? "", levelId, false, true);
        GoToMainMenu();
        Engine.Current.Preferences.SetInt(PREF_SHOW_NEXT_LEVEL, 0);
    }

    public virtual void HandleOnPopUpShowed(UIPopUpController popUp)
    {
        if (popUp.popUpType is PopUpType.SagaLevelInfo or PopUpType.SagaLevelInfoOfferAndVideo)
        {
            levelInfoType = popUp.popUpType;
            levelInfoWasShowed = true;
        }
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
        if (popUps is not null && popUps.isQueueEmpty() && levelInfoWasShowed && !isQuitingLevel && !isNextLevel && !isSagaCompleted())
            popUps.ShowPopUp(levelInfoType, null, false, false, false);
    }
}

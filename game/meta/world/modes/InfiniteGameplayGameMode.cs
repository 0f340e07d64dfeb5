using System.Collections;
using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The game mode of the endless daily-challenge run (scene 5): every won level is followed by another one drawn
/// from the daily challenge's pool, played in place on the same stage, until a level is lost or the player quits.
/// A win records the played level on the blackboard, picks the next and cleans the board before the HUD opens the
/// popup between two levels. Quitting counts as a lost run. The run's level info and between-levels popups come
/// back a second after another popup closes over them, while streaks remain.
/// </summary>
public class InfiniteGameplayGameMode : GameplayGameMode
{
    public const float LevelInfoReshowDelay = 1f;

    public bool firstTime = true;
    public bool isNextLevel;
    protected bool levelInfoWasShowed;
    protected PopUpType levelInfoType;

    private static InfiniteTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.infinite;

    protected override void LoadControllers()
    {
        if (gameController == null)
            gameController = GameObject.FindObjectOfType<InfiniteGameController>() ?? new GameObject("GameController").AddComponent<InfiniteGameController>();
        base.LoadControllers();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Singleton<DailyChallengeManagerImpl>.instance?.Init(false);
    }

    protected override void StartActions()
    {
        // A run opened without the level info's Play (a tool, a test) runs on the level it was given.
        if (Run is { currentLevel.Length: 0 } run && Singleton<LevelManagerImpl>.instance?.GetCurrentLevelJson() is { } level)
            run.currentLevel = level.id;
        base.StartActions();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, HandleOnPopUpShowed);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, HandleOnPopUpDismissed);
    }

    /// <summary>The played level joins the run's list and the pool's next level becomes current. A next level whose
    /// file cannot be loaded leaves the level manager on the previous one.</summary>
    public virtual void SelectNextLevel()
    {
        if (Run is not { } run)
            return;
        string previous = run.currentLevel;
        run.levelsPlayed.Add(previous);
        string next = Singleton<DailyChallengeManagerImpl>.instance?.GetInfiniteLevelId(true) ?? "";
        run.currentLevel = next;
        run.lastLevel = previous;
        if (next.Length > 0 && Singleton<LevelManagerImpl>.instance is { } levels && levels.GetLevelJson(next, true) is { } level)
            levels.currentLevel = level;
    }

    public override void WinActions()
    {
        base.WinActions();
        SelectNextLevel();
        if (gameController != null)
            gameController.Clean();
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

    /// <summary>Leaving the run while a scene change was asked for: the run counts as lost (a life goes).</summary>
    public override void QuitLevel()
    {
        if (!IsChangingScene)
            return;
        LevelNeighbours.TrackGameAbandoned();
        if (Singleton<PlayerManagerImpl>.instance is { } players)
            players.AddPlayerDailyChallengeLose(players.currentPlayerId, true, 0);
        GoToMainMenu();
        Engine.Current.Preferences.SetInt(PREF_SHOW_NEXT_LEVEL, 0);
    }

    public virtual void HandleOnPopUpShowed(UIPopUpController popUp)
    {
        if (popUp.popUpType is PopUpType.InfiniteLevelInfo or PopUpType.InfiniteWinLevel or PopUpType.InfiniteLevelInfoOfferAndVideo)
        {
            levelInfoType = popUp.popUpType;
            levelInfoWasShowed = true;
        }
    }

    /// <summary>The streak reward's popup does not bring the level information back.</summary>
    public virtual void HandleOnPopUpDismissed(UIPopUpController popUp)
    {
        StopAllCoroutines();
        if (levelInfoWasShowed && popUp.popUpType != PopUpType.OpenReward)
            StartCoroutine(CheckLevelInfo());
    }

    public virtual IEnumerator CheckLevelInfo()
    {
        yield return new WaitForSeconds(LevelInfoReshowDelay);
        var popUps = Singleton<PopUpManagerImpl>.instance;
        if (popUps is not null && popUps.isQueueEmpty() && levelInfoWasShowed && !isQuitingLevel && !isNextLevel
            && (Singleton<DailyChallengeManagerImpl>.instance?.thereAreMoreStreaks() ?? false))
            popUps.ShowPopUp(levelInfoType, null, false, false, false);
    }

    public override void Restart()
    {
        CleanWinCondition();
        HUDUIController.Find()?.Restart();
        Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.RestartLoading, null, false, false, false);
        levelInfoWasShowed = false;
        base.Restart();
    }
}

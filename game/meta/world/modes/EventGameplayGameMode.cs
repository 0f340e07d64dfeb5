using System.Collections;
using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The game mode of the event level scene (scene 7): the levels of a live event's streak one after the other.
/// A win counts one step of the player's progress on the event, picks the event's next level and cleans the
/// board in place; the event's win popup plays it. Quitting leaves for the menu and records no failure. The
/// event's level info and win popups come back a second after another popup closes over them.
/// </summary>
public class EventGameplayGameMode : GameplayGameMode
{
    public const float LevelInfoReshowDelay = 1f;

    public bool firstTime = true;
    public bool isNextLevel;
    protected bool levelInfoWasShowed;
    protected PopUpType levelInfoType;

    private static EventTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.events;

    protected override void LoadControllers()
    {
        if (gameController == null)
            gameController = GameObject.FindObjectOfType<EventGameController>() ?? new GameObject("GameController").AddComponent<EventGameController>();
        base.LoadControllers();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, HandleOnPopUpShowed);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, HandleOnPopUpDismissed);
    }

    /// <summary>The played level joins the run's list; the event's next level (none after its last) becomes current.</summary>
    public virtual void SelectNextLevel()
    {
        if (Run is not { } run)
            return;
        string previous = run.currentLevel?.id ?? "";
        run.levelsPlayed.Add(previous);
        var next = Singleton<RemoteEventManagerImpl>.instance?.GetEventNextLevelId(run.currentEvent);
        run.currentLevel = next;
        run.lastLevel = previous;
        if (next is not null && Singleton<LevelManagerImpl>.instance is { } levels)
            levels.currentLevel = next;
    }

    public override void WinActions()
    {
        base.WinActions();
        if (Run?.currentEvent is { } gameEvent)
            Singleton<PlayerManagerImpl>.instance?.AddCurrentPlayerCurrentEventProgression(gameEvent.id, true);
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

    /// <summary>Leaves for the menu while a scene change was asked for; no failure is recorded.</summary>
    public override void QuitLevel()
    {
        GoToMainMenu();
        Engine.Current.Preferences.SetInt(PREF_SHOW_NEXT_LEVEL, 0);
    }

    public virtual void HandleOnPopUpShowed(UIPopUpController popUp)
    {
        if (popUp.popUpType is PopUpType.EventLevelInfo or PopUpType.EventLevelWin)
        {
            levelInfoType = popUp.popUpType;
            levelInfoWasShowed = true;
        }
    }

    /// <summary>The streak is complete and no reward popup leads on: no level follows, so the player goes back
    /// to the menu.</summary>
    public virtual void EventCompleted()
    {
        SetChangingScene();
        GoToMainMenu();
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
        if (popUps is not null && popUps.isQueueEmpty() && levelInfoWasShowed && !isQuitingLevel && !isNextLevel)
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

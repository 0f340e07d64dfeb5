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
public class EventGameplayGameMode : ChainedLevelGameMode
{
    private static EventTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.events;

    protected override void LoadControllers()
    {
        UseController<EventGameController>();
        base.LoadControllers();
    }

    /// <summary>The played level joins the run's list; the event's next level (none after its last) becomes current.</summary>
    public override void SelectNextLevel()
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
            PlayerManager.instance?.AddCurrentPlayerCurrentEventProgression(gameEvent.id, true);
        MoveOnToNextLevel();
        isNextLevel = false;
    }

    /// <summary>Leaves for the menu while a scene change was asked for; no failure is recorded.</summary>
    public override void QuitLevel()
    {
        GoToMainMenu();
        Engine.Current.Preferences.SetInt(PREF_SHOW_NEXT_LEVEL, 0);
    }

    /// <summary>The streak is complete and no reward popup leads on: no level follows, so the player goes back
    /// to the menu.</summary>
    public virtual void EventCompleted()
    {
        SetChangingScene();
        GoToMainMenu();
    }

    protected override bool CleanWinConditionOnInit => true;

    protected override bool IsLevelInfo(PopUpType kind) => kind is PopUpType.EventLevelInfo or PopUpType.EventLevelWin;
}

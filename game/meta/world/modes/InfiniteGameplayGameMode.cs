using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The game mode of the endless daily-challenge run (scene 5): every won level is followed by another one drawn
/// from the daily challenge's pool, played in place on the same stage, until a level is lost or the player quits.
/// A win records the played level on the blackboard, picks the next and cleans the board before the HUD opens the
/// popup between two levels. Quitting counts as a lost run. The run's level info and between-levels popups come
/// back a second after another popup (other than the streak's reward) closes over them, while streaks remain.
/// </summary>
public class InfiniteGameplayGameMode : ChainedLevelGameMode
{
    private static InfiniteTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.infinite;

    protected override void LoadControllers()
    {
        UseController<InfiniteGameController>();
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

    /// <summary>The played level joins the run's list and the pool's next level becomes current. A next level whose
    /// file cannot be loaded leaves the level manager on the previous one.</summary>
    public override void SelectNextLevel()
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

    /// <summary>Every win moves the run on; there is no last level.</summary>
    public override void WinActions()
    {
        base.WinActions();
        MoveOnToNextLevel();
        isNextLevel = false;
    }

    /// <summary>Leaving the run counts as a lost run (a life goes).</summary>
    protected override void RecordQuitLevel()
    {
        if (PlayerManager.instance is { } players)
            players.AddPlayerDailyChallengeLose(players.currentPlayerId, true, 0);
    }

    protected override bool CleanWinConditionOnInit => true;

    protected override bool IsLevelInfo(PopUpType kind) =>
        kind is PopUpType.InfiniteLevelInfo or PopUpType.InfiniteWinLevel or PopUpType.InfiniteLevelInfoOfferAndVideo;

    protected override bool CanShowLevelInfoAgain() =>
        base.CanShowLevelInfoAgain() && (Singleton<DailyChallengeManagerImpl>.instance?.thereAreMoreStreaks() ?? false);

    /// <summary>The streak reward's popup does not bring the level information back.</summary>
    public override void HandleOnPopUpDismissed(UIPopUpController popUp)
    {
        if (popUp.popUpType != PopUpType.OpenReward)
        {
            base.HandleOnPopUpDismissed(popUp);
            return;
        }
        StopAllCoroutines();
    }
}

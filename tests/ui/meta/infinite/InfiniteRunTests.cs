/*
 * Drives the endless run end to end on a headless host: real scenes load, frames are stepped by
 * hand, and popups are pressed or closed as a player would. Each test starts with OpenRun, which
 * fills the shared singletons (players, challenge, blackboard, levels) and loads the run's scene,
 * then plays on from its first level. State is read back through those same singletons and
 * Contexts.sharedInstance, so the setup order in OpenRun matters. Waiting is done with bounded
 * StepUntil calls, whose limits count frames.
 */
using Platform.Core;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;
using Tests.meta.world;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.meta.infinite;

/// <summary>The endless daily-challenge run in its own level scene: each win records the level played, draws the
/// next one from the run's pool and plays it in place on the same stage; a loss or quitting ends the run.</summary>
public sealed class InfiniteRunTests
{
    /// <summary>
    /// Links the challenge configuration that OpenRun registers to the player's record, which names
    /// its configuration by this id; the two must stay equal.
    /// </summary>
    private const string ConfigId = "RunTest";

    /// <summary>
    /// Looked up through the singleton on each use instead of being cached, because OpenRun
    /// initialises the blackboard again for every test.
    /// </summary>
    private static InfiniteTransientData Run => Singleton<BlackboardImpl>.instance!.transientData.infinite;

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// The run's scene on its first level, a copy of the one-shot fixture under the id "Level_0001" (moves as
    /// given), for a player with six levels won whose challenge draws from the first five and whose streak asks
    /// for <paramref name="streakLevels"/> levels.
    /// </summary>
    internal static HeadlessHost OpenRun(int moves = 3, int streakLevels = 10, bool unwinnable = false, int playedBefore = 0)
    {
        // The host is handed to the caller, who must dispose it; the tests do so with a using
        // declaration.
        var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        Singleton<Vantor.Taliq.DataManagerImpl>.instance!.Init(true);
        var players = Players;
        players.Init(true);
        // Wins Level_0001 to Level_0006, one more than the pool's upper bound of 5 below, so a
        // draw that ignored the bound could return Level_0006 and fail the first test.
        for (int n = 1; n <= 6; n++)
            players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4", System.Globalization.CultureInfo.InvariantCulture), 1000, 3, false);
        var challenge = Singleton<DailyChallengeManagerImpl>.instance!;
        challenge.Init(true);
        challenge.dailyChallengeConfigs!.Add(new DailyChallengeConfigData
        {
            id = ConfigId,
            minLevelToAdd = 0,
            maxLevelToAdd = 5,
            streaks = [new DailyChallengeStreakData { id = "Streak0", index = 0, levelsAmount = streakLevels }],
        });
        // A fresh record, so the current streak starts at zero and a first win brings it to 1.
        players.GetCurrentPlayerData()!.dailyChallenge = new PlayerDailyChallenge { currentDailyChallengeConfigId = ConfigId };
        Singleton<BlackboardImpl>.instance!.Init();
        // Numbering starts at 2 because Level_0001 is the level about to be played: playedBefore =
        // 2 records Level_0002 and Level_0003.
        for (int n = 0; n < playedBefore; n++)
            Run.levelsPlayed.Add("Level_" + (n + 2).ToString("D4", System.Globalization.CultureInfo.InvariantCulture));

        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "OneShotLevel.json"));
        var first = LevelJsonSerializer.Parse(text)!;
        first.id = "Level_0001";
        // The move count and the first lose condition's amount are set to the same number, so that
        // the level ends as lost when its moves run out.
        first.levelConfig!.totalMoves = moves;
        first.levelConfig.loseConditions[0].amount = moves;
        // A blue tile beside the red one: the red shot matches nothing and the board stays.
        if (unwinnable)
            first.boardDataList![0].cells![0]!.configurations![0]!.spawnRule!.tileIds = ["TileBlue"];
        // The level manager and the run's own data must name the same first level; both are set
        // before the scene loads, since the scene starts on them.
        var levels = Singleton<LevelManagerImpl>.instance!;
        levels.AddLevelJson(first);
        levels.currentLevel = first;
        Run.currentLevel = first.id;
        // The level loads the player's saved record.
        players.SaveCurrentPlayerData(false);
        host.Engine.Scenes.LoadSceneAsync(InfiniteScene.BuildIndex);
        WaitForMove(host);
        return host;
    }

    /// <summary>A popup of a given kind that is only ever dismissed.</summary>
    private sealed class Dismissed : UIPopUpController
    {
        public override void setData(object? data) { }
    }

    /// <summary>
    /// Waits until a shot can be made: the input state exists and is enabled, and the goals popup
    /// is gone. hasInputState is tested first so that the state is not read before it exists. Fails
    /// the test if this takes more than 900 frames.
    /// </summary>
    internal static void WaitForMove(HeadlessHost host) =>
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.hasInputState && Contexts.sharedInstance.gameState.inputState.enabled
            && Shown<GoalsUIPopUpController>() is null, 900));

    /// <summary>
    /// Counts enabled tiles that hold a board position; a tile entity without one is left out.
    /// </summary>
    private static int TilesOnBoard() =>
        Contexts.sharedInstance.game.GetEntities().Count(e => e.isEnabled && e.hasTile && e.hasBoardPosition);

    /// <summary>
    /// Wins the first level with one shot, checks what the run recorded, then starts the drawn
    /// level from the popup and lets the automatic player shoot at it.
    /// </summary>
    [Fact]
    public void EachWinRecordsTheLevelAndTheAimingPlayerPlaysTheNextLevelOfThePoolInPlaceAndScores()
    {
        using var host = OpenRun();
        using var log = global::Platform.Diagnostics.Log.Capture();
        Assert.IsType<InfiniteGameController>(GameController.Current);
        Assert.IsType<HUDInfiniteUIController>(HUDUIController.Find());
        // Kept to compare by reference after the next level starts, which shows that the stage
        // entity was reused and not rebuilt.
        var stage = Contexts.sharedInstance.game.GetGroup(GameMatcher.Stage).GetSingleEntity();
        Assert.NotNull(stage);

        ShootUp(host);
        Assert.True(host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is not null, 2400));
        Assert.Equal(1, Players.GetCurrentPlayerDailyChallengeData()!.currentStreakLevels);
        Assert.Equal(["Level_0001"], Run.levelsPlayed);
        Assert.Equal("Level_0001", Run.lastLevel);
        // By the time the popup shows, the next level is already drawn: lastLevel holds the one
        // just won and currentLevel the new one. Level_0001 is missing from the accepted ids
        // because it has been played.
        string second = Run.currentLevel;
        Assert.Contains(second, new[] { "Level_0002", "Level_0003", "Level_0004", "Level_0005" });
        var between = Shown<InfiniteLevelWinUIPopUpController>()!;
        Assert.Equal(second, between.levelId);
        host.StepFrames(30);
        host.Press(between.GameObject, "Play");
        WaitForMove(host);

        // The drawn level plays in the same scene on the stage that stood: its board is filled anew.
        Assert.Equal(InfiniteScene.BuildIndex, host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(second, Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.id);
        Assert.Same(stage, Contexts.sharedInstance.game.GetGroup(GameMatcher.Stage).GetSingleEntity());
        Assert.True(TilesOnBoard() > 0);
        var score = Singleton<ScoreManagerImpl>.instance!;
        Assert.Equal(0, score.CurrentScore);

        var player = new AutoPlayer(Contexts.sharedInstance);
        // Runs a fixed 400 frames, the engine step first and the player's update after it. The
        // drawn level can be any of four, so the checks that follow ask only for some shots and
        // some score, not for exact numbers.
        for (int frame = 0; frame < 400; frame++)
        {
            host.StepFrames(1);
            player.Update();
        }
        Assert.True(player.Shots > 0);
        Assert.True(score.CurrentScore > 0);
        // The capture began after OpenRun returned, so this covers the win, the popup and the
        // second level, but not the first scene load.
        Assert.DoesNotContain(log.Entries, e => e.Level >= global::Platform.Diagnostics.LogLevel.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBetweenLevelsPopupListsTheNextLevelsGoalsExplainsTheBoostersAndShowsAPreLevelOfferOfItsOwnType(bool levelOffer)
    {
        using var host = OpenRun();
        // The offers as the menu left them, the shipped pre-level one turned for this test into one of the type the
        // run's popup shows.
        var offers = Singleton<SpecialOfferManagerImpl>.instance!;
        offers.Init(true);
        var offer = offers.GetSpecialOffersForPlacement(Placement.PreLevel).First();
        // The offer belongs to the shared manager, so its two types are remembered here and put
        // back in the finally block, even when an assertion fails.
        var (type, requirement) = (offer.type, offer.requeriment.type);
        if (levelOffer)
            (offer.type, offer.requeriment.type) = (OfferType.LO, RequerimentType.Default);
        try
        {
            ShootUp(host);
            Assert.True(host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is not null, 2400));
            var between = Shown<InfiniteLevelWinUIPopUpController>()!;
            var goals = between.winConditionListUIController!;
            Assert.Equal(Run.currentLevel, goals.levelId);
            Assert.Same(between.levelJson, goals.levelJson);
            // Compared by reference: the list must show the next level's own conditions, not those
            // of the level just won.
            Assert.Same(between.levelJson!.levelConfig!.winConditions, goals.data);
            // One assertion for three flags: the combined value is false only if each of them is
            // false, so the goals appear as a plain list without ticks or results.
            Assert.False(goals.needToCheck || goals.showTicks || goals.showResult);
            Assert.NotEmpty(goals.winConditionControllerList);
            Assert.True(between.boosterInfoListUIController!.IsInitialized);
            Assert.Equal(levelOffer, between.specialOfferController!.GameObject.ActiveSelf);
            Assert.Equal(levelOffer ? 1 : 0, between.specialOfferController.placed.Count);
            Assert.Empty(Tests.ui.ScreenRects.ButtonsOutside(between.GameObject, between.window!.GameObject));
        }
        finally
        {
            (offer.type, offer.requeriment.type) = (type, requirement);
        }
    }

    /// <summary>
    /// One move and a shot that matches nothing lose the level at once. Two levels are recorded as
    /// played and the streak is set to 2 to match, so the best streak must end at 2 and the current
    /// one at 0.
    /// </summary>
    [Fact]
    public void ADeclinedContinueEndsTheRunInTheMenuWithALifeTakenAndTheRunCountedAsTheBestStreak()
    {
        using var host = OpenRun(moves: 1, unwinnable: true, playedBefore: 2);
        var players = Players;
        players.GetCurrentPlayerDailyChallengeData()!.currentStreakLevels = 2;
        int lives = players.GetCurrentPlayerState()!.lives;
        ShootUp(host);
        Assert.True(host.StepUntil(() => Shown<InfiniteContinueLoseUIPopUpController>() is not null || Shown<InfiniteContinueVideoLoseUIPopUpController>() is not null, 2400));
        // Either kind of continue offer is accepted, so the first is cast to the shared base class
        // to let both fit one variable.
        UIPopUpController offer = (UIPopUpController?)Shown<InfiniteContinueLoseUIPopUpController>() ?? Shown<InfiniteContinueVideoLoseUIPopUpController>()!;
        // The pattern groups as "is (Continue or ContinueVideo)", so IsShowed applies to both
        // types: neither of the ordinary continue popups may be visible.
        Assert.DoesNotContain(GameObject.FindObjectsOfType<UIPopUpController>(), p => p.IsShowed && p.popUpType is PopUpType.Continue or PopUpType.ContinueVideo);
        host.StepFrames(30);
        host.Press(offer.GameObject, "Decline");
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex, 900));
        Assert.Null(Shown<LoseLevelUIPopUpController>());
        Assert.Equal(lives - 1, players.GetCurrentPlayerState()!.lives);
        var record = players.GetCurrentPlayerDailyChallengeData()!;
        Assert.Equal(2, record.bestStreak);
        Assert.Equal(0, record.currentStreakLevels);
        // The default of -1 tells a stored 0 from a preference that was never written.
        Assert.Equal(0, host.Engine.Preferences.GetInt(GameplayGameMode.PREF_SHOW_NEXT_LEVEL, -1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingTheRunBetweenLevelsOrFromTheLevelCountsItAsLostBeforeTheMenuLoads(bool fromBetweenLevels)
    {
        using var host = OpenRun();
        var players = Players;
        int lives = players.GetCurrentPlayerState()!.lives;
        if (fromBetweenLevels)
        {
            ShootUp(host);
            Assert.True(host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is not null, 2400));
            Assert.Equal(1, players.GetCurrentPlayerDailyChallengeData()!.currentStreakLevels);
            host.StepFrames(30);
            Shown<InfiniteLevelWinUIPopUpController>()!.CloseInfinite();
        }
        else
        {
            var mode = (InfiniteGameplayGameMode)PhaseFlow.GameMode!;
            mode.SetChangingScene();
            mode.QuitLevel();
        }
        // No frame is stepped between leaving and these checks, so the loss must be recorded
        // inside the call itself. When leaving from the level, the streak was still 0, and only
        // the missing life shows the loss.
        Assert.Equal(lives - 1, players.GetCurrentPlayerState()!.lives);
        Assert.Equal(0, players.GetCurrentPlayerDailyChallengeData()!.currentStreakLevels);
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex, 900));
    }

    /// <summary>
    /// A popup closed over the between-levels popup: the run's mode brings that popup back a second later; the
    /// streak's reward brings it back at once through the HUD's next step, unless a store popup is pending, when
    /// nothing moves the run on.
    /// </summary>
    [Theory]
    [InlineData(PopUpType.Settings, false, true, false)]
    [InlineData(PopUpType.OpenReward, false, true, true)]
    [InlineData(PopUpType.OpenReward, true, false, false)]
    public void APopupClosedOverTheBetweenLevelsPopupBringsItBackByItsRule(PopUpType over, bool storePending, bool back, bool atOnce)
    {
        using var host = OpenRun();
        ShootUp(host);
        Assert.True(host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is not null, 2400));
        host.StepFrames(30);
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        popUps.ShowPopUp(over, null, true, false, true);
        // Searches again on every call, so it gives null until the popup is shown and can serve as
        // a wait condition.
        UIPopUpController? Over() => GameObject.FindObjectsOfType<UIPopUpController>().FirstOrDefault(p => p.IsShowed && p.popUpType == over);
        Assert.True(host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is null && Over() is not null, 120));
        host.StepFrames(30);
        // Set after the covering popup has opened and just before it closes, so that the closing
        // finds this value; -1 stands for no pending store popup.
        Singleton<StoreManagerImpl>.instance!.lastOpenedPopupId = storePending ? (int)PopUpType.Store : -1;
        Over()!.Close(false);
        int frames = 0;
        // Counts how often the condition is checked, as a measure of elapsed frames. Below 45
        // counts as at once and above 60 as after the delay, and the gap keeps the two rules
        // apart. When no return is expected, all 180 frames pass first.
        bool shown = host.StepUntil(() => { frames++; return Shown<InfiniteLevelWinUIPopUpController>() is not null; }, 180);
        Assert.Equal(back, shown);
        if (shown)
            Assert.True(atOnce ? frames < 45 : frames > 60, "shown after " + frames + " frames");
    }

    [Fact]
    public void EveryPopupButThePartyTimeTakesTheRunsHudOutAndItComesBackOnceThePopupCloses()
    {
        using var host = OpenRun();
        var hud = (HUDInfiniteUIController)HUDUIController.Find()!;
        // The HUD has to be in before the popup opens; otherwise the wait for it to go out would
        // succeed without proving anything.
        Assert.True(host.StepUntil(() => hud.isShowed, 120));
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        // The settings popup is none of those that take the gameplay HUD out.
        Assert.DoesNotContain(PopUpType.Settings, HUDUIController.OutPopUps);
        popUps.ShowPopUp(PopUpType.Settings, null, false, false, true);
        Assert.True(host.StepUntil(() => !hud.isShowed, 60));
        host.StepFrames(30);
        GameObject.FindObjectsOfType<UIPopUpController>().First(p => p.IsShowed && p.popUpType == PopUpType.Settings).Close(false);
        Assert.True(host.StepUntil(() => hud.isShowed, 180));
    }

    [Theory]
    [InlineData(PopUpType.Settings, true)]
    [InlineData(PopUpType.OpenReward, false)]
    public void TheRunsModeBringsTheBetweenLevelsPopupBackAfterAnyDismissalButTheStreaksRewards(PopUpType dismissed, bool back)
    {
        using var host = OpenRun();
        ShootUp(host);
        Assert.True(host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is not null, 2400));
        host.StepFrames(30);
        var mode = (InfiniteGameplayGameMode)PhaseFlow.GameMode!;
        // A stand-alone popup carrying only a type, so the mode's rule is tested through its
        // handler without opening a real popup of that kind.
        var other = new GameObject("Other").AddComponent<Dismissed>();
        other.popUpType = dismissed;
        Shown<InfiniteLevelWinUIPopUpController>()!.Close(false);
        // The last dismissal decides: it replaces the wait the closed popup started.
        mode.HandleOnPopUpDismissed(other);
        // The limit of 150 frames leaves room for the mode's one-second delay; for the reward, the
        // popup must stay away through all of them.
        Assert.Equal(back, host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is not null, 150));
    }
}

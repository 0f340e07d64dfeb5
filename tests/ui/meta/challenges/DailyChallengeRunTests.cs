/*
 * Plays won levels in a daily challenge run and follows the popups that come after them up to the
 * next level or the menu. OpenRun takes the run prepared by InfiniteRunTests and replaces its
 * challenge's streaks with one that a single win completes. CollectStreak wins that level and goes
 * through the streak popup to the reward popup, which it leaves open so that each test can press
 * Collect and check its own ending. The last test starts from an event level instead, to show that
 * the challenge's record is left alone there.
 */
using Platform.Core;
using Tests.meta.world;
using Tests.ui.meta.events;
using Tests.ui.meta.infinite;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.meta.challenges;

/// <summary>The daily challenge's popups in its run: a won level that completes a streak shows the streak popup,
/// whose Continue shows the streak's reward; after it the run goes on, or after the last streak the challenge's
/// completion leads back to the menu. Event levels keep out of the daily challenge's record.</summary>
public sealed class DailyChallengeRunTests
{
    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>The run on a one-shot level whose challenge pays a shipped reward after one won level, with a
    /// second streak when asked.</summary>
    private static HeadlessHost OpenRun(bool secondStreak)
    {
        var host = InfiniteRunTests.OpenRun();
        // The configuration is changed in place after the run has opened. This relies on the
        // manager handing out the object the run itself reads; with a copy the run would keep its
        // former streaks.
        var config = Singleton<DailyChallengeManagerImpl>.instance!.GetDailyChallengeConfigDataById("RunTest")!;
        config.streaks = [new DailyChallengeStreakData { id = "Streak0", index = 0, levelsAmount = 1, rewards = ["r_dailyChallenge_T1_01"] }];
        // Three levels are asked for, so the one win of these tests cannot complete this streak as
        // well.
        if (secondStreak)
            config.streaks.Add(new DailyChallengeStreakData { id = "Streak1", index = 1, levelsAmount = 3, rewards = ["r_dailyChallenge_T1_02"] });
        return host;
    }

    /// <summary>
    /// The coins must be read before the call, because the win inside it already pays the reward.
    /// The flag says whether the streak popup should show its big text, which appears only when
    /// another streak follows.
    /// </summary>
    private static RewardUIPopUpController CollectStreak(HeadlessHost host, bool moreStreaks, int coins)
    {
        // A single shot wins the level; the long wait after it covers the end of the level up to
        // the streak popup.
        ShootUp(host);
        Assert.True(host.StepUntil(() => Shown<DailyChallengeStreakCompletedUIPopUpController>() is not null, 2400));
        var streak = Shown<DailyChallengeStreakCompletedUIPopUpController>()!;
        Assert.Equal(moreStreaks, streak.bigText!.ActiveSelf);
        var record = Players.GetCurrentPlayerDailyChallengeData()!;
        // The win has moved the record on: the index points to streak 1, no level of it is counted
        // yet, and the reward is noted as pending until it has been shown.
        Assert.Equal(("r_dailyChallenge_T1_01", 1, 0), (record.rewardResult!.rewardId, record.currentStreakIndex, record.currentStreakLevels));
        // The reward was granted with the win: 50 to 100 coins.
        Assert.InRange(Players.GetCurrentPlayerEconomy()!.softCoins - coins, 50, 100);
        host.StepFrames(30);
        host.Press(streak.GameObject, "Continue");
        Assert.True(host.StepUntil(() => Shown<RewardUIPopUpController>() is not null, 300));
        // Opening the reward popup uses up the pending reward, so it cannot be shown a second
        // time.
        Assert.False(Players.hasPlayerDailyChallengeReward(Players.currentPlayerId));
        host.StepFrames(60);
        return Shown<RewardUIPopUpController>()!;
    }

    [Fact]
    public void TheLastStreaksRewardLeadsToTheChallengesCompletionWhichLeadsBackToTheMenu()
    {
        using var host = OpenRun(secondStreak: false);
        int coins = Players.GetCurrentPlayerEconomy()!.softCoins;
        var reward = CollectStreak(host, moreStreaks: false, coins);
        host.Press(reward.GameObject, "Collect");
        Assert.True(host.StepUntil(() => Shown<DailyChallengeCompletedUIPopUpController>() is not null, 300));
        host.StepFrames(30);
        host.Press(Shown<DailyChallengeCompletedUIPopUpController>()!.GameObject, "Continue");
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex, 900));
    }

    [Fact]
    public void WithAnotherStreakToComeTheRewardLeadsOnToTheRunsNextLevel()
    {
        using var host = OpenRun(secondStreak: true);
        int coins = Players.GetCurrentPlayerEconomy()!.softCoins;
        var reward = CollectStreak(host, moreStreaks: true, coins);
        host.Press(reward.GameObject, "Collect");
        Assert.True(host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is not null, 300));
        var between = Shown<InfiniteLevelWinUIPopUpController>()!;
        // The run has already chosen its next level while this popup is up, so the popup and the
        // run's data must name the same one.
        Assert.Equal(Singleton<BlackboardImpl>.instance!.transientData.infinite.currentLevel, between.levelId);
        // The second streak's three marks, none won yet.
        var marks = between.levelCounterController!.states.Where(m => m!.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, marks.Count);
        Assert.True(marks[0]!.availableState!.ActiveSelf);
        host.StepFrames(30);
        host.Press(between.GameObject, "Play");
        // Waits until the player can move, which shows that the next level is playable and not
        // merely that the popup has closed.
        InfiniteRunTests.WaitForMove(host);
        Assert.Equal(InfiniteScene.BuildIndex, host.ActiveScene());
    }

    [Fact]
    public void AStreakPopupWithoutAPendingRewardLeadsOnToTheRunsNextLevel()
    {
        using var host = OpenRun(secondStreak: true);
        // Shown directly, without a won level, so no reward is pending. Continue then has to skip
        // the reward popup and go on with the run.
        DailyChallengeStreakCompletedPopUpLayout.Row.Show(true, false, false, true);
        Assert.True(host.StepUntil(() => Shown<DailyChallengeStreakCompletedUIPopUpController>() is not null, 120));
        host.StepFrames(30);
        host.Press(Shown<DailyChallengeStreakCompletedUIPopUpController>()!.GameObject, "Continue");
        Assert.True(host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is not null, 300));
        Assert.Null(Shown<RewardUIPopUpController>());
    }

    /// <summary>
    /// With a win the lives stay as they are; with a loss one is taken. The challenge's record must
    /// be the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EventLevelsLeaveTheDailyChallengeAloneAndALostOneCostsALifeAsAnyLostLevel(bool won)
    {
        var (host, _) = EventLevelTests.OpenEventLevel();
        // A deconstructed variable cannot be declared with using, so the host gets a second name
        // that disposes it at the end of the test.
        using var __ = host;
        // The values given next are distinct and not zero, so a reset as well as an added step
        // would show in the comparison at the end.
        var record = Players.GetCurrentPlayerDailyChallengeData()!;
        (record.currentDailyChallengeConfigId, record.currentStreakIndex, record.currentStreakLevels, record.bestStreak) = ("Beginer", 1, 2, 4);
        Singleton<BlackboardImpl>.instance!.transientData.infinite.levelsPlayed.AddRange(["a", "b", "c", "d", "e", "f"]);
        int lives = Players.GetCurrentPlayerState()!.lives;

        if (won)
        {
            ShootUp(host);
            Assert.True(host.StepUntil(() => Shown<EventLevelWinUIPopUpController>() is not null, 2400));
        }
        else
        {
            // The loss is commanded directly instead of played out; ten frames let the game's
            // systems act on it.
            Contexts.sharedInstance.game.CreateLevelLoseCommand();
            host.StepFrames(10);
        }
        Assert.Equal(won ? lives : lives - 1, Players.GetCurrentPlayerState()!.lives);
        Assert.Equal((1, 2, 4), (record.currentStreakIndex, record.currentStreakLevels, record.bestStreak));
    }
}

using Vantor.Taliq;

namespace Tests.meta.player;

/// <summary>The daily rewards a player claims, one at a time and kept across a restart, and the daily quest's
/// countdown to the next local midnight.</summary>
public sealed class PlayerDailyRulesTests
{
    private static readonly DateTime T = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private static PlayerData Saved(PlayerFixture f) => PlayerDataJson.FromLocalJson(f.Prefs.GetString("PlayerLocal_data", ""));

    [Fact]
    public void ClaimingADailyRewardMarksThatOneDoneAndSavesIt()
    {
        using var f = new PlayerFixture();
        f.Current.dailyRewards = Enumerable.Range(0, 3).Select(i => new PlayerDailyRewardData { id = "d" + i, index = i }).ToList();
        f.Manager.SaveCurrentPlayerData(false);

        f.Manager.CompleteCurrentPlayerDailyReward(1, true);

        Assert.Equal([false, true, false], f.Current.dailyRewards.Select(r => r.isCompleted));
        Assert.Equal(1, f.Manager.GetDailyRewardsCompleted());
        // After a restart the claimed one is still claimed.
        Assert.Equal([false, true, false], Saved(f).dailyRewards!.Select(r => r.isCompleted));
    }

    private static List<(string Kind, TimeSpan Left)> Countdowns(PlayerFixture f, PlayerMetaMissionData quest)
    {
        var told = new List<(string, TimeSpan)>();
        void Open(PlayerData p, TimeSpan left) => told.Add(("open", left));
        void Next(PlayerData p, TimeSpan left) => told.Add(("next", left));
        using var open = global::Platform.Core.Subscription.To<PlayerData, TimeSpan>(global::Platform.Core.Engine.Current,
            h => PlayerDailyMissionChecker.OnPlayerDailyMissionTimerChange.Add(h), h => PlayerDailyMissionChecker.OnPlayerDailyMissionTimerChange.Remove(h), Open);
        using var next = global::Platform.Core.Subscription.To<PlayerData, TimeSpan>(global::Platform.Core.Engine.Current,
            h => PlayerDailyMissionChecker.OnPlayerNextDailyMissionTimerChange.Add(h), h => PlayerDailyMissionChecker.OnPlayerNextDailyMissionTimerChange.Remove(h), Next);
        f.Current.missions!.dailyQuestMissions = quest;
        var checker = f.Manager.Checkers.OfType<PlayerDailyMissionChecker>().Single();
        checker.HandleOnPlayerDataChanged(f.Current, false);
        checker.Refresh();
        return told;
    }

    [Theory]
    // the quest completed, the countdown told
    [InlineData(false, "open")]
    [InlineData(true, "next")]
    public void ADailyQuestOfTodayCountsDownToTheNextLocalMidnight(bool completed, string kind)
    {
        using var f = new PlayerFixture();
        var today = T.ToLocalTime().Date;
        var quest = new PlayerMetaMissionData { id = "q", startedTimestamp = today.Ticks, completedTimestamp = completed ? T.Ticks : -1 };

        var told = Countdowns(f, quest);

        Assert.Equal([(kind, today.AddDays(1) - T.ToLocalTime())], told);
    }
}

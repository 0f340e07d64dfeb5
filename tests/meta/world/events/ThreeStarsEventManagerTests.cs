/*
 * Runs the live three-stars event manager against a made-up player whose levels are numbered from
 * T_000, so that each expected choice can be given as a range of positions. Each test arranges the
 * player and the active event first, then asks the manager for a selection, for another player's
 * better result, or to check the event. The fixture holds the player and the manager is a
 * singleton, so both are shared state and every test disposes its fixture when it ends. Choices
 * that may vary are repeated ten times and checked by range.
 */
using Tests.meta.player;
using Vantor;
using Vantor.Taliq;
using static Vantor.Taliq.PlayerThreeStarsEventData;

namespace Tests.meta.world.events;

/// <summary>The three-star event's choice of the player's levels, block by block, and of other players' better
/// results, and when it gives the player a selection at all.</summary>
public sealed class ThreeStarsEventManagerTests
{
    /// <summary>
    /// Gives the current player completed levels T_000, T_001 and so on, scored 100 plus their
    /// position unless a score function is passed. It replaces the manager's active event, so a
    /// test may go on changing that event afterwards. The caller must dispose the returned fixture.
    /// </summary>
    private static (PlayerFixture F, ThreeStarsEventManagerImpl Manager) Arrange(int records, int amount, int minInclude, Func<int, int> stars, Func<int, float>? score = null)
    {
        var f = new PlayerFixture();
        f.Current.levels = Enumerable.Range(0, records)
            .Select(i => new PlayerLevelData { levelId = "T_" + i.ToString("000"), stars = stars(i), score = score?.Invoke(i) ?? 100 + i, isCompleted = true })
            .ToList();
        var manager = Singleton<ThreeStarsEventManagerImpl>.instance!;
        manager.activeEvent = new ThreeStarsGameEventData { id = "Stars", levelAmount = amount, minLevelInclude = minInclude, startDate = "2026-03-01T00:00:00Z", endDate = "2026-03-20T00:00:00Z" };
        return (f, manager);
    }

    /// <summary>
    /// Drops the two characters of "T_" and parses the rest, so "T_060" becomes 60.
    /// </summary>
    private static int Position(ThreeStarsEventLevel level) => int.Parse(level.levelId[2..]);

    /// <summary>
    /// The first slot starts at position 5 because that is the event's minLevelInclude. Position 60
    /// holds the only three-star record, which makes the last slot's pick certain in each run.
    /// </summary>
    [Fact]
    public void EachSlotPicksFromItsBlockAndTheLastOneOfTheStarsListMustHaveThreeStars()
    {
        var (f, manager) = Arrange(100, 3, 5, i => i == 60 ? 3 : 1);
        using var _ = f;
        for (int run = 0; run < 10; run++)
        {
            var selected = manager.GenerateSelectedLevels(false);
            Assert.Equal(3, selected.Count);
            Assert.InRange(Position(selected[0]), 5, 34);
            Assert.InRange(Position(selected[1]), 35, 69);
            Assert.Equal(60, Position(selected[2]));
            Assert.Equal(3, selected[2].stars);
        }
    }

    /// <summary>
    /// With 40 records the last two slots both draw from positions 35 to 38. Record 39 also has
    /// three stars but lies past the second last record, so only 37 can fill the last slot, leaving
    /// 35, 36 or 38 for the middle one.
    /// </summary>
    [Fact]
    public void SlotsPastTheRecordsShareTheSecondBlockUpToTheSecondLastRecord()
    {
        var (f, manager) = Arrange(40, 3, 0, i => i == 37 ? 3 : i == 39 ? 3 : 2);
        using var _ = f;
        for (int run = 0; run < 10; run++)
        {
            var selected = manager.GenerateSelectedLevels(false);
            Assert.Equal(3, selected.Count);
            Assert.InRange(Position(selected[0]), 0, 34);
            Assert.Contains(Position(selected[1]), new[] { 35, 36, 38 });
            Assert.Equal(37, Position(selected[2]));
        }
    }

    [Fact]
    public void WithoutASecondBlockTheListIsFilledFromTheBestScoresInTheirStoredOrder()
    {
        var (f, manager) = Arrange(30, 3, 0, _ => 1, i => i is 7 or 3 ? 900 : i == 12 ? 950 : i);
        using var _ = f;
        // 950 at position 12 comes first. Positions 3 and 7 tie at 900 and keep their stored
        // order, while the other scores are at most 29.
        Assert.Equal(["T_012", "T_003", "T_007"], manager.GenerateSelectedLevels(false).Select(l => l.levelId));
        manager.activeEvent!.levelAmount = 0;
        Assert.Empty(manager.GenerateSelectedLevels(false));
    }

    /// <summary>
    /// Puts the level scores into a saved game, where the manager's search has to find them.
    /// </summary>
    private static RemoteUserData User(string id, int totalStars, params (string Level, float Score)[] levels)
    {
        var user = new RemoteUserData { id = id, stars = totalStars };
        var record = new PlayerData { id = id, levels = levels.Select(l => new PlayerLevelData { levelId = l.Level, score = l.Score, stars = 2 }).ToList() };
        user.SavedGame = record;
        return user;
    }

    [Fact]
    public void ABetterResultComesFromAFriendFirstNeverFromAnEqualScoreAndAUsedFriendOnlyAsALastResort()
    {
        var (f, manager) = Arrange(30, 3, 0, _ => 1);
        using var _ = f;
        var level = new ThreeStarsEventLevel { levelId = "T_001", points = 500 };
        var equal = User("equal", 10, ("T_001", 500));
        var friend = User("friend", 20, ("T_001", 600));
        var stranger = User("stranger", 30, ("T_001", 700));

        manager.SetUsers([equal, friend], [stranger]);
        Assert.Equal("friend", manager.GetFriendsLevelWithMoreScore(level, new())!.remoteUserData.id);
        var usedFriend = new List<ThreeStarsEventFriendsLevel> { new() { friendId = "friend" } };
        Assert.Equal("stranger", manager.GetFriendsLevelWithMoreScore(level, usedFriend)!.remoteUserData.id);
        manager.SetUsers([equal], [stranger]);
        Assert.Equal("stranger", manager.GetFriendsLevelWithMoreScore(level, [new() { friendId = "stranger" }])!.remoteUserData.id);
        // An equal score of 500 doesn't beat 500, so with no one else left the answer is null.
        manager.SetUsers([equal], null);
        Assert.Null(manager.GetFriendsLevelWithMoreScore(level, new()));
    }

    /// <summary>
    /// A minimum level of 6 is reached with five completed levels, one fewer than its number; four
    /// give no record at all.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void ThePlayerGetsASelectionOnlyFromTheEventsMinimumLevel(int completed, bool selected)
    {
        var (f, manager) = Arrange(completed, 3, 0, _ => 1);
        using var _ = f;
        manager.activeEvent!.minLevelToUnlock = 6;
        manager.CheckEvent();
        var record = f.Manager.GetCurrentPlayerThreeStarsEvent();
        Assert.Equal(selected, record is not null);
        if (selected)
        {
            Assert.Equal("Stars", record!.id);
            Assert.Equal(3, record.selectedLevels!.Count);
            // The end is stored as UTC ticks, which is what this DateTime constructor takes.
            Assert.Equal(new DateTime(2026, 3, 20, 0, 0, 0, DateTimeKind.Utc), new DateTime(record.endTimeStamp, DateTimeKind.Utc));
        }
    }
}

/*
 * Drives the player manager's mission calls on a fresh fixture and compares the live record,
 * f.Current, with the stored one, f.Saved. Changes passed with false stay in the live record until
 * a later call passes true, so one saving call has to carry the earlier ones along. Missions come
 * from the shipped data, so expected numbers are worked out from that data.
 */
using Vantor.Taliq;

namespace Tests.meta.player;

/// <summary>The meta missions of the player record: progress that reaches the first tier's target completes a
/// mission, and every change asked to be saved is in the saved record.</summary>
public sealed class PlayerMetaMissionRulesTests
{
    /// <summary>A shipped mission whose first tier has a target above one, with that target.</summary>
    private static (string Id, float Target) Mission(PlayerFixture f)
    {
        // The target must exceed 1 because the test spends one point before adding the rest. First
        // throws if no shipped mission qualifies.
        var mission = f.Data.GetMissionsData()!.First(m => m!.missionTiers.FirstOrDefault()?.missionTokens?.FirstOrDefault()?.amount > 1)!;
        return (mission.id, mission.missionTiers[0].missionTokens![0].amount);
    }

    [Theory]
    // progress short of the target by, completed
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    public void ProgressReachingTheFirstTiersTargetCompletesTheMissionAndIsSaved(float shortBy, bool completed)
    {
        using var f = new PlayerFixture();
        var (id, target) = Mission(f);
        f.Manager.AddPlayerMetaMission(id, f.Manager.currentPlayerId, "t1", -1, false);

        f.Manager.AddCurrentPlayerMetaMissionProgression(id, 1f, false);
        // With a target of 10 and shortBy 1 this adds 8 to the earlier 1, giving 9 and no
        // completion.
        f.Manager.AddCurrentPlayerMetaMissionProgression(id, target - 1f - shortBy, true);

        var mission = f.Current.missions!.metaMissions!.Single();
        Assert.Equal(target - shortBy, mission.tokenProgression);
        // Zero and negative timestamps are folded into -1, so either passes as not completed.
        Assert.Equal(completed ? f.Now.Ticks : -1, mission.completedTimestamp > 0 ? mission.completedTimestamp : -1);
        Assert.Equal(target - shortBy, f.Saved.missions!.metaMissions!.Single().tokenProgression);
    }

    [Fact]
    public void AMissionAddedPastTheEndOfTheListGoesLastAndEveryChangeAskedToBeSavedIsSaved()
    {
        using var f = new PlayerFixture();
        var ids = f.Data.GetMissionsData()!.Take(3).Select(d => d!.id).ToArray();
        string player = f.Manager.currentPlayerId;
        f.Manager.AddPlayerMetaMission(ids[0], player, "t1", -1, false);
        f.Manager.AddPlayerMetaMission(ids[1], player, "t1", 0, false);

        // Index 5 lies beyond the two entries present, so the mission is appended instead of
        // failing.
        f.Manager.AddPlayerMetaMission(ids[2], player, "t1", 5, true);
        Assert.Equal([ids[1], ids[0], ids[2]], f.Saved.missions!.metaMissions!.Select(m => m.id));

        f.Manager.CollectMetaMission(ids[0], true);
        Assert.Equal([false, true, false], f.Saved.missions!.metaMissions!.Select(m => m.isCollected));

        f.Manager.RemovePlayerMetaMission(player, ids[1], true);
        Assert.Equal([ids[0], ids[2]], f.Saved.missions!.metaMissions!.Select(m => m.id));

        f.Current.state!.missionsSkipped = 2;
        f.Manager.AddCurrentPlayerMissionsPoints(15, true);
        f.Manager.AddCurrentPlayerMissionsPoints(5, true);
        Assert.Equal(20, f.Saved.state!.missionPoints);
        f.Manager.ResetCurrentPlayerMissionsSkipped(true);
        Assert.Equal(0, f.Saved.state!.missionsSkipped);

        f.Current.state.missionBigChest = "Bronze";
        f.Manager.AddCurrentPlayerBigChest(f.Data.GetMissionBigChestData("Silver")!, true);
        // The price taken is that of the chest being left, Bronze, not of the new one.
        Assert.Equal(("Silver", 20 - f.Data.GetMissionBigChestData("Bronze")!.pointsToUnlock), (f.Saved.state!.missionBigChest, f.Saved.state!.missionPoints));

        f.Manager.RemoveAllMissions();
        Assert.Empty(f.Saved.missions!.metaMissions!);
    }
}

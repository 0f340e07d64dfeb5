using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The menu's mission and reward checks: both end their phases so the opening turn runs on to its last
/// phase, and the mission checker turns pending item unlocks into owned items.</summary>
public sealed class MenuCheckPhaseTests
{
    [Fact]
    public void TheChecksEndTheirPhasesAndTheOpeningRunsToItsLastPhase()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        Assert.Equal("RateApp", PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState));
        Assert.DoesNotContain(Contexts.sharedInstance.metaGame.GetEntities(), e => e.isMissionChecker || e.isRewardChecker);
    }

    [Fact]
    public void PendingUnlocksBecomeOwnedItemsAndAllLeaveTheList()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            var tier = t["ItemTier"]!["ItemBenchLevel00"]!;
            tier["itemId"] = "ItemBench";
            tier["tierId"] = "Tier01";
            tier["skins"] = new System.Text.Json.Nodes.JsonArray("ItemBenchSkin01");
        });
        using var f = new PlayerFixture(text);
        var players = f.Manager;
        string id = players.currentPlayerId;
        f.Current.items!.Clear();
        players.AddItem(id, "ItemBench1", "Tier09", "OwnSkin", false);
        var pending = f.Current.pendingUnlocks ??= new();
        foreach (var item in new[] { "ItemBench", "ItemNotThere", "ItemBench1" })
            pending.Add(new PlayerPendingUnlockData { id = item, playerId = id });

        MissionCheckerSystem.GrantPendingUnlocks();

        Assert.Empty(f.Current.pendingUnlocks!);
        var bench = players.GetPlayerItem(id, "ItemBench")!;
        Assert.Equal(("Tier01", "ItemBenchSkin01"), (bench.tierId, bench.skinId));
        Assert.Null(players.GetPlayerItem(id, "ItemNotThere"));
        Assert.Equal(("Tier09", "OwnSkin"), (players.GetPlayerItem(id, "ItemBench1")!.tierId, players.GetPlayerItem(id, "ItemBench1")!.skinId));
    }
}

/*
 * Tests the checks at two depths. The first test opens the real menu scene through MenuRun and
 * steps it until the machine rests; the second calls the mission checker's granting step directly
 * on a prepared player, place and set of item views. Both work on Contexts.sharedInstance, which
 * is replaced before the scene or the place is set up.
 */
using Platform.Core;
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
        // MenuRests also holds while a finished phase is still current, so the last phase's id can
        // be read here.
        Assert.Equal("RateApp", PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState));
        Assert.DoesNotContain(Contexts.sharedInstance.metaGame.GetEntities(), e => e.isMissionChecker || e.isRewardChecker);
    }

    [Fact]
    public void PendingUnlocksBecomeOwnedItemsAndAllLeaveTheList()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            // The tier row is rewritten so that the item, tier and skin expected at the end are
            // fixed here and do not depend on the shipped values.
            var tier = t["ItemTier"]!["ItemBenchLevel00"]!;
            tier["itemId"] = "ItemBench";
            tier["tierId"] = "Tier01";
            tier["skins"] = new System.Text.Json.Nodes.JsonArray("ItemBenchSkin01");
        });
        using var f = new PlayerFixture(text);
        var players = f.Manager;
        string id = players.currentPlayerId;
        f.Current.items!.Clear();
        // Owned beforehand with a tier and skin of its own, so that a second grant overwriting
        // them would show.
        players.AddItem(id, "ItemBench1", "Tier09", "OwnSkin", false);
        var pending = f.Current.pendingUnlocks ??= new();
        // One id for each case: an item to grant, an id that yields no item, and an item already
        // owned.
        foreach (var item in new[] { "ItemBench", "ItemNotThere", "ItemBench1" })
            pending.Add(new PlayerPendingUnlockData { id = item, playerId = id });

        Contexts.sharedInstance = new Contexts();
        var place = new GameObject("Place").AddComponent<GamePlace>();
        // Two views share the granted item and one has the unknown id; the effects start switched
        // off, so an active one must come from the grant.
        var views = new[] { "ItemBench", "ItemNotThere", "ItemBench" }.Select(itemId =>
        {
            var view = new GameObject(itemId).AddComponent<GameItem>();
            view.itemId = itemId;
            view.newItemParticle = new GameObject("New");
            view.newItemParticle.SetActive(false);
            view.Transform.SetParent(place.Transform, false);
            return view;
        }).ToArray();
        Contexts.sharedInstance.metaGame.SetPlace("PlaceKitchen", default, 0).AddView(place);

        MissionCheckerSystem.GrantPendingUnlocks();

        // The granted item's views on the place on show play their new-item effect and bring the item into the world.
        Assert.Equal([true, false, true], views.Select(v => v.newItemParticle!.ActiveSelf));
        // One for each view of ItemBench, not one for each granted item.
        Assert.Equal(2, Contexts.sharedInstance.metaGame.GetEntities().Count(e => e.hasItemInitialize));

        Assert.Empty(f.Current.pendingUnlocks!);
        var bench = players.GetPlayerItem(id, "ItemBench")!;
        Assert.Equal(("Tier01", "ItemBenchSkin01"), (bench.tierId, bench.skinId));
        Assert.Null(players.GetPlayerItem(id, "ItemNotThere"));
        Assert.Equal(("Tier09", "OwnSkin"), (players.GetPlayerItem(id, "ItemBench1")!.tierId, players.GetPlayerItem(id, "ItemBench1")!.skinId));
    }
}

/*
 * Opens the whole menu without a screen, lets it come to rest and then works on the items of the
 * place shown, by pressing buttons or by calling the item manager. An upgrade has to show up in
 * three places: the player's record, the item's entity and the skin entity attached to it, and the
 * tests compare all three. The context and both managers are global, so a test first opens a host
 * and keeps it alive while it reads them. Changes reach the looks only as frames are stepped,
 * hence the few frames between an action and its check.
 */
using Platform.Core;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world.menu;

/// <summary>The items of the place on show: their tiers, the item popup's upgrade and new-look choices, and how the
/// player's record and the place's looks follow them.</summary>
public sealed class ItemUpgradeTests
{
    private static MetaGameContext MetaGame => Contexts.sharedInstance.metaGame;

    private static ItemManagerImpl Items => Singleton<ItemManagerImpl>.instance!;

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// Fails at once if the menu isn't at rest within 600 frames, so later checks never run on a
    /// half-built place. The caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost RestingMenu()
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        return host;
    }

    /// <summary>
    /// Finds the looks from the skin's side, through the entity each skin is attached to. Skins
    /// already marked as destroyed are left out, since they can still be in the group.
    /// </summary>
    private static List<MetaGameEntity> LooksOf(MetaGameEntity item) =>
        MetaGame.GetGroup(MetaGameMatcher.Skin).GetEntities().Where(s => s.hasAttached && s.attached.entity == item && !s.isDestroyed).ToList();

    /// <summary>
    /// Both "TierNone" and an empty tier lead to Tier01, so an item without a tier can still be
    /// upgraded. Tier03 ends the list and gives null, as does an unknown item, while an unknown
    /// tier has no data and an empty skin list.
    /// </summary>
    [Theory]
    [InlineData("Tier01", "Tier02")]
    [InlineData("Tier02", "Tier03")]
    [InlineData("Tier03", null)]
    [InlineData("TierNone", "Tier01")]
    [InlineData("", "Tier01")]
    public void TheNextTierFollowsTheItemsTierList(string tier, string? next)
    {
        using var host = RestingMenu();
        Assert.Equal(next, Items.GetNextItemTierData("ItemLamps", tier)?.tierId);
        Assert.Null(Items.GetNextItemTierData("ItemNoSuchThing", "Tier01"));
        Assert.Null(Items.GetItemTierData("ItemLamps", "TierNone"));
        Assert.Empty(Items.GetItemTierSkins("ItemLamps", "TierNone"));
        Assert.Equal(["ItemLampsSkin02", "ItemLampsSkin03"], Items.GetItemTierSkins("ItemLamps", "Tier02").Select(s => s.id));
    }

    [Fact]
    public void TappingAnItemOpensItsPopupAndAnUpgradeChangesItsTierSkinAndLookOnly()
    {
        using var host = RestingMenu();
        var place = (GamePlace)MetaGame.placeEntity!.view.instance;
        host.Press(place.GameObject, "ItemLamps");

        var popUp = GameObject.FindObjectOfType<PlaceItemUIPopUpController>()!;
        Assert.True(popUp.IsShowed);
        Assert.Equal("ItemLamps", popUp.Data!.itemId);
        // Copied into a list of tuples before the upgrade, so the later comparison is by value and
        // against the old state.
        var others = Players.GetCurrentPlayerItems()!.Where(i => i.itemId != "ItemLamps").Select(i => (i.itemId, i.tierId, i.skinId)).ToList();

        host.Press(popUp.GameObject, "Upgrade");
        var skins = GameObject.FindObjectOfType<PlaceItemSkinUIPopUpController>()!;
        Assert.True(skins.IsShowed);
        Assert.True(skins.IsUpgrade);
        // Only active rows count as listed; the popup may hold inactive ones too.
        var rows = skins.GetComponentsInChildren<PlaceItemSkinUIController>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(["ItemLampsSkin02", "ItemLampsSkin03"], rows.Select(r => r.skinId));
        // Takes the second skin, so that a popup which simply applied the first one would fail the
        // checks below.
        rows[1].SelectSkin();
        host.StepFrames(3);

        var record = Players.GetPlayerItem(Players.currentPlayerId, "ItemLamps")!;
        Assert.Equal(("Tier02", "ItemLampsSkin03", PlayerItemState.Unlocked), (record.tierId, record.skinId, record.state));
        var lamp = Items.GetItemEnitityById("ItemLamps")!;
        Assert.Equal(("Tier02", "ItemLampsSkin03"), (lamp.item.tier, lamp.item.skinId));
        Assert.Equal("ItemLampsSkin03", Assert.Single(LooksOf(lamp)).skin.id);
        Assert.Equal(others, Players.GetCurrentPlayerItems()!.Where(i => i.itemId != "ItemLamps").Select(i => (i.itemId, i.tierId, i.skinId)));

        // A second upgrade replaces the look the first one put there: the item never wears two.
        Items.UpgradeItem("ItemLamps", "ItemLampsSkin04", "Tier03");
        host.StepFrames(3);
        Assert.Equal("ItemLampsSkin04", Assert.Single(LooksOf(lamp)).skin.id);
        Assert.Null(Items.GetNextItemTierData("ItemLamps", Players.GetPlayerItem(Players.currentPlayerId, "ItemLamps")!.tierId));
    }

    /// <summary>
    /// The same two popup objects serve both items here. Rows or an upgrade flag left over from the
    /// lamps would show up when the oven's skins are listed.
    /// </summary>
    [Fact]
    public void TheSkinPopupListsTheSkinsOfTheItemItWasOpenedForEachTime()
    {
        using var host = RestingMenu();
        var place = (GamePlace)MetaGame.placeEntity!.view.instance;
        host.Press(place.GameObject, "ItemLamps");
        var popUp = GameObject.FindObjectOfType<PlaceItemUIPopUpController>()!;
        host.Press(popUp.GameObject, "Upgrade");
        var skins = GameObject.FindObjectOfType<PlaceItemSkinUIPopUpController>()!;
        skins.Close(false);
        host.StepFrames(40);

        host.Press(place.GameObject, "ItemOven");
        Assert.Equal("ItemOven", popUp.Data!.itemId);
        // This button opens the skin popup for the present tier, so IsUpgrade must be false again
        // after the earlier upgrade.
        host.Press(popUp.GameObject, "ChangeSkin");
        Assert.False(skins.IsUpgrade);
        var rows = skins.GetComponentsInChildren<PlaceItemSkinUIController>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(["ItemOvenSkin01"], rows.Select(r => r.skinId));
        Assert.All(rows, r => Assert.Equal("ItemOven", r.itemId));

        rows[0].SelectSkin();
        host.StepFrames(3);
        var oven = Items.GetItemEnitityById("ItemOven")!;
        Assert.Equal("ItemOvenSkin01", Assert.Single(LooksOf(oven)).skin.id);
    }

    /// <summary>
    /// The upgrade takes 600 seconds. Started 30 minutes ago it is over, so the item waits for its
    /// upgrade and no timer entity exists; started 5 minutes ago it has 600 - 300 = 300 seconds
    /// left, which becomes the timer's delay.
    /// </summary>
    [Theory]
    [InlineData(30, PlayerItemState.WaitingForUpgrade)]
    [InlineData(5, PlayerItemState.Upgrading)]
    public void AnUpgradeLeftRunningWaitsOnlyWhatIsLeftOfItsTimeAndIsNeverRecordedTwice(int minutesAgo, PlayerItemState shown)
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        // The clock is frozen before the menu opens, so the start time and the remaining time are
        // reckoned from the same moment. It is static, which is why the finally block must reset
        // it.
        WallClock.Set(() => now);
        try
        {
            using var host = MenuRun.Open(MenuScene.BuildIndex, _ => { });
            Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
            var lamp = Items.GetItemEnitityById("ItemLamps")!;
            string player = Players.currentPlayerId;
            long started = now.AddMinutes(-minutesAgo).ToFileTimeUtc();
            Players.AddPendingItemUnlock(player, "ItemLamps", 600, "ItemLampsSkin02", "Tier02", started, false);
            lamp.ChangeItemState(PlayerItemState.Upgrading);

            ItemMetaGameContextExtension.CheckPendingUnlockItem(MetaGame, lamp, "ItemLamps");
            host.StepFrames(2);

            Assert.Equal(shown, lamp.itemState.state);
            var running = MetaGame.GetGroup(MetaGameMatcher.ItemPendingUnlock).GetEntities();
            Assert.Equal(shown == PlayerItemState.Upgrading ? 1 : 0, running.Length);
            if (running.Length == 1)
                Assert.Equal(300f, running[0].delay.value, 1f);
            // Holds in both cases: checking a pending upgrade must not add a second record of it.
            Assert.Single(Players.GetCurrentPlayerPendingUnlocks()!);
        }
        finally
        {
            WallClock.Set(null);
        }
    }
}

namespace Vantor.Taliq;

/// <summary>An upgrade is applied: the player's record and the item component take the new tier and skin, and the
/// item's look changes to the new skin (so a later change finds the look it replaces).</summary>
public sealed class ItemUpgradeSystem : ItemCommandSystem
{
    public ItemUpgradeSystem(Contexts contexts) : base(contexts, MetaGameMatcher.ItemUpgrade) { }

    protected override void OnCommand(MetaGameEntity command)
    {
        var upgrade = command.itemUpgrade;
        if (upgrade.item is not { isEnabled: true, hasItem: true } item)
            return;
        Players?.UpdateItem(CurrentPlayerId, item.item.id, upgrade.tier, upgrade.skinId, PlayerItemState.Unlocked, true);
        ChangeItemView(item, item.item.skinId, upgrade.skinId);
        item.ReplaceItem(item.item.id, upgrade.tier, upgrade.skinId, item.item.dimensions);
    }
}

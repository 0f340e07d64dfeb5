namespace Vantor.Taliq;

/// <summary>An item takes another skin of its tier: the player's record, the item's look and the item component
/// all change to it.</summary>
public sealed class ItemChangeSkinSystem : ItemCommandSystem
{
    public ItemChangeSkinSystem(Contexts contexts) : base(contexts, MetaGameMatcher.ItemChangeSkin) { }

    protected override void OnCommand(MetaGameEntity command)
    {
        var change = command.itemChangeSkin;
        if (change.item is not { isEnabled: true, hasItem: true } item)
            return;
        var record = Players?.GetPlayerItem(CurrentPlayerId, item.item.id);
        Players?.UpdateItem(CurrentPlayerId, item.item.id, record?.tierId ?? "", change.skinId, PlayerItemState.Unlocked, true);
        ChangeItemView(item, item.item.skinId, change.skinId);
        item.item.skinId = change.skinId;
    }
}

namespace Vantor.Taliq;

/// <summary>An item view of the place becomes an item entity for the player's record of it, is put at its
/// position, has its pending upgrade looked up and receives the look of its skin.</summary>
public sealed class ItemInitializeSystem : ItemCommandSystem
{
    public ItemInitializeSystem(Contexts contexts) : base(contexts, MetaGameMatcher.ItemInitialize) { }

    protected override void OnCommand(MetaGameEntity command)
    {
        var request = command.itemInitialize;
        var items = Singleton<ItemManagerImpl>.instance;
        if (items?.GetItemData(request.id) is not { } data)
        {
            Debug.LogWarning("[ItemInitialize] Unable to find Item data form ItemId: " + request.id + "PlayerId: " + CurrentPlayerId);
            return;
        }
        if (Players?.GetPlayerItem(CurrentPlayerId, data.id) is not { } playerItem)
        {
            Debug.LogWarning("[ItemInitialize] Unable to find Player item data form ItemId: " + request.id);
            return;
        }
        var item = items.GetNewGameItemEntity(data, playerItem, request.view);
        var context = _contexts.metaGame;
        PlaceMetaGameContextExtension.CreatePlaceAddItem(context, request.position, item);
        ItemMetaGameContextExtension.CheckPendingUnlockItem(context, item, request.id);
        SkinMetaGameContextExtension.CreateSkinInitialize(context, item, playerItem.skinId);
    }
}

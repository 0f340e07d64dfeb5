using Vantor.Common;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The item entities of the menu world. Items have no template of their own: their views are part of
/// the place object.</summary>
public class ItemFactory : Factory<GameItem, ItemData>
{
    protected override ItemData? GetGameObjectData(string objectDataId) => Singleton<DataManagerImpl>.instance?.GetItemData(objectDataId);

    protected override GameItem? GetPrefab(ItemData objectData) => null;

    protected override GameItem? InstantiateGameObject(GameItem template, ItemData objectData) => template == null ? null : Instantiate(template);

    protected override void SetupGameObject(GameItem go, ItemData data) { }

    public MetaGameEntity CreateGameEntity(ItemData data, PlayerItemData playerItem, IViewController? view) =>
        ItemMetaGameContextExtension.CreateItemEntity(Contexts.sharedInstance.metaGame, data, playerItem, view);
}

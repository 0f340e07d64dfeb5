using Platform.Core;

namespace Vantor.Taliq;

/// <summary>The looks of the items: their records and the factory of their views. The menu initialises it with
/// force at each start. Main thread only.</summary>
public class SkinManagerImpl : Common.Manager
{
    public SkinFactory? skinFactory;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (skinFactory != null)
            return;
        skinFactory = GetComponentInChildren<SkinFactory>() ?? GameObject.AddComponent<SkinFactory>();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (skinFactory != null)
            skinFactory.Init(true);
        else
            Debug.LogError("[" + GetType().Name + "] Unable to find SkinFactory");
    }

    public List<ItemSkinData?> GetAllSkins() => Singleton<DataManagerImpl>.instance?.GetItemsSkinsData() ?? new();

    public ItemSkinData? GetSkinData(string? id) => string.IsNullOrEmpty(id) ? null : Singleton<DataManagerImpl>.instance?.GetItemSkinData(id);

    public MetaGameEntity? GetNewGameSkinEntity(ItemSkinData? data, GameObject? skinObject) =>
        skinFactory != null ? skinFactory.CreateGameEntity(data, skinObject) : null;
}

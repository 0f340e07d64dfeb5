using Platform.Core;
using Vantor.Common;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Makes the view of a skin from its record's resource, one prototype per skin, and the skin entity that
/// shows it. Main thread only.</summary>
public class SkinFactory : Factory<GameSkin, ItemSkinData>
{
    public override void Init(bool forceInit)
    {
        PlaceTemplates.Register(Engine.Current.Resources);
        base.Init(forceInit);
    }

    protected override ItemSkinData? GetGameObjectData(string objectDataId) => Singleton<DataManagerImpl>.instance?.GetItemSkinData(objectDataId);

    protected override GameSkin? GetPrefab(ItemSkinData objectData) =>
        PlaceTemplates.LoadTemplate<GameSkin>(objectData?.resourcePath, GetType().Name);

    protected override GameSkin? InstantiateGameObject(GameSkin template, ItemSkinData objectData) => template == null ? null : Instantiate(template);

    protected override void SetupGameObject(GameSkin go, ItemSkinData data) { }

    /// <summary>The skin entity of a record, shown by <paramref name="skinObject"/> or by a new copy of the skin's
    /// template; none when there is no object or (logged) it has no view. The object stays where it is.</summary>
    public MetaGameEntity? CreateGameEntity(ItemSkinData? data, GameObject? skinObject)
    {
        GameSkin? skin;
        if (skinObject is null)
        {
            skin = data is null ? null : CreateGameObject(data.id);
            if (skin is null)
                return null;
        }
        else
        {
            skin = skinObject.GetComponent<GameSkin>() ?? skinObject.AddComponent<GameSkin>();
        }
        if (data is null)
            return null;
        SetupGameObject(skin, data);
        if (skin.GetComponent<IViewController>() is not { } view)
        {
            Debug.LogError("[SkinFactory] NULL IViewController");
            return null;
        }
        return SkinMetaGameContextExtension.CreateSkin(Contexts.sharedInstance.metaGame, data, view);
    }
}

using System.Numerics;

namespace Vantor.Taliq;

/// <summary>An item receives the look of a skin: the skin's view is made, attached to the item and placed at the
/// origin of the item's view.</summary>
public sealed class SkinInitializeSystem : ItemCommandSystem
{
    public SkinInitializeSystem(Contexts contexts) : base(contexts, MetaGameMatcher.SkinInitialize) { }

    protected override void OnCommand(MetaGameEntity command)
    {
        var request = command.skinInitialize;
        var skins = Singleton<SkinManagerImpl>.instance;
        if (skins?.GetSkinData(request.skinId) is not { } data)
        {
            Debug.LogWarning("[SkinInitializeSystem] Unable to find SkinData for skin skinId: " + request.skinId);
            return;
        }
        if (skins.GetNewGameSkinEntity(data, null) is not { } skin)
            return;
        skin.AttachTo(request.item);
        if (request.item is { hasView: true } item && skin.hasView && skin.view.instance is { } view)
        {
            view.SetViewParent(item.view.instance);
            view.LocalPosition = Vector3.Zero;
        }
    }
}

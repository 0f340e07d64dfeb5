using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The skin entity and the skin command of the menu world; each call makes one new entity.</summary>
public static class SkinMetaGameContextExtension
{
    public static MetaGameEntity CreateSkin(MetaGameContext context, ItemSkinData data, IViewController view)
    {
        var entity = context.CreateEntity();
        entity.AddView(view);
        entity.AddSkin(data.id);
        return entity;
    }

    public static MetaGameEntity CreateSkinInitialize(MetaGameContext context, MetaGameEntity? item, string skinId)
    {
        var entity = context.CreateEntity();
        entity.AddSkinInitialize(item!, skinId);
        return entity;
    }
}

using System.Numerics;
using Platform.Hex;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The place entity and the place commands of the menu world; each call makes one new entity.</summary>
public static class PlaceMetaGameContextExtension
{
    /// <summary>The place entity: its view (or, without one, the asset the add-view system loads), its animator
    /// when given, and the place component.</summary>
    public static MetaGameEntity CreatePlaceEntity(MetaGameContext context, PlaceData data, IViewController? view, IAnimatorController? animator)
    {
        var entity = context.CreateEntity();
        if (view is not null)
            entity.AddView(view);
        else
            entity.AddAsset(data.resourcePath);
        if (animator is not null)
            entity.AddAnimator(animator);
        entity.AddPlace(data.id, new GridPoint(0, 0), 0);
        return entity;
    }

    public static MetaGameEntity CreatePlaceInitialize(MetaGameContext context, string placeId)
    {
        var entity = context.CreateEntity();
        entity.AddPlaceInitialization(placeId);
        return entity;
    }

    public static MetaGameEntity CreatePlaceAddItem(MetaGameContext context, Vector3 position, MetaGameEntity? item)
    {
        var entity = context.CreateEntity();
        entity.AddPlaceAddItem(position, item!);
        return entity;
    }

    public static MetaGameEntity CreatePlaceMoveItem(MetaGameContext context, Vector3 position, MetaGameEntity? item)
    {
        var entity = context.CreateEntity();
        entity.AddPlaceMoveItem(position, item!);
        return entity;
    }

    public static MetaGameEntity CreatePlaceRemoveItem(MetaGameContext context, MetaGameEntity? item)
    {
        var entity = context.CreateEntity();
        entity.AddPlaceRemoveItem(item!);
        return entity;
    }

    /// <summary>The zone-unlock sequence of a changed place is over (the place-unlocked popup's Continue).</summary>
    public static MetaGameEntity ChangePlaceFinished(MetaGameContext context)
    {
        var entity = context.CreateEntity();
        entity.isPlaceChangeFinish = true;
        return entity;
    }
}

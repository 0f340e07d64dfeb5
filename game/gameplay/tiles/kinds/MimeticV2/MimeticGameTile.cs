using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The kind view of a mimetic tile: matched beside a tile it takes note of that tile's colour (through a
/// multicolour source, the colour that source was matched by), and once the nearby match is over it turns
/// into the plain tile of that colour, keeping its layers while a blocker or a closed golem covers it.
/// </summary>
public class MimeticGameTile : EngineViewController, INearbyMatchedListener, INearbyMatchedRemovedListener
{
    public Transform? mainView;
    public string newTileId = "";
    public GameEntity? cellEntity;

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        if (_isInitialized)
            return;
        base.InitializeView(contexts, entity);
        if (entity is not GameEntity tile)
            return;
        tile.AddNearbyMatchedListener(this);
        tile.AddNearbyMatchedRemovedListener(this);
    }

    public virtual void OnNearbyMatched(GameEntity entity, GameEntity matchSource, string source, int damage)
    {
        if (_contexts == null || !entity.canChangeState || !entity.canApplySpecialActions || string.IsNullOrEmpty(source))
            return;
        var game = _contexts.game;
        if (TileSwitch.GetTileData(game, source) is not { } sourceData)
            return;
        var color = TargetColor(game, sourceData.color, matchSource);
        var service = game.hasBoardService ? game.boardService.instance : null;
        var ids = service?.GetTilesIds(new List<TileType> { TileType.Normal }, new List<TileColor> { color }, null);
        if (ids is { Count: > 0 } && entity.hasAttached && entity.attached.entity != null)
        {
            newTileId = ids[0];
            cellEntity = entity.attached.entity;
        }
        if (!string.IsNullOrEmpty(entity.tile.effectConfig?.nearbyMatchedEffectId) && game.hasEffectService)
            PlaceOnTile(game.effectService.instance?.CreateEffect(entity.tile.effectConfig!.nearbyMatchedEffectId, Position, this, true));
    }

    /// <summary>The nearby-matched effect rides on the tile's view at the scale it was made with.</summary>
    private void PlaceOnTile(GameEntity? effect)
    {
        if (effect is not { hasView: true } || effect.view.instance is not { } view)
            return;
        if (effect.hasParent)
            effect.RemoveParent();
        var node = (view as Component)?.Transform;
        var scale = node?.LocalScale;
        view.SetViewParent(this);
        if (node != null && scale is { } kept)
            node.LocalScale = kept;
    }

    /// <summary>The colour to take: the source's, else its match source's, else what a multicolour source was matched by.</summary>
    public static TileColor TargetColor(GameContext game, TileColor sourceColor, GameEntity? matchSource)
    {
        if (sourceColor != TileColor.Multicolor)
            return sourceColor;
        var sourceTile = matchSource != null && matchSource.hasTile ? matchSource : ActiveBoard.TileOn(matchSource);
        var color = sourceTile != null && sourceTile.hasTile ? TileSwitch.GetTileData(game, sourceTile.tile.id)?.color ?? TileColor.Multicolor : TileColor.Multicolor;
        if (color != TileColor.Multicolor)
            return color;
        if (sourceTile != null && sourceTile.hasMulticolor)
            return TileSwitch.GetTileData(game, sourceTile.multicolor.matchedBy)?.color ?? TileColor.Multicolor;
        return TileColor.Multicolor;
    }

    public virtual void OnNearbyMatchedRemoved(GameEntity entity)
    {
        if (_contexts == null || !entity.canChangeState || !entity.canApplySpecialActions)
            return;
        entity.RemoveNearbyMatchedListener(this);
        entity.RemoveNearbyMatchedRemovedListener(this);
        TileSwitch.SwitchTile(_contexts, newTileId, cellEntity, true, true, false, KeepLayer(entity));
    }

    public static bool KeepLayer(GameEntity tile) => TileLayers.KeepsLayers(tile);
}

using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A damaged multicolour tile loses the colour it was hit by instead of being destroyed: with one colour left
/// it becomes a plain tile of that colour, with none it is destroyed; an island search follows.
/// </summary>
public sealed class MulticolorTileMatchDamageSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly GameContext _game;

    public MulticolorTileMatchDamageSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileDamage.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTileDamage && entity.tileDamage.tile is { hasTile: true, hasMulticolor: true };

    protected override void Execute(List<GameEntity> entities)
    {
        bool checkIslands = false;
        foreach (var command in entities)
        {
            var tile = command.tileDamage.tile;
            if (tile.hasMulticolor)
                checkIslands |= applyMulticolorActions(tile, tile.multicolor.matchedBy);
        }
        if (checkIslands)
            _game.CreateFindIsolatedIslandCommand("", Vector3.Zero);
    }

    /// <summary>True when the tile kept its colours or changed (an island search is due).</summary>
    public bool applyMulticolorActions(GameEntity tile, string? matchedBy)
    {
        var multicolor = tile.multicolor;
        if (multicolor.destroyOnMatch || multicolor.colors == null || multicolor.colors.Count < 2 || (tile.hasHealth && tile.health.value <= 0f))
        {
            tile.RemoveMulticolor();
            return false;
        }
        string? hitId = matchedBy;
        if (tile.hasButterflyTarget)
        {
            hitId = tile.butterflyTarget.tileId;
            tile.RemoveButterflyTarget();
        }
        if (TileSwitch.GetTileData(_game, hitId) is not { } hit)
            return false;
        var colors = multicolor.colors;
        colors.Remove(hit.color);
        if (colors.Count == 0)
        {
            tile.RemoveMulticolor();
            _game.CreateTileDestroyCommand(tile, true);
            return false;
        }
        if (colors.Count == 1)
        {
            var last = colors[0];
            tile.ReplaceTile(tile.tile.id, tile.tile.type, last, tile.tile.velocityModifier, tile.tile.effectConfig, tile.tile.soundConfig);
            var service = _game.hasBoardService ? _game.boardService.instance : null;
            var ids = service?.GetTilesIds(new List<TileType> { tile.tile.type }, new List<TileColor> { last }, null);
            tile.RemoveMulticolor();
            if (ids is { Count: > 0 } && tile.hasAttached)
                TileSwitch.SwitchTile(_contexts, ids[0], tile.attached.entity, true, true, false, true);
            return true;
        }
        tile.ReplaceMulticolor(colors, multicolor.destroyOnMatch, multicolor.matchedBy);
        return true;
    }
}

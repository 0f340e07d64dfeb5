using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The first match command of a multicolour tile decides which tile matched it.</summary>
public sealed class MulticolorTileMatchSystem : ReactiveSystem<GameEntity>
{
    public MulticolorTileMatchSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileMatch.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTileMatch && entity.tileMatch.tile is { hasMulticolor: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileMatch.tile;
            var multicolor = tile.multicolor;
            if (string.IsNullOrEmpty(multicolor.matchedBy))
                tile.ReplaceMulticolor(multicolor.colors, multicolor.destroyOnMatch, command.tileMatch.sourceTileId ?? "");
        }
    }
}

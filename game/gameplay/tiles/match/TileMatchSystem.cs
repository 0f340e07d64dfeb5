using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>As soon as a tile match command is made, its tile turns busy and loses its selection.</summary>
public sealed class TileMatchSystem : ReactiveSystem<GameEntity>
{
    public TileMatchSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileMatch.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            if (!command.hasTileMatch)
                continue;
            var tile = command.tileMatch.tile;
            if (tile == null || !tile.hasTile)
                continue;
            tile.isNotReady = true;
            tile.isSelected = false;
        }
    }
}

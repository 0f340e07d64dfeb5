using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The end of a shot's flight: it attaches to its target cell while that cell is an active, empty cell;
/// otherwise it falls as a stage element.
/// </summary>
public sealed class TileFollowPathFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public TileFollowPathFinishSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileFollowPathFinish.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileFollowPathFinish.tileEntity;
            if (tile != null)
                Finish(tile);
            command.isConsumed = true;
        }
    }

    private void Finish(GameEntity tile)
    {
        if (!tile.hasShooterTilePath)
        {
            tile.isStageElement = true;
            return;
        }
        var cell = tile.shooterTilePath.targetCell;
        if (cell != null && cell.isEnabled && cell.isCell && cell.isActive && cell.isEmpty)
            _game.CreateTileAttachCommand(tile, cell);
        else
            tile.isStageElement = true;
        tile.RemoveShooterTilePath();
    }
}

using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Sends a tile on to the next point of its path: a last leg with a target cell flies to that cell's own
/// position (a board-position move), any other leg to the path's first point; no path ends the flight.
/// </summary>
public sealed class TileFollowPathSystem : ReactiveSystem<GameEntity>
{
    /// <summary>The arrival offset of a tile without a shot path.</summary>
    public const float DefaultDetectOffset = 0.05f;

    private readonly GameContext _game;

    public TileFollowPathSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileFollowPath.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.hasTileFollowPath ? command.tileFollowPath.tileEntity : null;
            if (tile != null)
                Follow(tile, command.tileFollowPath.path);
            command.isConsumed = true;
        }
    }

    private void Follow(GameEntity tile, FollowPathData? path)
    {
        float offset = tile.hasShooterTilePath ? tile.shooterTilePath.detectOffset : DefaultDetectOffset;
        if (path == null)
        {
            _game.CreateTileFollowPathFinishCommand(tile);
            return;
        }
        var from = tile.hasPosition ? tile.position.value : Vector3.Zero;
        if (path.path is { Count: 1 } && path.targetCell != null)
        {
            var target = path.targetCell.hasPosition ? path.targetCell.position.value : path.path[0];
            _game.CreateTileMoveToBoardPositionCommand(tile, target, TileMotion.Direction(target - from), offset);
        }
        else if (path.path is { Count: > 0 })
        {
            var target = path.path[0];
            _game.CreateTileMoveToPositionCommand(tile, target, TileMotion.Direction(target - from), offset);
        }
        else
        {
            // An empty point list has nowhere to go: the flight ends here.
            _game.CreateTileFollowPathFinishCommand(tile);
        }
    }
}

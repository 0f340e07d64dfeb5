using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A shot tile at a path point: the reached point leaves the tile's own path list and the next leg follows a
/// copy of what is left (next frame); at the last point the flight ends (this frame).
/// </summary>
public sealed class TileMoveFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public TileMoveFinishSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileMoveFinish.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileMoveFinish.entity;
            if (tile != null && tile.hasTile && tile.hasShooterTilePath)
            {
                var path = tile.shooterTilePath;
                if (path.paths is { Count: >= 2 })
                {
                    path.paths.RemoveAt(0);
                    _game.CreateTileFollowPathCommand(tile, new FollowPathData { path = new List<Vector3>(path.paths), targetCell = path.targetCell });
                }
                else
                {
                    _game.CreateTileFollowPathFinishCommand(tile);
                }
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}

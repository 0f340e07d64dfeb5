/*
 * Moves a shot ball along its ShooterTilePath, one leg for each arrival. Execute clears the
 * arrival flag, reads the stored index, issues the move command for the following point and writes
 * the index back, so the path component carries the progress between runs. A ball already at its
 * last point gets no further command.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A shot ball reached a point of its path: it is sent on to the next one at the plain shot speed, with a wall-bounce effect; the last leg ends on the target cell.</summary>
public sealed class ShooterCheckPathSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterCheckPathSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TargetReached.Added());

    protected override bool Filter(GameEntity entity) => entity.isShooterTile && entity.hasShooterTilePath;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var config = ShooterQueries.Config(_contexts);
        foreach (var tile in entities)
        {
            // Cleared before the early exit below, so that a later arrival can add the flag and
            // trigger the collector again.
            tile.isTargetReached = false;
            var path = tile.shooterTilePath;
            int next = path.index + 1;
            // With three points, index 1 gives next 2, the leg to the board cell; index 2 gives
            // next 3, which is past the end.
            if (path.paths is null || next > path.paths.Count - 1)
                continue;
            var point = path.paths[next];
            var from = tile.hasPosition ? tile.position.value : point;
            var direction = ShooterQueries.Normalised(point - from);
            // This drops the velocityModifier that ShooterShootSystem applied to the first leg.
            tile.ReplaceVelocity(config.shooterTileVelocity);
            if (next < path.paths.Count - 1)
                game.CreateTileMoveToPositionCommand(tile, point, direction, path.detectOffset);
            else
                game.CreateTileMoveToBoardPositionCommand(tile, point, direction, path.detectOffset);
            var effects = game.effectServiceEntity?.effectService.instance;
            if (effects is not null && tile.hasTile)
                effects.CreateEffect(tile.tile.effectConfig?.lateralCollisionId, from, tile.hasView ? tile.view.instance : null, true);
            path.index = next;
        }
    }
}

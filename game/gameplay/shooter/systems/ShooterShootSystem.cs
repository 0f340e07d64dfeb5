using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Fires the selected ball along its path: it leaves the inventory, a move is spent (not for a power-up, after
/// which the ball behind it is selected), input goes off until the turn flow enables it again, and the aim
/// closes. A ball without a path is not fired; the aim still closes.
/// </summary>
public sealed class ShooterShootSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterShootSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterShoot.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            command.isConsumed = true;
            command.isDestroyed = true;
        }
        var game = _contexts.game;
        var state = _contexts.gameState;
        var shooter = game.shooterEntity;
        var tile = ShooterQueries.Selected(game);
        if (shooter is { hasPosition: true } && tile is { hasShooterTilePath: true } && tile.shooterTilePath.paths is { Count: > 0 } path)
        {
            var config = ShooterQueries.Config(_contexts);
            tile.ReplacePosition(shooter.position.value);
            tile.isSync = false;
            game.CreateTileFollowPathCommand(tile, new FollowPathData { targetCell = tile.shooterTilePath.targetCell, path = path });
            float modifier = tile.hasTile ? tile.tile.velocityModifier : 1f;
            tile.ReplaceVelocity(config.shooterTileVelocity * modifier);
            game.shooterServiceEntity?.shooterService.instance?.RemoveShooterTile(tile);
            if (shooter.hasSelectedEntity)
                shooter.RemoveSelectedEntity();
            if (tile.isPowerUpTile)
            {
                // The fired power-up still heads the list until its removal runs; a one-ball inventory has
                // nothing behind it to select.
                if (shooter.hasShooterInventory && shooter.shooterInventory.inventory.Count > 1)
                    ShooterQueries.Select(shooter, shooter.shooterInventory.inventory[1]);
            }
            else
                state.RemoveMove(1);
            state.ChangeInputState(false);
            LevelAnalytics.UpdateGameState();
            if (state.hasStats)
            {
                state.stats.startAimingTime = "";
                state.stats.endAimigTime = "";
            }
        }
        else
        {
            long tick = state.hasTick ? state.tick.count : 0;
            Debug.LogWarning("[" + GetType().Name + "] Unable to find shooter selected tile. " + tick + " -- " + (tile?.ToString() ?? ""));
        }
        ShooterAimClosing.Close(game, this);
    }
}

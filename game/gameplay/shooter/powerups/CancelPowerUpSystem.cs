/*
 * Answers PowerUpDisable commands. When the first inventory slot holds a power-up tile, Execute
 * queues a removal command for it, hides its view and selects the ball behind it. The inventory
 * list is only read here; taking the tile out is left to the queued command.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Takes a power-up tile that stands first in the shooter back out and selects the ball behind it.</summary>
public sealed class CancelPowerUpSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public CancelPowerUpSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PowerUpDisable.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var command in entities)
        {
            var shooter = game.shooterEntity;
            var inventory = shooter is { hasShooterInventory: true } ? shooter.shooterInventory.inventory : null;
            if (inventory is { Count: > 0 } && inventory[0] is { isPowerUpTile: true } tile)
            {
                var remove = game.CreateEntity();
                remove.AddShooterRemoveTile(tile);
                remove.isCommand = true;
                if (tile.hasView && tile.view.instance is { } view)
                    view.Active = false;
                // The list still holds the power-up at index 0, so the ball behind it is at index
                // 1; with a count of 1 the selection becomes null.
                ShooterQueries.Select(shooter, inventory.Count > 1 ? inventory[1] : null);
                if (_contexts.gameState.hasStats)
                    _contexts.gameState.stats.powerUpUsed = false;
            }
            // Spent even when no power-up stood first, so a command with nothing to cancel is not
            // kept for later.
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}

/*
 * Takes each command's ball out of the shooter's inventory and then requests one fill, so that
 * ShooterFillInventorySystem can make up the number. The list is edited in place; a power-up's
 * removal also shows the remaining balls and replaces the component.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Takes balls out of the inventory (a power-up's removal shows the balls behind it) and asks for a fill.</summary>
public sealed class ShooterRemoveTileSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterRemoveTileSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterRemoveTile.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var shooter = game.shooterEntity;
        foreach (var command in entities)
        {
            var tile = command.shooterRemoveTile.tileEntity;
            // Remove does its work inside the condition, so an ordinary ball is taken out although
            // the block runs only for a power-up. It must stay ahead of the isPowerUpTile test. A
            // tile that is not in the list changes nothing.
            if (shooter is { hasShooterInventory: true } && shooter.shooterInventory.inventory is { Count: > 0 } inventory
                && tile is not null && inventory.Remove(tile) && tile.isPowerUpTile)
            {
                foreach (var other in inventory)
                    ShooterQueries.SetVisible(other, true);
                shooter.ReplaceShooterInventory(inventory);
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
        // Requested after the loop, so that it follows all of the batch's removals, and even when
        // nothing was removed.
        game.shooterServiceEntity?.shooterService.instance?.CreateShooterFillInventoryCommand(false);
    }
}

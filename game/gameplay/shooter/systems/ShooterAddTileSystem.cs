/*
 * Puts newly made balls into the shooter's inventory list and keeps selection and visibility in
 * step with it. Index 0 is the ball to shoot, so where a ball is inserted decides what is
 * selected. A command without a tile is consumed with no other effect.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A ball made for the shooter joins the inventory: a power-up in front (selected, the others hidden behind
/// it), any other ball at the end with the first ball selected.
/// </summary>
public sealed class ShooterAddTileSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterAddTileSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterAddTile.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var shooter = _contexts.game.shooterEntity;
        if (shooter is not { hasShooterInventory: true })
            return;
        var inventory = shooter.shooterInventory.inventory;
        foreach (var command in entities)
        {
            var tile = command.shooterAddTile.tile;
            if (tile is not null)
            {
                tile.isShooterTile = true;
                if (tile.isPowerUpTile)
                {
                    inventory.Insert(0, tile);
                    ShooterQueries.Select(shooter, tile);
                    // Only ordinary balls are hidden; power-ups already in the list keep their
                    // visibility.
                    foreach (var other in inventory)
                        if (!other.isPowerUpTile)
                            ShooterQueries.SetVisible(other, false);
                }
                else
                {
                    inventory.Add(tile);
                    // Selects the front ball, not the new one: adding C to P, A, B gives P, A, B,
                    // C with P still selected.
                    ShooterQueries.Select(shooter, inventory[0]);
                }
                ShooterQueries.SetVisible(tile, true);
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
        // The list was changed in place, which the component does not notice; replacing it with
        // the same list announces the change once per batch.
        shooter.ReplaceShooterInventory(inventory);
    }
}

using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The ball swap: the chosen ball comes first and the others keep their cyclic order. Refused while a
/// power-up is loaded; a refused swap leaves its command unconsumed, so the view plays no change.
/// </summary>
public sealed class ShooterChangeTileSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterChangeTileSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterChangeTile.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.isEnabled && !entity.isConsumed && entity.hasShooterChangeTile && entity.shooterChangeTile.tile is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        var shooter = _contexts.game.shooterEntity;
        foreach (var command in entities)
        {
            var tile = command.shooterChangeTile.tile;
            if (shooter is { hasShooterInventory: true } && shooter.shooterInventory.inventory is { Count: > 1 } inventory
                && inventory.Contains(tile) && !inventory.Any(t => t.isPowerUpTile))
            {
                var swapped = new List<GameEntity>(inventory);
                int index = inventory.IndexOf(tile);
                for (int i = 0; i < index; i++)
                {
                    var first = swapped[0];
                    swapped.RemoveAt(0);
                    swapped.Add(first);
                }
                shooter.ReplaceShooterInventory(swapped);
                ShooterQueries.Select(shooter, swapped[0]);
                if (_contexts.gameState.hasStats)
                    _contexts.gameState.stats.ballsChanged++;
                command.isConsumed = true;
            }
            command.isDestroyed = true;
        }
    }
}

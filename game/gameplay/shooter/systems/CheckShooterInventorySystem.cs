/*
 * Handles inventory-check commands by comparing the shooter's balls with the colours the board
 * service reports. Balls of a missing colour are taken out and destroyed, then one fill command is
 * requested through the shooter service.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>After the board changed: inventory tiles whose colour left the board go, and a fill replaces them.</summary>
public sealed class CheckShooterInventorySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public CheckShooterInventorySystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterCheckInventory.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var service = game.shooterServiceEntity?.shooterService.instance;
        foreach (var command in entities)
        {
            Check(game, service);
            // Consumed even when Check returned early, so a check that could not run is not
            // repeated.
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }

    private static void Check(GameContext game, IShooterService? service)
    {
        var colors = game.boardServiceEntity?.boardService.instance?.GetBoardAvailableColors();
        if (colors is null || colors.Count == 0)
            return;
        // None as the only colour would match no coloured ball and empty the inventory, so the
        // balls are kept.
        if (colors.Count == 1 && colors[0] == TileColor.None)
        {
            Debug.LogWarning("No available color on board, we continue with the same inventory");
            return;
        }
        if (game.shooterEntity is not { hasShooterInventory: true } shooter || service is null)
            return;
        bool removed = false;
        // Iterates over a copy, so RemoveShooterTile may change the inventory list during the
        // loop.
        foreach (var tile in shooter.shooterInventory.inventory.ToList())
        {
            if (tile is not { hasTile: true } || colors.Contains(tile.tile.color))
                continue;
            service.RemoveShooterTile(tile);
            tile.isDestroyed = true;
            removed = true;
        }
        // Asked once after the loop: two removed balls still lead to a single fill command.
        if (removed)
            service.CreateShooterFillInventoryCommand(true);
    }
}

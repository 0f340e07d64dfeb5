/*
 * Brings the shooter up to date after a board change. Execute asks the shooter service for new
 * spawn weights, then writes the active board's id on the inventory tiles. This work runs once per
 * batch, however many entities carry the flag.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>On a board change: fresh next-ball weights, and the inventory tiles move to the active board.</summary>
public sealed class ShooterRefreshSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterRefreshSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterRefresh.Added());

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        game.shooterServiceEntity?.shooterService.instance?.RefreshSpawnProbability();
        string boardId = ShooterQueries.ActiveBoardId(game);
        // Tiles without a board id are passed over, so the loop changes an existing id and never
        // adds one.
        if (game.shooterEntity is { hasShooterInventory: true } shooter)
            foreach (var tile in shooter.shooterInventory.inventory)
                if (tile is { hasTile: true, hasBoardId: true })
                    tile.ReplaceBoardId(boardId);
        entities[0].isShooterRefresh = false;
    }
}

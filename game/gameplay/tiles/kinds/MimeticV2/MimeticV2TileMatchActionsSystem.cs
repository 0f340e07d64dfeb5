/*
 * Ends the nearby-match wait of second-kind mimetic tiles once their delay is removed. Each one
 * loses its not-ready flag and its nearby-matched component, and a single island search then
 * serves the whole batch.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A mimetic V2 tile whose nearby-match wait ended is ready again, without the nearby damage; an island search follows.</summary>
public sealed class MimeticV2TileMatchActionsSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public MimeticV2TileMatchActionsSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => entity.isMimeticV2Tile && entity.hasNearbyMatched && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        bool any = false;
        foreach (var tile in entities)
        {
            // A delay put back since the trigger means the tile is waiting again, so it is left
            // for the next removal.
            if (tile.hasDelay)
                continue;
            tile.isNotReady = false;
            tile.RemoveNearbyMatched();
            any = true;
        }
        if (any)
            _game.CreateFindIsolatedIslandCommand("", Vector3.Zero);
    }
}

/*
 * Starts a delayed match for a second-kind mimetic tile when it gets a nearby-matched component.
 * The command goes to the tile's cell and carries the match delay from its record.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A mimetic V2 tile beside a match starts a match of its own at its cell after its delay.</summary>
public sealed class MimeticV2TileNearbyMatchedSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public MimeticV2TileNearbyMatchedSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.NearbyMatched.Added());

    protected override bool Filter(GameEntity entity) => entity.isMimeticV2Tile && entity.hasNearbyMatched && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            // The filter does not look at the tile component or the cell, so both are checked
            // here; the command needs a cell to start from.
            if (tile.isDestroyed || !tile.hasTile || !tile.hasAttached || tile.attached.entity == null)
                continue;
            if (SpecialTileTargets.Record(_contexts.game, tile).ToMimeticTileData() is not { } data)
                continue;
            _contexts.game.CreateStartDelayedMatchCommand(tile.attached.entity, data.matchDelay, true, false, false, false, false, null);
        }
    }
}

/*
 * Starts the damage chain: the amount put on the tile here is taken off its health by
 * DamageSystem, and TileDamagedSystem then decides whether the tile falls or is destroyed.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Hands a tile damage command's amount to its tile; the tile is no longer busy with its match.</summary>
public sealed class TileDamageSystem : ReactiveSystem<GameEntity>
{
    public TileDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileDamage.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileDamage.tile;
            if (tile != null && tile.isEnabled)
            {
                // Replaces and does not add: commands of 1 and then 2 for one tile in the same run
                // leave 2.
                tile.ReplaceDamage(command.tileDamage.damage);
                tile.isNotReady = false;
                if (tile.hasMatched)
                    tile.RemoveMatched();
            }
            // Consumed even when the tile is null or no longer enabled, since there is nothing
            // left to damage.
            command.isConsumed = true;
        }
    }
}

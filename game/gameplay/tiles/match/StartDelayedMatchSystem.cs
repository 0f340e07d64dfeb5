/*
 * Hands a delayed match over to the normal path once its Delay component is gone. The countdown
 * itself runs elsewhere; here the stored settings are copied into a new start-match command, and
 * the old command is released and consumed.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A delayed match whose wait is over becomes a start-match command with the same settings.</summary>
public sealed class StartDelayedMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public StartDelayedMatchSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Delay.Removed());

    /// <summary>
    /// Delay is also removed from tiles and from tile match commands, so the component check picks
    /// out the delayed matches. A command that was given a new Delay before this runs is left
    /// waiting.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isEnabled && entity.hasStartDelayedMatch && !entity.hasDelay;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var delayed = command.startDelayedMatch;
            _game.CreateStartMatchCommand(delayed.source, delayed.triggerNearbyMatches, delayed.destroySourceTile,
                delayed.removeDetachableFromAllTilesAffected, delayed.findSecondaryMatches, delayed.ignoreMatchesCount, delayed.damageBySourceConfig);
            command.isNotReady = false;
            command.isConsumed = true;
        }
    }
}

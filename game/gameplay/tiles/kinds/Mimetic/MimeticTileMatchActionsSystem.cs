/*
 * Answers each special-tile match command aimed at a mimetic tile with a delayed match at that
 * tile's cell. The filter passes enabled, unconsumed commands; Execute checks both tiles, takes
 * the delay from the record and consumes the command.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A mimetic tile next to where a shot landed starts a match of its own after its delay.</summary>
public sealed class MimeticTileMatchActionsSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public MimeticTileMatchActionsSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SpecialTileMatchAction.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.isEnabled && !entity.isConsumed && entity.hasSpecialTileMatchAction && entity.specialTileMatchAction.specialTile is { isMimeticTile: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var action = command.specialTileMatchAction;
            var mimetic = action.specialTile;
            // The source cell must still hold a tile, but nothing is read from it; the mimetic
            // tile needs a cell and a mimetic record.
            if (ActiveBoard.TileOn(action.source) is { hasTile: true } && mimetic.hasTile && mimetic.hasAttached && mimetic.attached.entity != null
                && SpecialTileTargets.Record(_contexts.game, mimetic).ToMimeticTileData() is { } data)
                _contexts.game.CreateStartDelayedMatchCommand(mimetic.attached.entity, data.matchDelay, true, false, false, false, false, null);
            // Consumed even when no match was started, so the filter rejects the command if it is
            // collected again.
            command.isConsumed = true;
        }
    }
}

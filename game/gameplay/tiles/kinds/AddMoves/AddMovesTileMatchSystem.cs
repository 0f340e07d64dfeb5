/*
 * Reacts when Matched is added to a tile flagged as add-moves, passes it to MovesTileActions and
 * then clears its isDetachable flag.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A matched add-moves tile on the board adds its amount to the moves left.</summary>
public sealed class AddMovesTileMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AddMovesTileMatchSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.isAddMovesTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            // A tile matched in isolation, or one that may not apply special actions, gives no
            // moves and keeps its isDetachable flag unchanged.
            if (tile.isIsolatedMatched || !tile.canApplySpecialActions)
                continue;
            MovesTileActions.applyMoreLessActions(_contexts, tile);
            tile.isDetachable = false;
        }
    }
}

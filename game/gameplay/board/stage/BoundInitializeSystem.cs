/*
 * Runs when an entity gains BoundsInitialize, measures the active board's row 0 and moves every
 * left or right bound to its side of it. The flag is then taken off the first triggering entity,
 * so setting it again starts a new run.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Places the side walls one cell width outside the first and last cell of the board's row 0, at z = 0.</summary>
public sealed class BoundInitializeSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _bounds;

    public BoundInitializeSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _bounds = _game.GetGroup(GameMatcher.AnyOf(GameMatcher.LeftBound, GameMatcher.RightBound));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoundsInitialize.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var board = _game.hasLevel ? _game.level.activeBoardEntity : null;
        if (board is { hasGrid: true, hasBoard: true } && board.board.instance is { } controller && _bounds.count > 0)
        {
            float width = board.board.config?.cellWidth ?? 1f;
            foreach (var bound in _bounds.GetEntities())
            {
                bool left = bound.isLeftBound;
                var point = left ? Vector2.Zero : new Vector2(board.grid.realColumns - 1, 0);
                // With 9 columns the right wall starts from column 8. If the outer cells stand at
                // x -4 and 4 and the width is 1, the walls go to -5 and 5.
                float x = controller.GetCellPosition(point).X + (left ? -width : width);
                // Height is kept, not computed: the view's comes first, then the entity's, and 0
                // if it has neither.
                float y = bound.hasView ? bound.view.instance.Position.Y : bound.hasPosition ? bound.position.value.Y : 0f;
                bound.ChangePosition(new Vector3(x, y, 0f));
            }
        }
        else
            Debug.LogError("NO BOARD !!!!");
        // Cleared after a failure too, so a missing board is not retried until the flag is set
        // again.
        entities[0].isBoundsInitialize = false;
    }
}

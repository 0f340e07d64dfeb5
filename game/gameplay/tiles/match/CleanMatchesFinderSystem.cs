/*
 * Ends a consumed move command and makes the board searchable again. The match search enters only
 * cells without the Visited mark and leaves its marks behind, so they are cleared here before
 * another search can cover the same cells.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>When a move command is consumed: its cell stops being the source and every search mark is cleared.</summary>
public sealed class CleanMatchesFinderSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _activeCells;
    private readonly List<GameEntity> _buffer = new();

    public CleanMatchesFinderSystem(Contexts contexts)
        : base(contexts.game)
    {
        _activeCells = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Active));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Consumed.Added());

    protected override bool Filter(GameEntity entity) => entity.hasMove;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            // The source may be null, and such a command is still destroyed.
            if (command.move.source != null)
                command.move.source.isSource = false;
            command.isDestroyed = true;
        }
        // Done once per batch; cells that are not active keep their marks.
        foreach (var cell in _activeCells.GetEntities(_buffer))
            cell.isVisited = false;
    }
}

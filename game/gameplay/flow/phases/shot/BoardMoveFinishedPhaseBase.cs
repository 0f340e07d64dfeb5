using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Finishes a board scroll phase when a board reports TargetReached while that phase runs, and clears the
/// flag; under another phase the flag stays for the board systems.
/// </summary>
public abstract class BoardMoveFinishedPhaseBase : ReactiveSystem<GameEntity>
{
    private readonly GameStateContext _context;

    protected BoardMoveFinishedPhaseBase(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.TargetReached.Added()))
    {
        _context = contexts.gameState;
    }

    public abstract string key { get; }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TargetReached.Added());

    protected override bool Filter(GameEntity entity) => entity.hasBoard;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!PhaseFlow.IsCurrentPhase(_context, key))
            return;
        PhaseFlow.FinishCurrentPhase(_context);
        entities[0].isTargetReached = false;
    }
}

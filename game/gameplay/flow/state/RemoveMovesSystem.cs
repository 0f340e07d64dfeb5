using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Spends moves: each RemoveMove command lowers the move count while at least one move is left, and the
/// level's statistics count them as used.</summary>
public sealed class RemoveMovesSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _context;

    public RemoveMovesSystem(Contexts contexts) : base(contexts.gameState)
    {
        _context = contexts.gameState;
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.RemoveMove.Added());

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var command in entities)
        {
            if (!command.hasRemoveMove || _context.movesEntity is not { } moves || moves.moves.count < 1)
                continue;
            moves.ReplaceMoves(moves.moves.count - command.removeMove.count);
            // The level's statistics count the moves the player used (party time's bonus shots are not moves).
            if (_context.statsEntity is { } stats)
                stats.stats.usedMoves += command.removeMove.count;
        }
    }
}

namespace Vantor.Korv;

/// <summary>
/// The board scroll phases: a board-move command for the active board and a shooter inventory check; the
/// twin of the same key finishes the phase when the board reaches its target.
/// </summary>
public abstract class BoardMovePhaseBase : PhaseLogicSystem
{
    protected BoardMovePhaseBase(Contexts contexts) : base(contexts)
    {
    }

    protected abstract bool isTraveling { get; }

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var game = _contexts.game;
        var board = game.hasLevel ? game.level.activeBoardEntity : null;
        PhaseFlow.CreateCommand(game, e => e.AddBoardMove(board!, isTraveling));
        PhaseFlow.CreateShooterCheckInventoryCommand(game);
    }
}

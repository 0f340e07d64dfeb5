namespace Vantor.Korv;

/// <summary>Phase "Move": issues the move command from the cell where the shot landed; its twin ends the phase.</summary>
public sealed class MovePhaseLogicSystem : PhaseLogicSystem
{
    public MovePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "Move";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var source = _context.hasFindMatchSource ? _context.findMatchSource.entity : null;
        PhaseFlow.CreateCommand(_contexts.game, e => e.AddMove(source!));
    }
}

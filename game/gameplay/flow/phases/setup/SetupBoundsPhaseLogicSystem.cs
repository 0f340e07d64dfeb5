namespace Vantor.Korv;

/// <summary>Phase "SetupBounds": a restart keeps the bounds and finishes at once; otherwise issues the bounds initialise.</summary>
public sealed class SetupBoundsPhaseLogicSystem : PhaseLogicSystem
{
    public SetupBoundsPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SetupBounds";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (_context.isRestarting)
        {
            PhaseFlow.FinishCurrentPhase(_context);
            return;
        }
        PhaseFlow.CreateCommand(_contexts.game, e => e.isBoundsInitialize = true);
    }
}

namespace Vantor.Korv;

/// <summary>Phase "InputEnable": switches the level's input on; finishes at once.</summary>
public sealed class InputEnablePhaseLogicSystem : PhaseLogicSystem
{
    public InputEnablePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "InputEnable";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        _context.ChangeInputState(true);
        FinishPhase(phaseEntity);
    }
}

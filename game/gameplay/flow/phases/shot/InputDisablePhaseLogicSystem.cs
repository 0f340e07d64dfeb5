namespace Vantor.Korv;

/// <summary>Phase "InputDisable": switches the level's input off; finishes at once.</summary>
public sealed class InputDisablePhaseLogicSystem : PhaseLogicSystem
{
    public InputDisablePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "InputDisable";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        _context.ChangeInputState(false);
        FinishPhase(phaseEntity);
    }
}

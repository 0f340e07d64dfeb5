namespace Vantor.Taliq;

/// <summary>Phase "InitHome": the menu shows its home screen and tab bar.</summary>
public sealed class InitHomePhaseLogicSystem : MenuPhaseLogicSystem
{
    public InitHomePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "InitHome";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        MenuPhases.GameMode?.ShowHome();
        FinishCurrentPhase();
    }
}

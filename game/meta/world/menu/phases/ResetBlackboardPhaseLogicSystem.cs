namespace Vantor.Taliq;

/// <summary>Phase "ResetBlackboard": the run data returns to its initial values.</summary>
public sealed class ResetBlackboardPhaseLogicSystem : MenuPhaseLogicSystem
{
    public ResetBlackboardPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ResetBlackboard";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        Singleton<BlackboardImpl>.instance?.Reset();
        FinishCurrentPhase();
    }
}

namespace Vantor.Korv;

/// <summary>Phase "InitializeConditions": issues the ConditionsInitialize command; its twin finishes the phase.</summary>
public sealed class InitializeConditionsPhaseLogicSystem : CommandPhaseLogicSystem
{
    public InitializeConditionsPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "InitializeConditions";

    protected override void AddCommand(GameEntity entity) => entity.isConditionsInitialize = true;
}

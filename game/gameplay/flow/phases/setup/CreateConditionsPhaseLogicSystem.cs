namespace Vantor.Korv;

/// <summary>Phase "SetupConditions": issues the ConditionsCreate command; its twin finishes the phase.</summary>
public sealed class CreateConditionsPhaseLogicSystem : CommandPhaseLogicSystem
{
    public CreateConditionsPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SetupConditions";

    protected override void AddCommand(GameEntity entity) => entity.isConditionsCreate = true;
}

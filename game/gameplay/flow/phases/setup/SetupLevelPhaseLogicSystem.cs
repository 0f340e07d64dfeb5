namespace Vantor.Korv;

/// <summary>Phase "SetupLevel": issues the LevelInitialize command; its twin finishes the phase.</summary>
public sealed class SetupLevelPhaseLogicSystem : CommandPhaseLogicSystem
{
    public SetupLevelPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SetupLevel";

    protected override void AddCommand(GameEntity entity) => entity.isLevelInitialize = true;
}

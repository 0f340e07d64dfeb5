namespace Vantor.Korv;

/// <summary>Phase "ExplodeBoard": the old board's remaining tiles explode.</summary>
public sealed class ExplodeBoardPhaseLogicSystem : CommandPhaseLogicSystem
{
    public ExplodeBoardPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ExplodeBoard";

    protected override void AddCommand(GameEntity entity) => entity.isExplodeBoard = true;
}

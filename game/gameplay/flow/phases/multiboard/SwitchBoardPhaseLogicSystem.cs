namespace Vantor.Korv;

/// <summary>Phase "SwitchBoard": the next board becomes the active one.</summary>
public sealed class SwitchBoardPhaseLogicSystem : CommandPhaseLogicSystem
{
    public SwitchBoardPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SwitchBoard";

    protected override void AddCommand(GameEntity entity) => entity.AddBoardSwitch(_contexts.game.level.activeBoardEntity, _contexts.game.level.nextBoardEntity);
}

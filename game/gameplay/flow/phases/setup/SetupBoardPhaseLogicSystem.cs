namespace Vantor.Korv;

/// <summary>Phase "SetupBoard": issues the board initialise for the level's current board (empty id without one).</summary>
public sealed class SetupBoardPhaseLogicSystem : CommandPhaseLogicSystem
{
    public SetupBoardPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SetupBoard";

    protected override void AddCommand(GameEntity entity) =>
        entity.AddBoardInitialize(_contexts.game.hasCurrentLevelBoard ? _contexts.game.currentLevelBoard.currentBoardId ?? "" : "");
}

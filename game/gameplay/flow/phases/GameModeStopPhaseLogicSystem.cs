namespace Vantor.Korv;

/// <summary>Phase "GameModeStop": asks for a game-mode stop, then finishes.</summary>
public sealed class GameModeStopPhaseLogicSystem : PhaseLogicSystem
{
    public GameModeStopPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "GameModeStop";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        _context.CreateGameModeStopCommand();
        FinishPhase(phaseEntity);
    }
}

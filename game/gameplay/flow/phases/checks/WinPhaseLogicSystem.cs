namespace Vantor.Korv;

/// <summary>"Win": asks the level to record the win; finishes at once.</summary>
public sealed class WinPhaseLogicSystem : PhaseLogicSystem
{
    public WinPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "Win";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        _contexts.game.CreateLevelWinCommand();
        FinishPhase(phaseEntity);
    }
}

namespace Vantor.Korv;

/// <summary>Phase "MissionCheck": starts the mission checker, which runs on the next tick (its delay of 0 runs
/// out) and ends the phase when it is done.</summary>
public sealed class MissionCheckPhaseLogicSystem : PhaseLogicSystem
{
    public MissionCheckPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "MissionCheck";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var checker = _contexts.metaGame.CreateEntity();
        checker.isMissionChecker = true;
        checker.AddDelay(0);
    }
}

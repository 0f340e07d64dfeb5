namespace Vantor.Korv;

/// <summary>Phase "RewardMetagameCheck": nothing to check; the flag is set and cleared at once, so its finish
/// system ends the phase.</summary>
public sealed class RewardsCheckPhaseLogicSystem : PhaseLogicSystem
{
    public RewardsCheckPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "RewardMetagameCheck";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var checker = _contexts.metaGame.CreateEntity();
        checker.isRewardChecker = true;
        checker.isRewardChecker = false;
    }
}

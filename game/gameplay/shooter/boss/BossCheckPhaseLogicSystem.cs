using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Phase "BossCheck": with a boss tile in play the running turn ends and the boss turn follows; else the phase finishes.</summary>
public sealed class BossCheckPhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _bosses;

    public BossCheckPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _bosses = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BossTile, GameMatcher.Active));
    }

    public override string key => "BossCheck";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (_bosses.count == 0)
        {
            FinishPhase(phaseEntity);
            return;
        }
        TurnChange.Leave(_context, this, BossPhaseFeature.BossTurn, "] There is no Boss Turn to go to.");
    }
}

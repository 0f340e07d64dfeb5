using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Phase "BossActions": every boss tile in play turns <c>NotReady</c> and takes its turn's actions; the phase
/// is left to <see cref="BossActionsFinishedPhaseLogicSystem"/>. Without a boss tile it finishes at once.
/// </summary>
public sealed class BossActionsPhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _bosses;
    private readonly List<GameEntity> _buffer = new();

    public BossActionsPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _bosses = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BossTile, GameMatcher.Active));
    }

    public override string key => "BossActions";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (_bosses.count == 0)
        {
            FinishPhase(phaseEntity);
            return;
        }
        foreach (var boss in _bosses.GetEntities(_buffer))
        {
            boss.isNotReady = true;
            boss.bossTile.instance?.doActions();
        }
        _buffer.Clear();
    }
}

using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Phase "SetupBoss": puts a boss view on every boss tile in play, reusing the views kept from an earlier run
/// of the level before making new ones, then finishes.
/// </summary>
public sealed class SetupBossPhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _bosses;
    private readonly IGroup<GameEntity> _views;

    public SetupBossPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _bosses = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BossTile, GameMatcher.Active));
        _views = contexts.game.GetGroup(GameMatcher.BossGameView);
    }

    public override string key => "SetupBoss";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (_bosses.count > 0)
        {
            var pool = new Queue<GameEntity>(_views.GetEntities());
            string bossId = BoardManager.instance?.GetCurrentBoardBossId() ?? "";
            foreach (var boss in _bosses.GetEntities())
            {
                var view = pool.Count > 0 ? pool.Dequeue() : _contexts.game.CreateBossGameViewEntity(bossId);
                if (view == null)
                    continue;
                view.bossGameView.instance?.SetData(bossId);
                view.bossGameView.instance?.SetTargetEntity(boss);
                if (boss.hasPosition)
                    view.ReplacePosition(boss.position.value);
            }
        }
        FinishPhase(phaseEntity);
    }
}

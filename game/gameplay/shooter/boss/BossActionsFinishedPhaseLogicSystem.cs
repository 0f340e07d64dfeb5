using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Ends the boss turn once every boss is ready again and no tile is still switching: the level goes back to
/// its default turn and the "BossActions" phase finishes.
/// </summary>
public sealed class BossActionsFinishedPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly GameStateContext _state;
    private readonly IGroup<GameEntity> _busyBosses;
    private readonly IGroup<GameEntity> _switching;

    public BossActionsFinishedPhaseLogicSystem(Contexts contexts) : base(contexts.game)
    {
        _state = contexts.gameState;
        _busyBosses = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BossTile, GameMatcher.NotReady));
        _switching = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.Switch));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.NotReady.Removed(), GameMatcher.Switch.Removed());

    protected override bool Filter(GameEntity entity) =>
        entity.hasBossTile && !entity.isNotReady || entity.hasTile && !entity.hasSwitch;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_busyBosses.count > 0 || !PhaseFlow.IsCurrentPhase(_state, "BossActions") || _switching.count > 0)
            return;
        var mode = _state.hasGameplayGameMode ? _state.gameplayGameMode : null;
        bool hasDefault = mode?.turns?.Contains(BossPhaseFeature.DefaultTurn) ?? false;
        TurnChange.Leave(_state, this, hasDefault ? BossPhaseFeature.DefaultTurn : null, "] There is no Default Turn to go to.");
        PhaseFlow.FinishCurrentPhase(_state);
    }
}

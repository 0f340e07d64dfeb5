using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>
/// The menu's delays: on each tick, every <c>Delay</c> of the MetaGame and GameState contexts is counted down by
/// the frame time in place and removed at 0 or below; the removal is the one event waiting systems react to.
/// </summary>
public sealed class DelaySystem : ReactiveSystem<GameStateEntity>
{
    private readonly IGroup<MetaGameEntity> _metaGame;
    private readonly IGroup<GameStateEntity> _gameState;

    public DelaySystem(Contexts contexts) : base(contexts.gameState)
    {
        _metaGame = contexts.metaGame.GetGroup(MetaGameMatcher.Delay);
        _gameState = contexts.gameState.GetGroup(GameStateMatcher.Delay);
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Tick.Added());

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (!entities[0].hasTick)
            return;
        float dt = entities[0].tick.deltaTime;
        if (_metaGame.count > 0)
        {
            foreach (var entity in _metaGame.GetEntities())
            {
                if (!entity.hasDelay)
                    continue;
                entity.delay.value -= dt;
                if (entity.delay.value <= 0)
                    entity.RemoveDelay();
            }
        }
        Korv.DelaySystem.CountDown(_gameState, dt);
    }
}

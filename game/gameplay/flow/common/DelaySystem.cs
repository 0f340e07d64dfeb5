using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Counts every <c>Delay</c> down by the frame's tick (Game, then GameState, then Input) and removes it at 0
/// or below; the removal is the one event, on which waiting systems react. The value itself changes in place.
/// </summary>
public sealed class DelaySystem : ReactiveSystem<GameStateEntity>
{
    private readonly IGroup<GameEntity> _game;
    private readonly IGroup<GameStateEntity> _gameState;
    private readonly IGroup<InputEntity> _input;

    public DelaySystem(Contexts contexts) : base(contexts.gameState)
    {
        _game = contexts.game.GetGroup(GameMatcher.Delay);
        _gameState = contexts.gameState.GetGroup(GameStateMatcher.Delay);
        _input = contexts.input.GetGroup(InputMatcher.Delay);
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Tick.Added());

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities)
    {
        var first = entities[0];
        if (!first.hasTick)
            return;
        float dt = first.tick.deltaTime;
        CountDown(_game, dt);
        CountDown(_gameState, dt);
        CountDown(_input, dt);
    }

    /// <summary>Counts the group's delays down by <paramref name="dt"/> in place and removes those at 0 or below.</summary>
    internal static void CountDown<TEntity>(IGroup<TEntity> group, float dt) where TEntity : Entity, IDelayEntity
    {
        if (group.count == 0)
            return;
        foreach (var entity in group.GetEntities())
        {
            if (!entity.hasDelay)
                continue;
            var delay = entity.delay;
            delay.value -= dt;
            if (delay.value <= 0)
                entity.RemoveDelay();
        }
    }
}

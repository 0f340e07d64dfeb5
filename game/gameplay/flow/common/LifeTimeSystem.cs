/*
 * A Tick added in the GameState context triggers a pass, and the delta of the first collected
 * entity serves both groups. CountDown is generic so that Game and GameState entities share one
 * countdown, each through its own group.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Counts every <c>LifeTime</c> down by the frame's tick (Game, then GameState) and removes it at 0 or below.</summary>
public sealed class LifeTimeSystem : ReactiveSystem<GameStateEntity>
{
    private readonly IGroup<GameEntity> _game;
    private readonly IGroup<GameStateEntity> _gameState;

    public LifeTimeSystem(Contexts contexts) : base(contexts.gameState)
    {
        _game = contexts.game.GetGroup(GameMatcher.LifeTime);
        _gameState = contexts.gameState.GetGroup(GameStateMatcher.LifeTime);
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Tick.Added());

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities)
    {
        var first = entities[0];
        // The tick can be gone by the time the pass runs; nothing is counted down then.
        if (!first.hasTick)
            return;
        float dt = first.tick.deltaTime;
        CountDown(_game, dt);
        CountDown(_gameState, dt);
    }

    private static void CountDown<TEntity>(IGroup<TEntity> group, float dt) where TEntity : Entity, ILifeTimeEntity
    {
        if (group.count == 0)
            return;
        // Removing the component takes the entity out of the group, so the loop walks the result
        // of GetEntities, not the group itself.
        foreach (var entity in group.GetEntities())
        {
            if (!entity.hasLifeTime)
                continue;
            var lifeTime = entity.lifeTime;
            lifeTime.value -= dt;
            // With dt 0.25, a value of 0.25 reaches 0 and one of 0.2 reaches -0.05; both are
            // removed in this same pass.
            if (lifeTime.value <= 0)
                entity.RemoveLifeTime();
        }
    }
}

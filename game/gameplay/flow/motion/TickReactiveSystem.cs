using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A system that runs once per frame when the GameState tick is added or replaced, with the tick's time step.</summary>
public abstract class TickReactiveSystem : ReactiveSystem<GameStateEntity>
{
    protected TickReactiveSystem(Contexts contexts) : base(contexts.gameState)
    {
    }

    protected sealed override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Tick.Added());

    protected sealed override bool Filter(GameStateEntity entity) => entity.hasTick;

    protected sealed override void Execute(List<GameStateEntity> entities) => OnTick(entities[0].tick.deltaTime);

    protected abstract void OnTick(float deltaTime);
}

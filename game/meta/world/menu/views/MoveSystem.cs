/*
 * Runs on the game state's tick but moves entities of the meta game context. It writes the result
 * through ReplacePosition rather than to a view; UpdatePositionSystem, which PositionFeature adds
 * after this one, carries positions to the views.
 */
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>On each tick of the menu, every movable entity advances by its velocity along its direction for the
/// frame's time.</summary>
public sealed class MoveSystem : ReactiveSystem<GameStateEntity>
{
    private readonly IGroup<MetaGameEntity> _movables;

    public MoveSystem(Contexts contexts) : base(contexts.gameState) =>
        _movables = contexts.metaGame.GetGroup(MetaGameMatcher.AllOf(MetaGameMatcher.Movable, MetaGameMatcher.Position, MetaGameMatcher.Velocity, MetaGameMatcher.Direction));

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.Tick.Added());

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (_movables.count == 0 || !entities[0].hasTick)
            return;
        float dt = entities[0].tick.deltaTime;
        foreach (var entity in _movables.GetEntities())
        {
            // Normalising makes velocity alone set the speed: direction (0, 0, 5), velocity 2 and
            // deltaTime 0.5 give a step of (0, 0, 1). A near-zero direction gives no step.
            var step = MetaGameEntityExtension.Normalised(entity.direction.value) * entity.velocity.value * dt;
            entity.ReplacePosition(entity.position.value + step);
        }
    }
}

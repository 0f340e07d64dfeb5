using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Reacts to a collider reference on a viewed entity; no entity carries one, so it does nothing.</summary>
public sealed class AddColliderSystem : ReactiveSystem<GameEntity>
{
    public AddColliderSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.View.Added(), GameMatcher.Collider.Added()))
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.View.Added(), GameMatcher.Collider.Added());

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasCollider;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}

using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Initialises (and so links) a view that was given to its entity uninitialised.</summary>
public sealed class ViewLinkingSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ViewLinkingSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.View.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.hasView && entity.view.instance is { IsInitialized: false } view)
                view.InitializeView(_contexts, entity);
    }
}

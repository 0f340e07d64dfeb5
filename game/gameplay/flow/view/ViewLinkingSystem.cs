using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Initialises (and so links) a view that was given to its entity uninitialised. Views given before the
/// pipeline existed (the scene's own objects, such as the board bounds, which activate as the scene is built)
/// were added before this system's collector, so the pipeline's initialisation links those: whatever the order
/// in which the scene and the level's systems start, every view ends up linked to its entity.
/// </summary>
public sealed class ViewLinkingSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;

    public ViewLinkingSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.View.Added());

    protected override bool Filter(GameEntity entity) => true;

    public void Initialize()
    {
        foreach (var entity in _contexts.game.GetGroup(GameMatcher.View).GetEntities())
            Link(entity);
    }

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            Link(entity);
    }

    private void Link(GameEntity entity)
    {
        if (entity.hasView && entity.view.instance is { IsInitialized: false } view)
            view.InitializeView(_contexts, entity);
    }
}

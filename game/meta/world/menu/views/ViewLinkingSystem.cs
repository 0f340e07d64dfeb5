using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>A new view is initialised for its entity; a view already linked keeps its first entity.</summary>
public sealed class ViewLinkingSystem : ReactiveSystem<MetaGameEntity>
{
    private readonly Contexts _contexts;

    public ViewLinkingSystem(Contexts contexts) : base(contexts.metaGame) => _contexts = contexts;

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.View.Added());

    protected override bool Filter(MetaGameEntity entity) => true;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.hasView && entity.view.instance is { } view)
                view.InitializeView(_contexts, entity);
    }
}

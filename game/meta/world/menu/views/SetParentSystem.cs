using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>An entity with a view given a parent has its view placed under the parent's, keeping its world
/// placement; the parent component is then taken off. A parent given before the view arrives is never applied.</summary>
public sealed class SetParentSystem : ReactiveSystem<MetaGameEntity>
{
    public SetParentSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.Parent.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.hasView && entity.view.instance is not null && entity.hasParent;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.view.instance.SetViewParent(entity.parent.value);
            entity.RemoveParent();
        }
    }
}

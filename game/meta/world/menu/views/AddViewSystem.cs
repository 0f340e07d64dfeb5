/*
 * Collects entities as they receive an asset, loads a view by the asset's name and adds it to the
 * entity, which is how a place created without a view gets one.
 */
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>An entity given an asset and no view gets the view the Game context's view service loads for it.</summary>
public sealed class AddViewSystem : ReactiveSystem<MetaGameEntity>
{
    private readonly Contexts _contexts;

    public AddViewSystem(Contexts contexts) : base(contexts.metaGame) => _contexts = contexts;

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.Asset.Added());

    protected override bool Filter(MetaGameEntity entity) => !entity.hasView;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The asset may be gone since the entity was collected; such entities and empty names
            // are skipped without a warning.
            if (!entity.hasAsset || string.IsNullOrEmpty(entity.asset.name))
                continue;
            // A missing service leaves the view null, so it ends in the same warning as a failed
            // load.
            var service = _contexts.game.hasViewService ? _contexts.game.viewService.instance : null;
            var view = service?.LoadAsset(_contexts, entity, entity.asset.name);
            if (view is not null)
                entity.AddView(view);
            else
                Debug.LogWarning("Null view Controller -- " + entity);
        }
    }
}

using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>Takes an item out of the place (its entity is destroyed at the end of the frame, its view stays).</summary>
public sealed class PlaceRemoveItemSystem : ReactiveSystem<MetaGameEntity>
{
    public PlaceRemoveItemSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.PlaceRemoveItem.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var command in entities)
        {
            if (command.placeRemoveItem.item is { isEnabled: true } item)
                item.isDestroyed = true;
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}

using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>Moves an item of the place to the command's position; a command without an item only retires.
/// The menu's pipeline does not run it: the item popup's Move names no item.</summary>
public sealed class PlaceMoveItemSystem : ReactiveSystem<MetaGameEntity>
{
    public PlaceMoveItemSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.PlaceMoveItem.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var command in entities)
        {
            if (command.placeMoveItem.item is { isEnabled: true } item)
                item.ChangePosition(command.placeMoveItem.position);
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}

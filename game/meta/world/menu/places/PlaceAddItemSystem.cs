/*
 * Handles each place-add-item command by moving the item it carries, then marks the command
 * consumed and destroyed, so the filter turns it away if it is collected again.
 */
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>Puts an item of the place at the command's position.</summary>
public sealed class PlaceAddItemSystem : ReactiveSystem<MetaGameEntity>
{
    public PlaceAddItemSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.PlaceAddItem.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var command in entities)
        {
            // A command whose item is null or no longer enabled moves nothing, but is still
            // retired below.
            if (command.placeAddItem.item is { isEnabled: true } item)
                item.ChangePosition(command.placeAddItem.position);
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}

/*
 * Copies the requested value to the item's selected flag, leaving out an item that is null or no
 * longer enabled.
 */
namespace Vantor.Taliq;

/// <summary>Selects or deselects an item.</summary>
public sealed class ItemSelectSystem : ItemCommandSystem
{
    public ItemSelectSystem(Contexts contexts) : base(contexts, MetaGameMatcher.ItemSelect) { }

    protected override void OnCommand(MetaGameEntity command)
    {
        if (command.itemSelect.item is { isEnabled: true } item)
            item.isSelected = command.itemSelect.value;
    }
}

namespace Vantor.Korv;

/// <summary>
/// Marks a text field that holds a record id so that an editor can offer the ids as a choice list. Play never
/// reads it. A type that lists no ids gives a single explanatory entry instead.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class EnumType : Attribute
{
    private string[]? items;
    private readonly IEnumeration? instance;
    private readonly bool refresh;

    /// <param name="type">A record kind implementing <see cref="IEnumeration"/>.</param>
    /// <param name="refresh">Ask for the ids again on every read of <see cref="Items"/>.</param>
    public EnumType(Type type, bool refresh)
    {
        this.refresh = refresh;
        if (!typeof(IEnumeration).IsAssignableFrom(type))
        {
            items = ["Incorrect Enumeration Type: " + type.Name];
            return;
        }
        instance = (IEnumeration?)Activator.CreateInstance(type);
        items = instance?.getItemIds();
        if (items is null || items.Length == 0)
            items = ["There are no items of type: " + type.Name];
    }

    public EnumType(string[] enumerations) => items = enumerations;

    public string[]? Items
    {
        get
        {
            if (refresh && instance is not null)
                items = instance.getItemIds();
            return items;
        }
    }
}

using System.Reflection;

namespace Vantor.Korv;

/// <summary>
/// Marks a text field that holds a record id so that an editor can offer the ids as a choice list. Play never
/// reads it. A type that lists no ids gives a single explanatory entry instead.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class EnumType : Attribute
{
    private string[]? items;
    private readonly object? instance;
    private readonly MethodInfo? fieldInfo;
    private readonly bool refresh;

    /// <param name="type">A record kind implementing <see cref="IEnumeration"/>.</param>
    /// <param name="refresh">Ask for the ids again on every read of <see cref="Items"/>.</param>
    public EnumType(Type type, bool refresh)
    {
        this.refresh = refresh;
        if (!typeof(IEnumeration).IsAssignableFrom(type))
        {
            items = ["Incorrect Enumeration Type: " + type.FullName];
            return;
        }
        fieldInfo = type.GetMethod(nameof(IEnumeration.getItemIds), BindingFlags.Public | BindingFlags.Instance);
        instance = Activator.CreateInstance(type);
        items = (string[]?)fieldInfo?.Invoke(instance, null);
        if (items is null || items.Length == 0)
            items = ["There are no items of type: " + type.FullName];
    }

    public EnumType(string[] enumerations) => items = enumerations;

    public string[]? Items
    {
        get
        {
            if (refresh && instance is not null && fieldInfo is not null)
                items = (string[]?)fieldInfo.Invoke(instance, null);
            return items;
        }
    }
}

using System.Collections.Concurrent;

namespace GameDBLibrary;

/// <summary>
/// Exact, case-sensitive member lookup for the enumerations stored in tables. Unlike <see cref="Enum.TryParse(Type, string?, out object?)"/>
/// it refuses digits, comma lists and other spellings, so data can only name real members.
/// </summary>
public static class EnumMembers
{
    private sealed record Info(Dictionary<string, object> ByName, object Zero)
    {
        public readonly Dictionary<string, object>.AlternateLookup<ReadOnlySpan<char>> BySpan = ByName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    private static readonly ConcurrentDictionary<Type, Info> Cache = new();

    public static bool TryParse(Type enumType, string name, out object member)
    {
        if (Get(enumType).ByName.TryGetValue(name, out var found))
        {
            member = found;
            return true;
        }
        member = null!;
        return false;
    }

    /// <summary>As <see cref="TryParse(Type, string, out object)"/>, for a name given as characters.</summary>
    public static bool TryParse(Type enumType, ReadOnlySpan<char> name, out object member)
    {
        if (Get(enumType).BySpan.TryGetValue(name, out var found))
        {
            member = found;
            return true;
        }
        member = null!;
        return false;
    }

    /// <exception cref="FormatException">The text names no member of the enumeration.</exception>
    public static object Parse(Type enumType, string name) =>
        TryParse(enumType, name, out var member)
            ? member
            : throw new FormatException($"'{name}' is not a member of {enumType.Name}");

    public static T Parse<T>(string name) where T : struct, Enum => (T)Parse(typeof(T), name);

    /// <summary>The member of value 0 (the default of an enumeration field).</summary>
    public static object Zero(Type enumType) => Get(enumType).Zero;

    private static Info Get(Type enumType) => Cache.GetOrAdd(enumType, static t =>
    {
        if (!t.IsEnum)
            throw new ArgumentException($"{t.FullName} is not an enumeration", nameof(enumType));
        var byName = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var name in Enum.GetNames(t))
            byName[name] = Enum.Parse(t, name);
        return new Info(byName, Enum.ToObject(t, 0));
    });
}

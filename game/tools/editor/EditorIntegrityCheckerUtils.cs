/*
 * Tells whether a list holds some value more than once; the typed methods all pass their list to
 * one generic scan, which only reads it.
 */
namespace Vantor.Korv;

/// <summary>The duplicate tests of the level editor's board check: true when some value occurs twice.</summary>
public static class EditorIntegrityCheckerUtils
{
    public static bool HasDuplicatedIds(List<string>? ids) => HasDuplicates(ids);

    public static bool HasDuplicatedValues(List<int>? values) => HasDuplicates(values);

    public static bool HasDuplicatedTileColors(List<TileColor>? colors) => HasDuplicates(colors);

    public static bool HasDuplicatedTileTypes(List<TileType>? types) => HasDuplicates(types);

    private static bool HasDuplicates<T>(List<T>? values)
    {
        if (values == null || values.Count == 0)
            return false;
        // A null element counts as a value, so two null ids are a repeat.
        var seen = new HashSet<T>();
        // For 3, 5, 3 the third Add returns false and the scan ends.
        foreach (var value in values)
            if (!seen.Add(value))
                return true;
        return false;
    }
}

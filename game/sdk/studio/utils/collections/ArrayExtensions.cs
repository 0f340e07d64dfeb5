/*
 * Gives array helpers that treat a null array as an empty one, so callers need no check of their
 * own. Searches run from the front and stop at the first match; only Shuffle changes the array.
 */
using Platform.Randomness;

namespace OndrelSDK.Collections.Extensions;

/// <summary>Searches, random picks and shuffles over arrays; random draws come from <see cref="RandomSource.Current"/>.</summary>
public static class ArrayExtensions
{
    public static T? FindOrLast<T>(this T[]? array, Predicate<T> match)
    {
        if (array is null || array.Length == 0)
            return default;
        foreach (var item in array)
            if (match(item))
                return item;
        // Nothing matched, so the last item stands in: searching {3, 5, 8} for a value above 10
        // gives 8.
        return array[^1];
    }

    public static T? FindOrNull<T>(this T[]? array, Predicate<T> match)
    {
        if (array is null)
            return default;
        foreach (var item in array)
            if (match(item))
                return item;
        return default;
    }

    public static T? PickRandomOrNull<T>(this T[]? array) =>
        array is null || array.Length == 0 ? default : array[RandomSource.Current.Range(0, array.Length)];

    public static void Shuffle<T>(this T[]? array)
    {
        if (array is null || array.Length < 2)
            return;
        for (int i = 0; i < array.Length; i++)
        {
            // Drawing from i upward leaves the places already filled alone; j may equal i, which
            // keeps the item where it is.
            int j = RandomSource.Current.Range(i, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    public static bool IsEmpty<T>(this T[]? array) => array is null || array.Length == 0;

    public static bool NotEmpty<T>(this T[]? array) => array is not null && array.Length > 0;
}

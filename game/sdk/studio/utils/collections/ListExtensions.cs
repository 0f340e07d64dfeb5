/*
 * Offers lists the same null-as-empty searches, picks and shuffle that arrays have. The searches
 * go by index from the front, and Shuffle swaps items in place.
 */
using Platform.Randomness;

namespace OndrelSDK.Collections.Extensions;

/// <summary>The array helpers over read-only indexed lists; <see cref="Shuffle{T}"/> needs a modifiable list.</summary>
public static class ListExtensions
{
    public static T? FindOrLast<T>(this IReadOnlyList<T>? list, Predicate<T> match)
    {
        if (list is null || list.Count == 0)
            return default;
        // The matching item is read again for the return, so a list that computes its items may
        // return another object than the one tested.
        for (int i = 0; i < list.Count; i++)
            if (match(list[i]))
                return list[i];
        return list[list.Count - 1];
    }

    public static T? FindOrNull<T>(this IReadOnlyList<T>? list, Predicate<T> match)
    {
        if (list is null)
            return default;
        for (int i = 0; i < list.Count; i++)
            if (match(list[i]))
                return list[i];
        // For a value type this is its default: no match in a list of int gives 0, which looks the
        // same as a matched 0.
        return default;
    }

    public static T? PickRandomOrNull<T>(this IReadOnlyList<T>? list) =>
        list is null || list.Count == 0 ? default : list[RandomSource.Current.Range(0, list.Count)];

    public static void Shuffle<T>(this IList<T>? list)
    {
        if (list is null || list.Count < 2)
            return;
        for (int i = 0; i < list.Count; i++)
        {
            int j = RandomSource.Current.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static bool IsEmpty<T>(this IReadOnlyCollection<T>? list) => list is null || list.Count == 0;

    public static bool NotEmpty<T>(this IReadOnlyCollection<T>? list) => list is not null && list.Count > 0;
}

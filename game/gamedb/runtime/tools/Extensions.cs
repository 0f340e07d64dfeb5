/*
 * Runs an action on each item of a sequence, in order.
 */
namespace GameDBLibrary;

public static class Extensions
{
    public static void ForEach<T>(this IEnumerable<T> ie, Action<T> action)
    {
        foreach (var item in ie)
            action(item);
    }
}

namespace OndrelSDK.Events;

/// <summary>
/// One notification pass over a live list: the count is taken at the start, then entries are called from
/// index n - 1 down to 0 as the list stands at each moment, so the latest registration runs first and an entry
/// may remove itself. An index that removals have pushed past the end is skipped instead of failing the pass.
/// </summary>
internal static class ListPass
{
    public static void Run<T>(List<T> list, Action<T> call)
    {
        int n = list.Count;
        for (int i = n - 1; i >= 0; i--)
        {
            if (i >= list.Count)
                continue;
            call(list[i]);
        }
    }
}

using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// The weighted choice of what a boss attack puts on a tile. Only entries that name a tile or a layer
/// configuration take part; with no such entry, or when their weights add up to 0 or less, nothing is chosen
/// (the tile is left as it is) instead of drawing for ever.
/// </summary>
public static class BossTilePick
{
    public static BossTileConfigData? Choose(IReadOnlyList<BossTileConfigData?>? entries, IRandomSource random)
    {
        if (entries is null)
            return null;
        var valid = entries.Where(e => e is not null && (!string.IsNullOrEmpty(e.tileId) || !string.IsNullOrEmpty(e.layerConfigId)))
            .Select(e => e!).OrderBy(e => e.weight).ToList();
        float total = valid.Sum(e => Math.Max(0f, e.weight));
        if (valid.Count == 0 || total <= 0f)
            return null;
        float r = random.Range(0f, total);
        float running = 0f;
        BossTileConfigData? last = null;
        foreach (var entry in valid)
        {
            if (entry.weight <= 0f)
                continue;
            running += entry.weight;
            last = entry;
            if (r <= running)
                return entry;
        }
        // Rounding may leave r a hair above the running sum: the heaviest entry takes it.
        return last;
    }
}

namespace Platform.Physics;

/// <summary>
/// A set of physics layers as a 32-bit mask, and the process-wide table of layer names. The table starts with
/// "Default" (0), "Ignore Raycast" (2), "UI" (5), "Board" (8), "Cell" (9), "Input" (10) and "TileStage" (11);
/// any other name takes the next free number when it is first used. Thread-safe.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int MaxLayers = 32;

    private static readonly object Gate = new();
    private static readonly string?[] Names = new string?[MaxLayers];
    private static readonly Dictionary<string, int> Numbers = new(StringComparer.Ordinal);

    static LayerMask()
    {
        Define(0, "Default");
        Define(2, "Ignore Raycast");
        Define(5, "UI");
        Define(8, "Board");
        Define(9, "Cell");
        Define(10, "Input");
        Define(11, "TileStage");
    }

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => layer is >= 0 and < MaxLayers && (Value & (1 << layer)) != 0;

    public bool Contains(string layerName) => Contains(NameToLayer(layerName));

    /// <summary>The mask of the named layers; null or empty names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The number of a layer name, giving a new name the next free number; -1 for an empty name or when
    /// all 32 numbers are taken.</summary>
    public static int NameToLayer(string? layerName)
    {
        if (string.IsNullOrEmpty(layerName))
            return -1;
        lock (Gate)
        {
            if (Numbers.TryGetValue(layerName, out int layer))
                return layer;
            for (int i = 12; i < MaxLayers; i++)
            {
                if (Names[i] is null)
                {
                    Define(i, layerName);
                    return i;
                }
            }
            return -1;
        }
    }

    /// <summary>The name of a layer number; empty when the number has no name.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= MaxLayers)
            return "";
        lock (Gate)
            return Names[layer] ?? "";
    }

    public override string ToString() => $"LayerMask(0x{Value:X8})";

    private static void Define(int layer, string name)
    {
        Names[layer] = name;
        Numbers[name] = layer;
    }
}

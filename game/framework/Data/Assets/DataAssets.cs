using System.Text.Json;
using Platform.Core;
using Platform.Resources;
using Vantor.Common.Data;

namespace Code.Data;

/// <summary>
/// Loads settings assets by resource name: the JSON text at that name (content/<c>name</c>.json), read into the
/// asset's public fields. A missing asset and one that does not parse give null and an error naming the file
/// and why. Main thread only.
/// </summary>
public static class DataAssets
{
    /// <summary>The files already named as damaged or missing in this engine's run: each is named once.</summary>
    private static readonly EngineLocal<HashSet<string>> Named = new(static _ => new HashSet<string>(StringComparer.Ordinal));

    private static void Damaged(string name, string file, string what)
    {
        if (Named.Of(Engine.Current).Add(file))
            Vantor.Debug.LogError("[DataAssets] \"" + name + "\" could not be read: the content file " + file + " " + what + "; what it holds is left out.");
    }

    public static L? Load<L>(string name) where L : class
    {
        var resources = Engine.Current.Resources;
        string file = resources.TextFile(name) ?? name;
        var text = resources.Load<TextAsset>(name);
        if (text is null)
        {
            Damaged(name, file, "is missing");
            return null;
        }
        try
        {
            var asset = RecordJson.Deserialize<L>(text.Text);
            if (asset is null)
                Damaged(name, file, "is empty");
            return asset;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Damaged(name, file, "is damaged (" + e.Message + ")");
            return null;
        }
    }
}

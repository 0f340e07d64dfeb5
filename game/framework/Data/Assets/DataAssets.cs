using System.Text.Json;
using Platform.Core;
using Platform.Resources;
using Vantor.Common.Data;

namespace Code.Data;

/// <summary>
/// Loads settings assets by resource name: the JSON text at that name (content/<c>name</c>.json), read into the
/// asset's public fields. A missing asset gives null; one that does not parse gives null and an error.
/// Main thread only.
/// </summary>
public static class DataAssets
{
    public static L? Load<L>(string name) where L : class
    {
        var text = Engine.Current.Resources.Load<TextAsset>(name);
        if (text is null)
            return null;
        try
        {
            var asset = RecordJson.Deserialize<L>(text.Text);
            if (asset is null)
                Vantor.Debug.LogError("[DataAssets] \"" + name + "\" is empty.");
            return asset;
        }
        catch (JsonException e)
        {
            Vantor.Debug.LogError("[DataAssets] \"" + name + "\" could not be read: " + e.Message);
            return null;
        }
    }
}

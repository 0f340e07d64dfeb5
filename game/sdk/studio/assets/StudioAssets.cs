using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Core;
using Platform.Resources;

namespace OndrelSDK.Assets;

/// <summary>
/// Loads data assets from JSON texts in content/ (the resource path without ".json"): the authored fields by
/// their declared names, private ones included where the class marks them [JsonInclude]; then the asset is
/// enabled. A missing or unreadable text gives null and an error in the log. Main thread only.
/// </summary>
public static class StudioAssets
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static T? Load<T>(string resourcePath) where T : DataAsset
    {
        var text = Engine.Current.Resources.Load<TextAsset>(resourcePath);
        if (text is null)
        {
            Vantor.Debug.LogError("[StudioAssets] \"" + resourcePath + "\" was not found.");
            return null;
        }
        return FromJson<T>(text.Text, Path.GetFileName(resourcePath));
    }

    public static T? FromJson<T>(string json, string assetName) where T : DataAsset
    {
        try
        {
            var asset = JsonSerializer.Deserialize<T>(json, Options);
            if (asset is null)
            {
                Vantor.Debug.LogError("[StudioAssets] \"" + assetName + "\" is empty.");
                return null;
            }
            asset.name = assetName;
            asset.Enable();
            return asset;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Vantor.Debug.LogError("[StudioAssets] \"" + assetName + "\" could not be read: " + e.Message);
            return null;
        }
    }
}

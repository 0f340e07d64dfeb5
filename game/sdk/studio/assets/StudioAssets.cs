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

    // One instance per asset path and engine: every holder of a shared asset sees the same object, as holders
    // of one authored asset do; tests run several engines side by side, so each has its own.
    private static readonly EngineLocal<Dictionary<string, DataAsset>> SharedByEngine = new(_ => new(StringComparer.Ordinal));

    /// <summary>
    /// The shared asset at the path: loaded on first use and handed to every later caller of the same engine.
    /// A missing or unreadable text gives null (logged), and the next call tries again.
    /// </summary>
    public static T? Shared<T>(string resourcePath) where T : DataAsset
    {
        var shared = SharedByEngine.Of(Engine.Current);
        if (shared.TryGetValue(resourcePath, out var found))
        {
            if (found is T typed)
                return typed;
            Vantor.Debug.LogError("[StudioAssets] \"" + resourcePath + "\" is a " + found.GetType().Name + ", not a " + typeof(T).Name + ".");
            return null;
        }
        var asset = Load<T>(resourcePath);
        if (asset is not null)
            shared[resourcePath] = asset;
        return asset;
    }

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

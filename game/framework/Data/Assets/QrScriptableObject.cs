using Platform.Core;

namespace Code.Data;

/// <summary>A settings asset registered in <see cref="Scriptables"/> when it is loaded through this class.</summary>
public class QrScriptableObject
{
    [System.Text.Json.Serialization.JsonIgnore]
    public bool isInitialized;

    /// <summary>Every asset loaded through <see cref="GetAsync{L}"/>, in load order. Main thread only.</summary>
    public static List<QrScriptableObject> Scriptables => Registry.Of(Engine.Current);

    private static readonly EngineLocal<List<QrScriptableObject>> Registry = new(static _ => new List<QrScriptableObject>());

    /// <summary>The first registered asset of exactly class L, else L loaded by its class name and registered;
    /// completes with null when there is no such asset.</summary>
    public static Task<L?> GetAsync<L>(bool isRemote = false) where L : QrScriptableObject
    {
        var registered = Scriptables.FirstOrDefault(s => s.GetType() == typeof(L));
        if (registered is not null)
            return Task.FromResult<L?>((L)registered);
        var asset = DataAssets.Load<L>(typeof(L).Name);
        if (asset is not null)
        {
            asset.isInitialized = true;
            Scriptables.Add(asset);
        }
        return Task.FromResult(asset);
    }
}

using Veltrix.Utils.Prefs;

namespace OndrelSDK.Utils.Prefs;

/// <summary>The studio's cached preference value: one preference key with its value held in memory, read once
/// when made, written (and the store flushed) when the value changes; it behaves as the publisher layer's.
/// Main thread only.</summary>
public abstract class PlayerPrefsCachedVariableBase<T>(string key, T defaultValue, PreferenceCodec<T> codec)
    : Veltrix.Utils.Prefs.PlayerPrefsCachedVariableBase<T>(key, defaultValue)
{
    // A captured constructor argument is set before the base constructor runs, so the first load can use it.
    protected override T LoadFromCache(string key, T defaultValue) => codec.Read(Store, key, defaultValue);

    protected override void SaveToCache(string key, T value) => codec.Write(Store, key, value);
}

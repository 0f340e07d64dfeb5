using Platform.Core;
using Platform.Storage;

namespace Veltrix.Utils.Prefs;

/// <summary>
/// One preference key with its value held in memory: read once when made, written (and the store flushed)
/// when the value changes. Main thread only.
/// </summary>
public abstract class PlayerPrefsCachedVariableBase<T>
{
    private readonly PreferenceCodec<T> _codec;
    protected readonly string key;
    protected T cachedValue;

    protected PlayerPrefsCachedVariableBase(string key, T defaultValue, PreferenceCodec<T> codec)
    {
        _codec = codec;
        this.key = key;
        cachedValue = LoadFromCache(key, defaultValue);
    }

    public T Value => cachedValue;

    /// <summary>Writes only a value that differs from the one held.</summary>
    public void Set(T value)
    {
        if (cachedValue is null ? value is null : EqualityComparer<T>.Default.Equals(cachedValue, value))
            return;
        cachedValue = value;
        SaveToCache(key, value);
    }

    /// <summary>Holds and writes <paramref name="value"/> without a change check; the value held then.</summary>
    protected T Replace(T value)
    {
        cachedValue = value;
        SaveToCache(key, value);
        return cachedValue;
    }

    protected virtual T LoadFromCache(string key, T defaultValue) => _codec.Read(Store, key, defaultValue);

    protected virtual void SaveToCache(string key, T value) => _codec.Write(Store, key, value);

    protected static PreferenceStore Store => Engine.Current.Preferences;
}

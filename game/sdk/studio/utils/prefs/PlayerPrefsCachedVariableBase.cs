using Platform.Core;
using Platform.Storage;

namespace OndrelSDK.Utils.Prefs;

/// <summary>
/// The studio's cached preference value: one preference key with its value held in memory, read once when made,
/// written (and the store flushed) when the value changes. Main thread only.
/// </summary>
public abstract class PlayerPrefsCachedVariableBase<T>
{
    protected readonly string key;
    protected T cachedValue;

    protected PlayerPrefsCachedVariableBase(string key, T defaultValue)
    {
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

    protected abstract T LoadFromCache(string key, T defaultValue);

    protected abstract void SaveToCache(string key, T value);

    protected static PreferenceStore Store => Engine.Current.Preferences;
}

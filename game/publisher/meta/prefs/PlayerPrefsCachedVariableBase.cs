using Platform.Core;
using Platform.Storage;

namespace Veltrix.Utils.Prefs;

/// <summary>
/// One preference key with its value held in memory: read once when made, written (and the store flushed)
/// when the value changes. Main thread only.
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

    /// <summary>Writes only a value that differs from the one held: by the type's ordering, a text by the
    /// culture's ordering (a text is always written when none is held).</summary>
    public void Set(T value)
    {
        bool differs = cachedValue is null
            || (cachedValue is string held ? string.Compare(held, value as string, StringComparison.CurrentCulture) != 0
                : Comparer<T>.Default.Compare(cachedValue, value) != 0);
        if (!differs)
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

    /// <summary>The stored value of <paramref name="key"/>, or <paramref name="defaultValue"/> when it is absent.</summary>
    protected abstract T LoadFromCache(string key, T defaultValue);

    /// <summary>Writes <paramref name="value"/> under <paramref name="key"/> and flushes the store.</summary>
    protected abstract void SaveToCache(string key, T value);

    protected static PreferenceStore Store => Engine.Current.Preferences;
}

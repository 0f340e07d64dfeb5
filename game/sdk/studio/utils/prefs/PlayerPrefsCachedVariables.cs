/*
 * Binds a preference key to a cached bool, float, int or string. The base class gets the first
 * value through LoadFromCache and stores a changed one through SaveToCache, which sets the key and
 * then flushes the store at once. The int kind adds steps that go round the base's change check
 * and call SaveToCache themselves.
 */
namespace OndrelSDK.Utils.Prefs;

/// <summary>A flag kept as the preference integer 1 or 0.</summary>
public sealed class PlayerPrefsCachedVariableBool(string key, bool defaultValue) : PlayerPrefsCachedVariableBase<bool>(key, defaultValue)
{
    /// <summary>
    /// A stored number above 0 reads as true, zero or below as false; the default takes the same 1
    /// or 0 form, so a missing key gives defaultValue.
    /// </summary>
    protected override bool LoadFromCache(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) > 0;

    protected override void SaveToCache(string key, bool value)
    {
        Store.SetInt(key, value ? 1 : 0);
        Store.Save();
    }
}

public sealed class PlayerPrefsCachedVariableFloat(string key, float defaultValue) : PlayerPrefsCachedVariableBase<float>(key, defaultValue)
{
    protected override float LoadFromCache(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    protected override void SaveToCache(string key, float value)
    {
        Store.SetFloat(key, value);
        Store.Save();
    }
}

/// <summary>A counter: <see cref="Inc"/> and <see cref="Dec"/> save at once, without a change check.</summary>
public sealed class PlayerPrefsCachedVariableInt(string key, int defaultValue) : PlayerPrefsCachedVariableBase<int>(key, defaultValue)
{
    public int Inc() => Step(1);

    public int Dec() => Step(-1);

    private int Step(int by)
    {
        // The sum wraps instead of throwing: Inc at 2147483647 gives -2147483648, which is then
        // cached, saved and returned.
        cachedValue = unchecked(cachedValue + by);
        SaveToCache(key, cachedValue);
        return cachedValue;
    }

    protected override int LoadFromCache(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    protected override void SaveToCache(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}

public sealed class PlayerPrefsCachedVariableString(string key, string defaultValue) : PlayerPrefsCachedVariableBase<string>(key, defaultValue)
{
    protected override string LoadFromCache(string key, string defaultValue) => Store.GetString(key, defaultValue);

    protected override void SaveToCache(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }
}

using Ravelo;

/// <summary>
/// The kit's typed preferences for integers and flags, flags kept in memory once read or written. Same keys
/// and posted writes as <see cref="PlayerPrefsManager"/>.
/// </summary>
public static class PlayerPrefsManagerCached
{
    private sealed class Cache
    {
        public readonly Dictionary<string, bool> Bools = new(StringComparer.Ordinal);
    }

    private static Dictionary<string, bool> _cacheBools => KitRuntime.Current.Static<Cache>().Bools;

    // The plain store's prefix: both keep their keys under the same one.
    internal static readonly string _prefix = PlayerPrefsManager._prefix;
    internal static readonly bool _isPrefixSet = PlayerPrefsManager._isPrefixSet;

    public static string _Key(string keyExternal) => PlayerPrefsManager._Key(keyExternal);

    public static void SetInt(string key, int value) => PlayerPrefsManager.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => PlayerPrefsManager.GetInt(key, defaultValue);

    public static bool HasKey(string key) => PlayerPrefsManager.HasKey(key);

    public static void Save() => PlayerPrefsManager.Save();

    public static void DeleteKey(string key) => PlayerPrefsManager.DeleteKey(key);

    public static void DeleteAll() { }

    public static void SetBool(string key, bool value)
    {
        PlayerPrefsManager.SetBool(key, value);
        _cacheBools[key] = value;
    }

    public static bool GetBool(string key, bool defaultValue = false)
    {
        var cache = _cacheBools;
        if (!cache.TryGetValue(key, out var value))
            cache[key] = value = PlayerPrefsManager.GetBool(key, defaultValue);
        return value;
    }
}

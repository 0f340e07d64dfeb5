using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Storage;
using VeltrixSDK;

/// <summary>
/// The kit's typed preferences: every key is stored as "__" + key (date-times as "__" + key + "_dt"). Reads
/// are immediate; writes are posted to the main thread and land at the dispatcher's next drain, so setters
/// may be called from any thread. Getters belong to the main thread.
/// </summary>
public static class PlayerPrefsManager
{
    // Set when the class is first used.
    internal static readonly string _prefix = "_";
    internal static readonly bool _isPrefixSet = true;

    private static PreferenceStore Store => Engine.Current.Preferences;

    public static string _Key(string keyExternal) => _prefix + "_" + keyExternal;

    private static void Post(Action<PreferenceStore> write)
    {
        var engine = Engine.Current;
        MainThreadDispatcher.Enqueue(() => write(engine.Preferences));
    }

    public static void SetInt(string key, int value) => Post(s => s.SetInt(_Key(key), value));
    public static void SetString(string key, string value) => Post(s => s.SetString(_Key(key), value));
    public static void SetFloat(string key, float value) => Post(s => s.SetFloat(_Key(key), value));
    public static void SetDouble(string key, double value) => Post(s => s.SetString(_Key(key), value.ToString("R", CultureInfo.InvariantCulture)));
    public static void SetBigInteger(string key, double value) => Post(s => s.SetString(_Key(key), value.ToString("R", CultureInfo.InvariantCulture)));
    public static void SetBool(string key, bool value) => Post(s => s.SetInt(_Key(key), value ? 1 : 0));

    /// <summary>Stores the tick count as it is, without any time-zone conversion.</summary>
    public static void SetDateTime(string key, DateTime value) =>
        Post(s => s.SetString(_Key(key + "_dt"), value.Ticks.ToString(CultureInfo.InvariantCulture)));

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(_Key(key), defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(_Key(key), defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(_Key(key), defaultValue);

    public static double GetDouble(string key, double defaultValue = 0d)
    {
        var k = _Key(key);
        if (!Store.HasKey(k))
            return defaultValue;
        return double.TryParse(Store.GetString(k, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : defaultValue;
    }

    public static BigInteger GetBigInteger(string key) => GetBigInteger(key, BigInteger.Zero);

    public static BigInteger GetBigInteger(string key, BigInteger defaultValue)
    {
        var text = Store.GetString(_Key(key), defaultValue.ToString(CultureInfo.InvariantCulture));
        if (text.Contains(',') || text.Contains('.'))
            text = text.Replace('.', ',').Split(',')[0];
        return BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var b) ? b : defaultValue;
    }

    public static bool GetBool(string key, bool defaultValue = false) => Store.GetInt(_Key(key), defaultValue ? 1 : 0) == 1;

    public static DateTime GetDateTime(string key) => GetDateTime(key, WallClock.UtcNow);

    /// <summary>The stored date-time; a stored text that is not a whole number raises a format error.</summary>
    public static DateTime GetDateTime(string key, DateTime dtDefault)
    {
        if (!HasKey(key + "_dt"))
            return dtDefault;
        return new DateTime(long.Parse(Store.GetString(_Key(key + "_dt"), ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
    }

    public static bool HasKey(string key) => Store.HasKey(_Key(key));

    public static void Save() => Post(s => s.Save());

    public static void DeleteKey(string key) => Post(s => s.DeleteKey(_Key(key)));

    /// <summary>Leaves the store as it is: the kit never wipes what other code keeps there.</summary>
    public static void DeleteAll() { }
}

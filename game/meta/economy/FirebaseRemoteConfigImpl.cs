using System.Globalization;

namespace Vantor.Taliq;

/// <summary>
/// The game's remote configuration over the registered defaults ("VREL" = "1", "UseInApp" = "False"); starts no
/// fetch. Values are read as text and converted to text, whole number, floating-point number or flag; any other
/// type, an unknown key or a value that does not convert gives the type's default.
/// </summary>
public class FirebaseRemoteConfigImpl : IRemoteConfig
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public void Initialize()
    {
        _values["VREL"] = "1";
        _values["UseInApp"] = false.ToString();
    }

    /// <summary>Replaces a value, as a fetch would.</summary>
    public void SetValue(string key, string value) => _values[key] = value;

    public T GetRemoteConfigValue<T>(string key)
    {
        if (!_values.TryGetValue(key, out var text))
            return default!;
        object? value = typeof(T) switch
        {
            var t when t == typeof(string) => text,
            var t when t == typeof(int) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0,
            var t when t == typeof(long) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : 0L,
            var t when t == typeof(float) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f,
            var t when t == typeof(double) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0d,
            var t when t == typeof(bool) => bool.TryParse(text, out var b) && b,
            _ => null,
        };
        return value is T typed ? typed : default!;
    }

    /// <summary>None for a key without a value.</summary>
    public string? GetRemoteStringValue(string key) => GetRemoteConfigValue<string?>(key);

    public long GetRemoteLongValue(string key) => GetRemoteConfigValue<long>(key);

    public double GetRemoteDoubleValue(string key) => GetRemoteConfigValue<double>(key);

    public bool GetRemoteBoolValue(string key) => GetRemoteConfigValue<bool>(key);
}

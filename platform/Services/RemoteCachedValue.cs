using System.Globalization;
using Platform.Core;

namespace Platform.Services;

/// <summary>
/// A typed remote setting (bool, int, float or text) with a compiled default, cached in the preference store
/// under the key followed by "_cached". <see cref="Value"/> reads the service again after each activation and
/// saves what it read; otherwise it answers the last value read in this run, else the cached one, else the
/// default. Main thread only.
/// </summary>
public sealed class RemoteCachedValue<T>
{
    private readonly T _default;
    private bool _hasValue;
    private T _value = default!;
    private bool _seenUpdate;

    public RemoteCachedValue(string key, T defaultValue)
    {
        if (typeof(T) != typeof(bool) && typeof(T) != typeof(int) && typeof(T) != typeof(float) && typeof(T) != typeof(string))
            throw new InvalidOperationException("Unsupported type");
        Key = key;
        _default = defaultValue;
        CacheKey = key + "_cached";
    }

    public string Key { get; }

    public string CacheKey { get; }

    public T DefaultValue => _default;

    public T Value
    {
        get
        {
            var service = VendorServices.RemoteConfig;
            if (service.IsUpdated && !_seenUpdate)
            {
                _seenUpdate = true;
                var remote = service.GetValue(Key);
                _value = remote.Source == RemoteValueSource.Static ? _default : Parse(remote);
                _hasValue = true;
                Save(_value);
            }
            return _hasValue ? _value : Load();
        }
    }

    private static T Parse(RemoteValue remote)
    {
        object result;
        if (typeof(T) == typeof(bool)) result = remote.BooleanValue;
        else if (typeof(T) == typeof(int)) result = int.TryParse(remote.StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;
        else if (typeof(T) == typeof(float)) result = float.TryParse(remote.StringValue.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
        else result = remote.StringValue;
        return (T)result;
    }

    private T Load()
    {
        var prefs = Engine.Current.Preferences;
        if (!prefs.HasKey(CacheKey))
            return _default;
        object result;
        if (typeof(T) == typeof(bool)) result = prefs.GetInt(CacheKey, (bool)(object)_default! ? 1 : 0) > 0;
        else if (typeof(T) == typeof(int)) result = prefs.GetInt(CacheKey, (int)(object)_default!);
        else if (typeof(T) == typeof(float)) result = prefs.GetFloat(CacheKey, (float)(object)_default!);
        else result = prefs.GetString(CacheKey, (string?)(object?)_default ?? "");
        return (T)result;
    }

    private void Save(T value)
    {
        var prefs = Engine.Current.Preferences;
        switch (value)
        {
            case bool b: prefs.SetInt(CacheKey, b ? 1 : 0); break;
            case int i: prefs.SetInt(CacheKey, i); break;
            case float f: prefs.SetFloat(CacheKey, f); break;
            default: prefs.SetString(CacheKey, value as string ?? ""); break;
        }
    }
}

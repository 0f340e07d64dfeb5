using Platform.Core;
using Platform.Storage;
using VeltrixSDK;

/// <summary>
/// One remote setting with its compiled default. After each new configuration the first read asks the
/// wrapper and keeps the answer, copied into the preference store under the key + "_cached" (no kit prefix);
/// before that it answers the copy from an earlier run, else the default. Main thread.
/// </summary>
public sealed class FirebaseRemoteCachedValue<T>
{
    private readonly string _key;
    private readonly string _prefsKey;
    private readonly T _defaultValue;
    private T _value = default!;
    private int _lastUpdate = -1;

    public FirebaseRemoteCachedValue(string key, T defaultValue)
    {
        _key = key;
        _prefsKey = key + "_cached";
        _defaultValue = defaultValue;
    }

    public string Key => _key;

    public bool IsSet { get; private set; }

    public bool IsDefault { get; private set; }

    public T Value
    {
        get
        {
            if (_lastUpdate != FirebaseRemoteConfigController.Activations && FirebaseRemoteConfigController.IsUpdated)
                SetData();
            if (IsSet)
                return _value;
            return IsDataSaved ? DataSaved : _defaultValue;
        }
    }

    public void SetData()
    {
        _value = FirebaseRemoteConfigController.GetValue(_key, _defaultValue);
        IsDefault = FirebaseRemoteConfigController.IsDefaultValue(_key);
        _lastUpdate = FirebaseRemoteConfigController.Activations;
        var copy = _value;
        MainThreadDispatcher.Enqueue(() => DataSaved = copy);
        IsSet = true;
    }

    private static PreferenceStore Prefs => Engine.Current.Preferences;

    public bool IsDataSaved => Prefs.HasKey(_prefsKey);

    /// <summary>The preference copy: ints read 1 and flags true when absent; other types are not kept.</summary>
    public T DataSaved
    {
        get
        {
            object? result;
            if (typeof(T) == typeof(string)) result = Prefs.GetString(_prefsKey, "");
            else if (typeof(T) == typeof(int)) result = Prefs.GetInt(_prefsKey, 1);
            else if (typeof(T) == typeof(float)) result = Prefs.GetFloat(_prefsKey, 0f);
            else if (typeof(T) == typeof(bool)) result = Prefs.GetInt(_prefsKey, 1) == 1;
            else return default!;
            return (T)result;
        }
        set
        {
            switch (value)
            {
                case string s: Prefs.SetString(_prefsKey, s); break;
                case int i: Prefs.SetInt(_prefsKey, i); break;
                case float f: Prefs.SetFloat(_prefsKey, f); break;
                case bool b: Prefs.SetInt(_prefsKey, b ? 1 : 0); break;
                default: return;
            }
            Prefs.Save();
        }
    }
}

using System.Globalization;
using System.Text.Json.Serialization;
using OndrelSDK.Assets;
using OndrelSDK.Events.Responses;
using Platform.Core;
using Platform.Services;

namespace OndrelSDK.RemoteConfig;

/// <summary>
/// The studio's remote game configuration. Until <see cref="Init"/> every value comes from the preference cache
/// ("Gamec_" + key) written by earlier runs; <see cref="Init"/> reads each key once from the remote
/// configuration, caches it, writes it into the configured variables and tells the listeners; a key the
/// configuration does not hold at all reads as empty (0, empty text, false). Main thread only.
/// </summary>
[CataloguePath("Ondrel/RemoteConfig/RemoteGameConfig")]
public class RemoteGameConfig : DataAsset
{
    /// <summary>Compiled default of the games-API base address; the shipped asset carries the real one.</summary>
    public const string DefaultApiBaseUrl = "https://games-api.veltrix.invalid/";

    private const string CachePrefix = "Gamec_";

    [JsonInclude] private bool _kxWelcomeRewardEnabled;
    [JsonInclude] private bool _gameAnalyticsEnabled;
    [JsonInclude] private string _balanceId = "";
    private bool _initialized;
    [JsonInclude] private string _apiBaseUrl = DefaultApiBaseUrl;
    private readonly EngineEvent _changed = new();
    [JsonInclude] public List<FloatRemoteVariableDesc> floatVariables = new();
    [JsonInclude] public List<StringRemoteVariableDesc> stringVariables = new();
    [JsonInclude] public List<IntRemoteVariableDesc> intVariables = new();
    [JsonInclude] public List<RemoteBooleanVariableDesc> booleanVariables = new();

    public bool IsKXWelcomeRewardEnabled => _kxWelcomeRewardEnabled;
    public bool IsGameAnalyticsEnabled => _gameAnalyticsEnabled;
    public string BalanceId => _balanceId;
    public string ApiBaseUrl => _apiBaseUrl;

    /// <summary>The change event; listeners wired in the asset data go in with <see cref="EngineEvent.AddPersistentListener"/>.</summary>
    public EngineEvent Changed => _changed;

    protected override void OnEnable()
    {
        _initialized = false;
        EnableDescribedVariables();
        try
        {
            ReadValues();
        }
        catch (Exception e)
        {
            Vantor.Debug.LogError("[RemoteGameConfigBase][OnRemoteConfigReady] " + e.Message + "\n " + e.StackTrace);
        }
    }

    protected override void OnDisable() => _initialized = false;

    // Variables written inline in this asset's text load with it; shared ones made elsewhere are already enabled.
    private void EnableDescribedVariables()
    {
        foreach (var d in floatVariables) d.Variable?.Enable();
        foreach (var d in stringVariables) d.Variable?.Enable();
        foreach (var d in intVariables) d.Variable?.Enable();
        foreach (var d in booleanVariables) d.Variable?.Enable();
    }

    public void Init()
    {
        Vantor.Debug.Log("[RemoteGameConfigBase][Init]");
        if (_initialized)
            return;
        _initialized = true;
        try
        {
            ReadValues();
        }
        catch (Exception e)
        {
            Vantor.Debug.LogError("[RemoteGameConfigBase][Init] " + e.Message + "\n " + e.StackTrace);
        }
        Vantor.Debug.Log("[RemoteGameConfigBase][Init] complete");
        _changed.Invoke();
    }

    public void AddListener(Action callback)
    {
        _changed.AddListener(callback);
        if (_initialized)
            callback();
    }

    public void RemoveListener(Action callback) => _changed.RemoveListener(callback);

    private void ReadValues()
    {
        Vantor.Debug.Log(string.Format("[RemoteGameConfigBase][ReadValues] initialized: {0}", _initialized));
        _balanceId = GetValue("level_balance_id", _balanceId);
        _gameAnalyticsEnabled = GetValue("game_analytics_enabled", _gameAnalyticsEnabled);
        _kxWelcomeRewardEnabled = GetValue("kx_welcome_reward_enabled", _kxWelcomeRewardEnabled);
        _apiBaseUrl = GetValue("kx_api_base_url", _apiBaseUrl);
        foreach (var d in floatVariables)
            if (d.Variable is { } v) v.Value = GetValue(d.Name, v.Value);
        foreach (var d in stringVariables)
            if (d.Variable is { } v) v.Value = GetValue(d.Name, v.Value);
        foreach (var d in intVariables)
            if (d.Variable is { } v) v.Value = GetValue(d.Name, v.Value);
        foreach (var d in booleanVariables)
            if (d.Variable is { } v) v.Value = GetValue(d.Name, v.Value);
    }

    protected T GetValue<T>(string variableName, T defaultValue)
    {
        var key = CachePrefix + variableName;
        var prefs = Engine.Current.Preferences;
        object cached;
        if (typeof(T) == typeof(int)) cached = prefs.GetInt(key, (int)(object)defaultValue!);
        else if (typeof(T) == typeof(float)) cached = prefs.GetFloat(key, (float)(object)defaultValue!);
        else if (typeof(T) == typeof(string)) cached = prefs.GetString(key, (string?)(object?)defaultValue ?? "");
        else if (typeof(T) == typeof(bool)) cached = prefs.GetInt(key, (bool)(object)defaultValue! ? 1 : 0) > 0;
        else throw new InvalidOperationException("Unsupported type");

        if (!_initialized)
            return (T)cached;

        // Once initialised the service's answer is what counts: a key it holds neither a value nor a default for
        // reads as an empty value (0, empty text, false), and that is cached like any other.
        var remote = VendorServices.RemoteConfig.GetValue(variableName);
        object result;
        if (typeof(T) == typeof(int))
        {
            var i = int.TryParse(remote.StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            prefs.SetInt(key, i);
            result = i;
        }
        else if (typeof(T) == typeof(float))
        {
            var f = float.TryParse(remote.StringValue.Replace(",", "."),
                NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign |
                NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0f;
            prefs.SetFloat(key, f);
            result = f;
        }
        else if (typeof(T) == typeof(string))
        {
            prefs.SetString(key, remote.StringValue);
            result = remote.StringValue;
        }
        else
        {
            var b = remote.BooleanValue;
            prefs.SetInt(key, b ? 1 : 0);
            result = b;
        }
        return (T)result;
    }
}

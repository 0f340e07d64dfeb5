using System.Collections;
using System.Globalization;
using Platform.Core;
using Platform.Services;
using Ravelo;
using Ravelo.FirebaseServices;

/// <summary>
/// The kit's wrapper over the remote configuration: fetches once the cloud services are ready, keeps the
/// compiled defaults that callers register, answers typed reads with the caller's default until this run's
/// values arrive, and queues actions until then. Class-wide state is per engine. Main thread only.
/// </summary>
public sealed partial class FirebaseRemoteConfigController : SingletonMonoless<FirebaseRemoteConfigController>
{
    private sealed class Box
    {
        public bool IsUpdated;
        public DateTime FetchTime = WallClock.UtcNow;
        public int Activations;
        public readonly KitEvent<Action> OnDataUpdated = new(() => { });
    }

    private static Box B => KitRuntime.Current.Static<Box>();

    private readonly Dictionary<string, object> defaults = new(StringComparer.Ordinal);
    private readonly Action<RemoteConfigUpdate> _onSetCachedValues;
    private readonly Action<RemoteConfigUpdate> _onUpdate;
    private ConditionWaitActionQueue? _waitQueue;
    private bool _isWaitingInitToSetDefaults;
    private IRemoteConfigService? _remoteConfig;

    public static bool IsUpdated
    {
        get => B.IsUpdated;
        set => B.IsUpdated = value;
    }

    public static DateTime FetchTime
    {
        get => B.FetchTime;
        set => B.FetchTime = value;
    }

    /// <summary>Counts activations: cached values refresh when it moves, even when two fetch times read alike.</summary>
    public static int Activations => B.Activations;

    /// <summary>Raised after each activation.</summary>
    public static KitEvent<Action> OnDataUpdated => B.OnDataUpdated;

    public FirebaseRemoteConfigController()
    {
        _onSetCachedValues = OnRemoteConfigSetCachedValues;
        _onUpdate = OnRemoteConfigUpdateHandler;
    }

    private ConditionWaitActionQueue waitQueue => _waitQueue ??= new ConditionWaitActionQueue(() => IsUpdated);

    internal override void OnFirstFrame() => FirebaseInitializer.ExecuteOnReady(FetchData);

    internal override void OnServiceDispose() => UnSubscribe();

    public void FetchData() => StartCoroutine(FetchDataAsyncRoutine());

    /// <summary>One fetch run: fetch, activate, hand over the defaults, then mark the configuration updated.</summary>
    public IEnumerator FetchDataAsyncRoutine()
    {
        _remoteConfig = VendorServices.RemoteConfig;
        _remoteConfig.ConfigUpdated += _onSetCachedValues;
        var fetch = _remoteConfig.FetchAndActivateAsync();
        while (!fetch.IsCompleted)
            yield return null;
        if (!fetch.IsCompletedSuccessfully || !fetch.Result)
        {
            // Real-time updates still reach this run even though the first fetch failed.
            Subscribe();
            yield break;
        }
        FetchTime = WallClock.UtcNow;
        B.Activations++;
        _remoteConfig.SetDefaults(DefaultsAsText());
        IsUpdated = true;
        foreach (var l in OnDataUpdated.Listeners) l();
        Subscribe();
    }

    public void AddDefault(string key, object value, bool apply)
    {
        defaults[key] = value;
        if (apply)
            _SetDefaults();
    }

    public void AddDefault(IReadOnlyDictionary<string, object> values, bool apply)
    {
        foreach (var (key, value) in values)
            AddDefault(key, value, false);
        if (apply)
            _SetDefaults();
    }

    public void _SetDefaults()
    {
        if (IsUpdated)
        {
            (_remoteConfig ?? VendorServices.RemoteConfig).SetDefaults(DefaultsAsText());
            _isWaitingInitToSetDefaults = false;
        }
        else if (!_isWaitingInitToSetDefaults)
        {
            _isWaitingInitToSetDefaults = true;
            ExecuteWhenInited(_SetDefaults);
        }
    }

    /// <summary>The number of compiled defaults registered so far.</summary>
    public int DefaultsCount => defaults.Count;

    public void ExecuteWhenInited(Action action)
    {
        if (IsUpdated)
            action();
        else
            waitQueue.InvokeOnReady(action);
    }

    private Dictionary<string, string> DefaultsAsText()
    {
        var text = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
            text[key] = value switch
            {
                bool b => b ? "true" : "false",
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                _ => value?.ToString() ?? "",
            };
        return text;
    }
}

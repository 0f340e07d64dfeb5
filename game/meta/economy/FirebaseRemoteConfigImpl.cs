namespace Vantor.Taliq;

/// <summary>
/// The game's client of the kit's remote settings: it registers its defaults there ("VREL" = "1", "UseInApp" =
/// "False") and reads every value through the kit, so a value the remote settings deliver reaches the game. Until
/// the kit's remote settings are fetched and activated, every read answers the type's default (none, 0, false).
/// Text, whole numbers of 64 bits, decimals of 64 bits and flags are read; any other type answers its zero value.
/// Fetching is the kit's work. Main thread.
/// </summary>
public class FirebaseRemoteConfigImpl : IRemoteConfig
{
    public void Initialize()
    {
        var remote = FirebaseRemoteConfigController.instance;
        if (remote is null)
            return;
        remote.AddDefault("VREL", "1", true);
        remote.AddDefault("UseInApp", "False", true);
    }

    public T GetRemoteConfigValue<T>(string key)
    {
        object? value = typeof(T) switch
        {
            var t when t == typeof(string) => FirebaseRemoteConfigController.GetValue<string?>(key, null),
            var t when t == typeof(long) => FirebaseRemoteConfigController.GetValue(key, 0L),
            var t when t == typeof(double) => FirebaseRemoteConfigController.GetValue(key, 0d),
            var t when t == typeof(bool) => FirebaseRemoteConfigController.GetValue(key, false),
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

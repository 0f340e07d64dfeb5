namespace Ravelo.AdNetworks;

/// <summary>
/// The social network's SDK as the ads start-up chain uses it: whether it is initialised, its initialisation with a
/// completion action, the app activation and its two data switches (automatic app-event logging, advertiser-id
/// collection). The desktop has no such SDK: initialisation completes at once and an
/// activation is only counted. Per engine; main thread.
/// </summary>
public static class FacebookSdk
{
    private sealed class Box
    {
        public bool IsInitialized;
        public int Activations;
        public bool? AutoLogAppEventsEnabled;
        public bool? AdvertiserIDCollectionEnabled;
    }

    private static Box B => KitRuntime.Current.Static<Box>();

    public static bool IsInitialized => B.IsInitialized;

    /// <summary>App activations sent in this run.</summary>
    public static int Activations => B.Activations;

    public static void Init(Action onInitComplete)
    {
        B.IsInitialized = true;
        onInitComplete();
    }

    public static void ActivateApp() => B.Activations++;

    /// <summary>Whether the SDK logs app events by itself; none until it is set.</summary>
    public static bool? AutoLogAppEventsEnabled => B.AutoLogAppEventsEnabled;

    /// <summary>Whether the SDK collects the advertiser id; none until it is set.</summary>
    public static bool? AdvertiserIDCollectionEnabled => B.AdvertiserIDCollectionEnabled;

    public static void SetAutoLogAppEventsEnabled(bool enabled) => B.AutoLogAppEventsEnabled = enabled;

    public static void SetAdvertiserIDCollectionEnabled(bool enabled) => B.AdvertiserIDCollectionEnabled = enabled;
}

namespace Ravelo.AdNetworks;

/// <summary>
/// The social network's SDK as the ads start-up chain uses it: whether it is initialised, its initialisation with a
/// completion action and the app activation. The desktop has no such SDK: initialisation completes at once and an
/// activation is only counted. Per engine; main thread.
/// </summary>
public static class FacebookSdk
{
    private sealed class Box
    {
        public bool IsInitialized;
        public int Activations;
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
}

using System.Reflection;
using Platform.Diagnostics;
using Ravelo;

/// <summary>
/// The kit's bootstrap: starts every <see cref="ISingletonMonoless"/> service of the program once per engine,
/// the services initialiser first, the others in <see cref="ServiceOrder"/>, skipping those named in the
/// setting "controllersDisabled". Main thread only.
/// </summary>
public static class AppInit
{
    /// <summary>The order in which the kit's services are created (simple class names).</summary>
    public static readonly string[] ServiceOrder =
    [
        "AdNetworksManager", "AppOpenAdsController", "DragTresholdFixer", "FirebaseRemoteConfigController",
        "MobileNativePopupsController", "RateUsPopupController", "NetworkStatsSender", "UserIdController",
        "VeltrixApi", "VeltrixMeta", "MainThreadDispatcher", "AudioAdsController", "IosCompabilityController",
        "PushController", "VpnCheckerController", "UnifiedIdController", "LiveRampController",
        "InmobiPublisherSignals", "UserConsentController", "FirebaseInitializer", "FirebaseMessagingController",
        "EarlyInters", "ServicesInitializer",
    ];

    public static bool IsInited
    {
        get => KitRuntime.Current.IsInited;
        private set => KitRuntime.Current.IsInited = value;
    }

    /// <summary>Called by the host once the run time has loaded, before the first scene.</summary>
    public static void OnRuntimeInitialized() => InitializeServices();

    /// <summary>Starts the services; a second call does nothing.</summary>
    public static void InitializeServices() => InitializeServices(GetTypesInit());

    internal static void InitializeServices(IEnumerable<Type> candidates)
    {
        if (IsInited)
            return;
        var disabled = SerializableSettings<SingletonMonolessSettings>.i.controllersDisabled ?? [];
        var services = KitRuntime.Current.Services;
        // A retry after a failed start goes on with the services not made yet; the others keep running as they are.
        var chosen = candidates.Where(t => Array.IndexOf(disabled, t.Name) < 0 && !services.ContainsKey(t)).ToList();
        // OrderBy is stable: the initialiser moves to the front, the others keep their order.
        foreach (var type in chosen.OrderBy(t => getOrder(t.Name)))
        {
            var init = FindInitializeService(type);
            if (init is null)
                continue;
            try
            {
                init.Invoke(null, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Log.Exception(e.InnerException, "[AppInit] " + type.Name + " failed to start: " + e.InnerException.Message);
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
        IsInited = true;
    }

    public static int getOrder(string className) => className == "ServicesInitializer" ? 0 : 999;

    /// <summary>The service classes of the program in creation order (before the initialiser moves up).</summary>
    public static List<Type> GetTypesInit()
    {
        var types = typeof(AppInit).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && typeof(ISingletonMonoless).IsAssignableFrom(t))
            .ToList();
        int Rank(Type t)
        {
            int at = Array.IndexOf(ServiceOrder, t.Name);
            return at < 0 ? int.MaxValue : at;
        }
        return types.OrderBy(Rank).ThenBy(t => t.FullName, StringComparer.Ordinal).ToList();
    }

    private static MethodInfo? FindInitializeService(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SingletonMonoless<>))
                return t.GetMethod("InitializeService", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public);
        }
        return null;
    }
}

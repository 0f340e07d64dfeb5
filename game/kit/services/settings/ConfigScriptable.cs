using Ravelo.FirebaseServices;
using Ravelo.RateUs;
using Ravelo.UserConsent;

namespace Ravelo;

/// <summary>
/// The settings holder of the "Configs" resource: one member per settings class (built in this order), and the registry through
/// which each settings class finds its object. Main thread only.
/// </summary>
public sealed class ConfigScriptable
{
    /// <summary>Read from the older key "loadingScreenPopupSettings" too, which earlier settings files use.</summary>
    [FormerKey("loadingScreenPopupSettings")]
    public Ravelo.AdNetworks.LoadingScreenPopupSettings? adsLoadingScreenSettings;
    public Ravelo.AdNetworks.EarlyIntersSettings? earlyIntersSettings;
    public Ravelo.AdNetworks.AdnetworksSettings? adnetworksSettings;
    public Ravelo.AdNetworks.AmazonIntergatorSettings? amazonIntergatorSettings;
    public Ravelo.AdNetworks.ServicesInitilizerSettings? servicesInitilizerSettings;
    public RvLoggerSettings? rvLoggerSettings;
    public SingletonMonolessSettings? singletonMonolessSettings;
    public FirebaseInitializerSettings? firebaseInitializerSettings;
    public UserConsentSettings? userConsentSettings;
    public Ravelo.LiveRamp.LiveRampSettings? liveRampSettings;
    public PushControllerSettings? pushControllerSettings;
    public RateUsPopupControllerSettings? rateUsPopupControllerSettings;
    public UsercentricsSettings? usercentricsSettings;
    // Settings of this build's own: the consent panels, the kit's secrets, the publisher client and the sandbox store.
    public ConsentPanelSettings? consentPanelSettings;
    public KitSecretsSettings? kitSecretsSettings;
    public VeltrixApi.VeltrixApiSettings? veltrixApiSettings;
    public Vantor.Taliq.SandboxStoreSettings? sandboxStoreSettings;

    private sealed class Registry
    {
        public Dictionary<Type, object>? _configs;
    }

    private static Registry R => KitRuntime.Current.Static<Registry>();

    public static void Add<T>(T settings) where T : class
    {
        var r = R;
        r._configs ??= new Dictionary<Type, object>();
        r._configs[typeof(T)] = settings;
    }

    /// <summary>The settings of class T; a class with no registered object is a key-not-found error.</summary>
    public static T Get<T>() where T : class
    {
        if (R._configs is null)
            _ = ConfigScriptableContainer.instance;
        var configs = R._configs!;
        if (!configs.TryGetValue(typeof(T), out var found))
            throw new KeyNotFoundException("No kit settings of " + typeof(T).Name + " are registered.");
        return (T)found;
    }

    /// <summary>Drops the registry; the next read loads the container again.</summary>
    public static void ResetLoadedConfig() => R._configs = null;
}

/// <summary>An earlier key of a settings member, read when the text lacks the member's own key.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FormerKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}

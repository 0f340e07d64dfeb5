using System.Collections;
using Ravelo.FirebaseServices;
using Ravelo.UserConsent;

namespace Ravelo.AdNetworks;

/// <summary>
/// Starts the ad layer: one frame-stepped chain waits for the consent region rules, the user's consent answer, the
/// publisher's VPN and account verdict (which stays an ads-allowed condition), the cold-start app-open decision,
/// the partner hand-over and the remote ad-unit ids, and only then starts the ad-network manager with the ads
/// consent. Also sends the social SDK's app activation (this build has no such SDK: the activation is recorded).
/// Main thread.
/// </summary>
public sealed class ServicesInitializer : SingletonMonoless<ServicesInitializer>
{
    public FirebaseCrashlyticsInitializer? firebaseCrashlyticsInitializer;
    public bool isFbActivated;
    private Action? _onConsent;

    /// <summary>The chain's step, 0 before it starts, 11 once it has ended.</summary>
    public int Step { get; private set; }

    /// <summary>App activations sent so far.</summary>
    public int FbActivations { get; private set; }

    public static bool IsConsent => UserConsentController.IsConsentAds;

    internal override void OnFirstFrame()
    {
        // A run opened past the game's splash plays without ads, so the chain (and its consent question) waits for none.
        if (SerializableSettings<ServicesInitilizerSettings>.i.isInitializeAutomatically && !AdsKitStart.IsStartSkipped)
            Initialize();
        EngineBehaviourEvents.CheckInstance();
    }

    internal override void OnPauseChange(bool paused)
    {
        if (paused)
            isFbActivated = false;
        else
            FacebookActivateApp();
    }

    public void Initialize()
    {
        // Made and asked to start: it switches crash reporting on once the cloud services are ready (asking twice is harmless).
        var crashReporting = new FirebaseCrashlyticsInitializer();
        crashReporting.Init();
        firebaseCrashlyticsInitializer = crashReporting;
        StartCoroutine(Wait());
    }

    public IEnumerator Wait()
    {
        Step = 1;
        Log("Wait consent requirements ready...");
        while (!ConsentRequirements.IsReady)
            yield return null;
        Step = 2;
        Log("Ask consent...");
        UserConsentController.instance?.AskConsent();
        Log("Wait Consent");
        while (!UserConsentController.IsConsentSet)
            yield return null;
        Step = 3;
        Log("Wait VPN Checker");
        AdNetworksManager.Ensure().AddAdsAllowChecker(() => VpnCheckerController.instance?.GetIsTestPassed() == true);
        while (VpnCheckerController.instance?.isTestPassed != true)
            yield return null;
        Step = 4;
        Log("Wait App Open Ads");
        while (AppOpenAdsController.instance?.IsWaitingColdStart == true)
            yield return null;
        Step = 5;
        var fpd = new VungleFpdIntegration();
        while (!fpd.IsReady)
            yield return null;
        Step = 6;
        var settings = SerializableSettings<AdnetworksSettings>.i.settings ??= new AdNetworksSettings();
        settings.banner ??= new SettingsBanner();
        settings.interstitial ??= new SettingInterstitial();
        settings.rewarded ??= new SettingRewarded();
        settings.banner.CheckIdentifiersAndSet();
        settings.interstitial.CheckIdentifiersAndSet();
        settings.rewarded.CheckIdentifiersAndSet();
        Step = 7;
        Log("Wait Remote ad units");
        var remote = new RemoteAdUnitsInitializer();
        while (!remote.IsReady)
            yield return null;
        Step = 8;
        remote.ApplySettings(settings);
        Step = 9;
        Log("Wait - OK");
        Log("Initialize AdnetworksMnager");
        AdNetworksManager.Ensure().Initialize(settings, IsConsent);
        Step = 10;
        Log("Fb activate app");
        FacebookActivateApp();
        Step = 11;
        _onConsent = OnConsent;
        UserConsentController.instance?.OnConsentChanged.Add(_onConsent);
    }

    public void FacebookActivateApp()
    {
        if (isFbActivated)
            return;
        if (UserIdController.instance?.IsGettersDone != true || !UserConsentController.IsConsentSet)
        {
            RvLogger.Log("Facebook: Wait for requirements...");
            UserConsentController.instance?.ExecuteOnReady(() => UserIdController.ExecuteOnAdvertisingId(FacebookActivateApp));
            return;
        }
        Log("Facebook: ActivateApp");
        isFbActivated = true;
        if (FacebookSdk.IsInitialized)
        {
            Log("Facebook initialized. ActivateApp.");
            ActivateApp();
            return;
        }
        Log("Facebook: Not initialized - Init");
        FacebookSdk.Init(() =>
        {
            SetFbConsent();
            Log("Facebook: Activate app after init");
            ActivateApp();
        });
    }

    private void ActivateApp()
    {
        FbActivations++;
        FacebookSdk.ActivateApp();
    }

    /// <summary>Once the consent is known, the social SDK's two data switches follow it.</summary>
    public void SetFbConsent() =>
        UserConsentController.instance?.ExecuteOnReady(() =>
        {
            bool allowed = UserConsentController.GetConsentByName("Facebook Audience Network") || UserConsentController.GetConsentByName("Facebook") ||
                           UserConsentController.GetConsentByName("Facebook SDK");
            FacebookSdk.SetAutoLogAppEventsEnabled(allowed);
            FacebookSdk.SetAdvertiserIDCollectionEnabled(allowed);
        });

    public void OnConsent() => SetFbConsent();

    internal override void OnServiceDispose()
    {
        if (_onConsent is not null)
            UserConsentController.instance?.OnConsentChanged.Remove(_onConsent);
    }

    private static void Log(string message) => RvLogger.Log("RvServicesInit:" + message);
}

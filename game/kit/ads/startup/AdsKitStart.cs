using Platform.Core;
using VeltrixSDK;
using VeltrixSDK.AudioAds;

namespace Ravelo.AdNetworks;

/// <summary>Starts the ad layer's kit services on a host where the kit's bootstrap does not run.</summary>
public static class AdsKitStart
{
    private sealed class Switch
    {
        public bool Skipped;
    }

    private static readonly EngineLocal<Switch> Switches = new(static _ => new Switch());

    /// <summary>The running engine's game does not start the ad layer (set by the host before its first scene).</summary>
    public static bool IsStartSkipped => Switches.Current?.Skipped ?? false;

    /// <summary>Whether the engine's game starts the ad layer; the host decides before loading its first scene.</summary>
    public static void SkipStart(Engine engine, bool skipped) => Switches.Of(engine).Skipped = skipped;

    /// <summary>The dispatcher (the typed preferences write through it), the ad-network manager, app-open and audio ads.</summary>
    public static void EnsureAdServices()
    {
        EnsureAdNetwork();
        if (AppOpenAdsController.instance is null)
            AppOpenAdsController.InitializeService();
        if (AudioAdsController.instance is null)
            AudioAdsController.InitializeService();
    }

    /// <summary>The dispatcher (the typed preferences write through it) and the ad-network manager, started with the
    /// consent answer the player gave (none given: no personalised ads).</summary>
    public static void EnsureAdNetwork()
    {
        if (MainThreadDispatcher.instance is null)
            MainThreadDispatcher.InitializeService();
        var manager = AdNetworksManager.Ensure();
        if (!manager.IsInitialized)
            manager.Initialize(Ravelo.UserConsent.UserConsentController.IsConsentAds);
    }

    /// <summary>The game's safe-area layout keeps the banner's strip free.</summary>
    public static void SafeAreaBanner() => global::SafeAreaAdjust.BannerHeight = () => BannerOverlay.BannerHeight;
}

using VeltrixSDK;
using VeltrixSDK.AudioAds;

namespace Ravelo.AdNetworks;

/// <summary>Starts the ad layer's kit services on a host where the kit's bootstrap does not run.</summary>
public static class AdsKitStart
{
    /// <summary>The dispatcher (the typed preferences write through it), the ad-network manager, app-open and audio ads.</summary>
    public static void EnsureAdServices()
    {
        if (MainThreadDispatcher.instance is null)
            MainThreadDispatcher.InitializeService();
        AdNetworksManager.Ensure();
        if (AppOpenAdsController.instance is null)
            AppOpenAdsController.InitializeService();
        if (AudioAdsController.instance is null)
            AudioAdsController.InitializeService();
        SafeAreaBanner();
    }

    /// <summary>The game's safe-area layout keeps the banner's strip free.</summary>
    public static void SafeAreaBanner() => global::SafeAreaAdjust.BannerHeight = () => BannerOverlay.BannerHeight;
}

using Ravelo.AdNetworks;

namespace VeltrixSDK;

/// <summary>
/// The ad layer's entries for a game, each forwarding to the ad-network manager with its own guards; before
/// the kit has made the manager every query answers false and every command does nothing.
/// </summary>
public static class VeltrixADS
{
    private static AdNetworksManager? Ads => AdNetworksManager.instance;

    public static bool IsInitialized() => Ads?.IsInitialized ?? false;

    public static void ShowRewardedVideo(Action<bool>? onRewardVideoWatched, string identifier, bool isForced, string placement, Action? onShowingError) =>
        Ads?.ShowRewardedVideo(onRewardVideoWatched, identifier, isForced, placement, onShowingError);

    public static void ShowRewardedVideo(Action<bool>? onRewardVideoWatched, string placement) =>
        Ads?.ShowRewardedVideo(onRewardVideoWatched, "", false, placement, null);

    public static bool RewardedVideoLoaded() => Ads?.RewardedVideoLoaded() ?? false;

    public static bool IsShowingRewarded() => Ads?.IsShowingRewarded() ?? false;

    public static bool IsCanShowAds() => Ads?.IsCanShowAds ?? false;

    public static void AddAdsAllowChecker(Func<bool> condition) => Ads?.AddAdsAllowChecker(condition);

    public static void RemoveAdsAllowChecker(Func<bool> condition) => Ads?.RemoveAdsAllowChecker(condition);

    public static bool IsAdsAllowed() => Ads?.IsAdsAllowed() ?? false;
}

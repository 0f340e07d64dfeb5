/*
 * Gives game code static calls onto two separate services: AdNetworksManager for banners,
 * interstitials and rewarded videos, and EarlyInters for the members with Early in their name.
 * Both are looked up on every call and nothing is cached here, so a call takes effect as soon as
 * its instance exists. The show commands return nothing, so a caller learns the outcome only
 * through the callbacks it passes or by asking the queries.
 */
using Ravelo.AdNetworks;

namespace VeltrixSDK;

/// <summary>
/// The ad layer's entries for a game, each forwarding to the ad-network manager with its own guards; before
/// the kit has made the manager every query answers false and every command does nothing.
/// </summary>
public static class VeltrixADS
{
    private static AdNetworksManager? Ads => AdNetworksManager.instance;

    /// <summary>
    /// Can be null while Ads is set, and the reverse, so IsInitialized tells nothing about the
    /// Early members.
    /// </summary>
    private static EarlyInters? Early => EarlyInters.instance;

    public static bool IsInitialized() => Ads?.IsInitialized ?? false;

    public static void ShowBanner(string unitName, string placement, bool isForced) => Ads?.ShowBanner(unitName, placement, isForced);

    public static bool IsBannerShowing() => Ads?.IsBannerShowing() ?? false;

    public static void HideBanner() => Ads?.HideBanner();

    public static void ShowInterstitial() => Ads?.ShowInterstitialStandard();

    /// <summary>
    /// Without a manager the whole call is skipped and onAdClosed does not run, so game flow that
    /// continues in that callback needs its own way on.
    /// </summary>
    public static void ShowInterstitial(Action? onAdClosed, string identifier, string placement) =>
        Ads?.ShowInterstitial(onAdClosed, identifier, placement);

    public static void ShowInterstitialMidgame() => Ads?.ShowInterstitialMidgame();

    public static void ShowInterstitialStandard() => Ads?.ShowInterstitialStandard();

    public static bool IsShowingInterstitial() => Ads?.IsShowingInterstitial() ?? false;

    public static bool IsInterstitialLoaded() => Ads?.IsInterstitialLoaded() ?? false;

    public static bool IsInterstitialReady(string identifier) => Ads?.IsInterstitialReady(identifier) ?? false;

    /// <summary>The same answer as <see cref="IsInterstitialReady"/>: whether it is loaded is not asked apart.</summary>
    public static bool IsInterstitialLoadedAndReady(string identifier) => IsInterstitialReady(identifier);

    public static void ShowRewardedVideo(Action<bool>? onRewardVideoWatched, string identifier, bool isForced, string placement, Action? onShowingError) =>
        Ads?.ShowRewardedVideo(onRewardVideoWatched, identifier, isForced, placement, onShowingError);

    /// <summary>
    /// Short form with an empty identifier, no forcing and no error callback: (cb, "shop") is
    /// passed on as (cb, "", false, "shop", null).
    /// </summary>
    public static void ShowRewardedVideo(Action<bool>? onRewardVideoWatched, string placement) =>
        Ads?.ShowRewardedVideo(onRewardVideoWatched, "", false, placement, null);

    public static bool RewardedVideoLoaded() => Ads?.RewardedVideoLoaded() ?? false;

    public static bool IsShowingRewarded() => Ads?.IsShowingRewarded() ?? false;

    public static bool IsCanShowAds() => Ads?.IsCanShowAds ?? false;

    /// <summary>
    /// A condition added while the manager is null is dropped, not kept for later, so add it once
    /// the manager exists.
    /// </summary>
    public static void AddAdsAllowChecker(Func<bool> condition) => Ads?.AddAdsAllowChecker(condition);

    public static void RemoveAdsAllowChecker(Func<bool> condition) => Ads?.RemoveAdsAllowChecker(condition);

    /// <summary>
    /// False means either that the manager refuses ads or that there is no manager yet.
    /// </summary>
    public static bool IsAdsAllowed() => Ads?.IsAdsAllowed() ?? false;

    public static bool IsEarlyReadyToShow() => Early?.IsReadyToShow ?? false;

    public static bool IsEarlyInterShowedlready() => Early?.IsInterShowedlready ?? false;

    public static bool IsEarlyAllowed() => Early?.IsAdsAllowed() ?? false;

    public static void ShowInterstitialEarly() => Early?.ShowInter();

    public static void AddEarlyAllowChecker(Func<bool> condition) => Early?.AddAdsAllowChecker(condition);

    public static void RemoveEarlyAllowChecker(Func<bool> condition) => Early?.RemoveAdsAllowChecker(condition);
}

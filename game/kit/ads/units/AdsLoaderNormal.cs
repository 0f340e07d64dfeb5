/*
 * Passes each load directly to the current ad network, looked up anew on every call.
 * AdUnitServices uses it by default, and banners get the same width as in AdsLoaderAmazon.
 */
using Platform.Ads;

namespace Ravelo.AdNetworks;

/// <summary>Loads straight through the ad network, with no partner bid first.</summary>
public sealed class AdsLoaderNormal : IAdsLoader
{
    public void CreateBanner(string identifier, int position)
    {
        AdNetwork.Current.CreateBanner(identifier, position);
        AdNetwork.Current.SetBannerWidth(identifier, AdsLoaderAmazon.BannerWidth);
    }

    public void LoadInterstitial(string identifier) => AdNetwork.Current.LoadInterstitial(identifier);

    public void LoadRewardedAd(string identifier) => AdNetwork.Current.LoadRewardedAd(identifier);
}

namespace Ravelo.AdNetworks;

/// <summary>The settings of the three units.</summary>
public class AdNetworksSettings
{
    public SettingsBanner? banner;
    public SettingInterstitial? interstitial;
    public SettingRewarded? rewarded;
}

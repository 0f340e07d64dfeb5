namespace Ravelo.AdNetworks;

/// <summary>The pre-bid partner's application and slot ids ("amazonIntergatorSettings" of the "Configs" resource); empty: no pre-bid.</summary>
public sealed class AmazonIntergatorSettings : SerializableSettings<AmazonIntergatorSettings>
{
    public string amazonAppId = "";
    public string amazonBannerSlotId = "";
    public string amazonInterstitialSlotId = "";
    public string amazonRewardedVideoSlotId = "";
    public string amazonAppIdIos = "";
    public string amazonBannerSlotIdIos = "";
    public string amazonInterstitialSlotIdIos = "";
    public string amazonRewardedVideoSlotIdIos = "";

    /// <summary>Carried but not read: the partner's testing mode is always switched off.</summary>
    public bool isTestingEnable;
}

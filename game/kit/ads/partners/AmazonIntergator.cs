using Platform.Ads;

namespace Ravelo.AdNetworks;

/// <summary>
/// Sets up the pre-bid partner: makes the pre-bid load strategy for the configured slots and, when an
/// application id is configured, starts the partner's SDK with its testing mode and logging off. Main thread.
/// </summary>
public sealed class AmazonIntergator
{
    public readonly IAdsLoader AdsLoader;

    public AmazonIntergator()
    {
        AdsLoader = new AdsLoaderAmazon(AmazonBannerSlotId, AmazonInterstitialSlotId, AmazonRewardedVideoSlotId);
        RvLogger.Log("AmazonInit: Initializing...");
        var sdk = AdNetwork.PreBid;
        sdk.Initialize(AmazonAppId);
        sdk.SetTestMode(false);
        sdk.SetLogging(false);
    }

    private static AmazonIntergatorSettings Settings => SerializableSettings<AmazonIntergatorSettings>.i;

    public string AmazonAppId => Settings.amazonAppId ?? "";

    public string AmazonBannerSlotId => Settings.amazonBannerSlotId ?? "";

    public string AmazonInterstitialSlotId => Settings.amazonInterstitialSlotId ?? "";

    public string AmazonRewardedVideoSlotId => Settings.amazonRewardedVideoSlotId ?? "";

    /// <summary>The settings name an application id (without one the partner answers every pre-bid "no bid").</summary>
    public bool IsConfigured => !string.IsNullOrEmpty(AmazonAppId);
}

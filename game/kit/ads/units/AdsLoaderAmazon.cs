using Platform.Ads;

namespace Ravelo.AdNetworks;

/// <summary>
/// Loads through the ad network after a pre-bid of the partner: every banner creation and the first interstitial
/// and first rewarded load ask the partner for a bid of the remote size, hand its bid (or its error) to the unit
/// as a local extra parameter and then load. Later interstitial and rewarded loads go straight to the network.
/// Main thread.
/// </summary>
public sealed class AdsLoaderAmazon : IAdsLoader
{
    public const string EXTRA_RESPONSE = "amazon_ad_response";
    public const string EXTRA_ERROR = "amazon_ad_error";

    /// <summary>The mediation network the bids are made for.</summary>
    public const string MEDIATION_NETWORK = "MAX";

    /// <summary>The width every banner is created with.</summary>
    public const float BannerWidth = 320;

    public readonly string AmazonBannerSlotId;
    public readonly string AmazonInterstitialSlotId;
    public readonly string AmazonRewardedVideoSlotId;
    private readonly string networkInfo;
    private bool isFirstLoadInter;
    private bool isFirstLoadRewarded;
    private PreBidRequest? interstitialVideoAdRequest;
    private PreBidRequest? rewardedVideoAdRequest;
    private readonly FirebaseRemoteCachedValue<int> RemoteBannerWidth;
    private readonly FirebaseRemoteCachedValue<int> RemoteBannerHeight;
    private readonly FirebaseRemoteCachedValue<int> RemoteInterWidth;
    private readonly FirebaseRemoteCachedValue<int> RemoteInterHeight;
    private readonly FirebaseRemoteCachedValue<int> RemoteRewWidth;
    private readonly FirebaseRemoteCachedValue<int> RemoteRewHeight;
    private PreBidRequest? bannerAdRequest;

    public AdsLoaderAmazon(string bannerSlotId, string interstitialSlotId, string rewardedSlotId)
    {
        isFirstLoadInter = true;
        isFirstLoadRewarded = true;
        RemoteBannerWidth = new("amazon_banner_width", 320);
        RemoteBannerHeight = new("amazon_banner_height", 50);
        RemoteInterWidth = new("amazon_inter_width", 320);
        RemoteInterHeight = new("amazon_inter_height", 480);
        RemoteRewWidth = new("amazon_rewarded_width", 320);
        RemoteRewHeight = new("amazon_rewarded_height", 480);
        AmazonBannerSlotId = bannerSlotId;
        AmazonInterstitialSlotId = interstitialSlotId;
        AmazonRewardedVideoSlotId = rewardedSlotId;
        networkInfo = MEDIATION_NETWORK;
    }

    /// <summary>The last pre-bid requests of each kind (none before the first).</summary>
    public PreBidRequest? BannerAdRequest => bannerAdRequest;

    public PreBidRequest? InterstitialVideoAdRequest => interstitialVideoAdRequest;

    public PreBidRequest? RewardedVideoAdRequest => rewardedVideoAdRequest;

    public void CreateBanner(string identifier, int position)
    {
        RvLogger.Log("LoaderAmazon Create banner");
        var request = bannerAdRequest = new PreBidRequest(PreBidFormat.Banner, RemoteBannerWidth.Value, RemoteBannerHeight.Value, AmazonBannerSlotId, networkInfo);
        RvLogger.Log("LoaderAmazon LoadAd");
        AdNetwork.PreBid.RequestBid(request,
            response =>
            {
                AdNetwork.Current.SetBannerLocalExtraParameter(identifier, EXTRA_RESPONSE, response);
                Create(identifier, position);
            },
            error =>
            {
                AdNetwork.Current.SetBannerLocalExtraParameter(identifier, EXTRA_ERROR, error);
                Create(identifier, position);
            });
    }

    /// <summary>Creates the banner on an opaque black background, 320 wide.</summary>
    private static void Create(string identifier, int position)
    {
        var network = AdNetwork.Current;
        network.CreateBanner(identifier, position);
        network.SetBannerBackgroundColor(identifier, new Platform.Core.Color(0, 0, 0, 1));
        network.SetBannerWidth(identifier, BannerWidth);
    }

    public void LoadInterstitial(string identifier)
    {
        if (!isFirstLoadInter)
        {
            AdNetwork.Current.LoadInterstitial(identifier);
            return;
        }
        isFirstLoadInter = false;
        var request = interstitialVideoAdRequest = new PreBidRequest(PreBidFormat.Video, RemoteInterWidth.Value, RemoteInterHeight.Value, AmazonInterstitialSlotId, networkInfo);
        BidThenLoad(request, (key, value) => AdNetwork.Current.SetInterstitialLocalExtraParameter(identifier, key, value),
            () => AdNetwork.Current.LoadInterstitial(identifier));
    }

    public void LoadRewardedAd(string identifier)
    {
        if (!isFirstLoadRewarded)
        {
            AdNetwork.Current.LoadRewardedAd(identifier);
            return;
        }
        isFirstLoadRewarded = false;
        var request = rewardedVideoAdRequest = new PreBidRequest(PreBidFormat.Video, RemoteRewWidth.Value, RemoteRewHeight.Value, AmazonRewardedVideoSlotId, networkInfo);
        BidThenLoad(request, (key, value) => AdNetwork.Current.SetRewardedLocalExtraParameter(identifier, key, value),
            () => AdNetwork.Current.LoadRewardedAd(identifier));
    }

    /// <summary>Asks for a bid, hands the unit the bid or the error as its extra, then loads it either way.</summary>
    private static void BidThenLoad(PreBidRequest request, Action<string, object?> setExtra, Action load)
    {
        AdNetwork.PreBid.RequestBid(request,
            response =>
            {
                setExtra(EXTRA_RESPONSE, response);
                load();
            },
            error =>
            {
                setExtra(EXTRA_ERROR, error);
                load();
            });
    }
}

using Ravelo;
using Ravelo.AdNetworks;
using Ravelo.UserConsent;
using Vantor.Taliq;

namespace Code.Taliq.Features.VideoRewards.Interfaces;

/// <summary>
/// The adapter the rewarded-video manager shows its videos through: a request becomes a rewarded video of the
/// ad-network manager, and a video that paid out becomes <see cref="OnRewardedAdReceivedReward"/> with the
/// placement asked for. A video that fails, is refused or is closed early raises nothing. An interstitial request
/// raises <see cref="OnInterstitialAdDisplayed"/> only when the ad is displayed: the interstitial unit also runs its
/// callback when its interval refuses the show or the ad is not ready at the last moment, and such a refusal is not
/// reported as a shown ad. Main thread only.
/// </summary>
public sealed class MaxAdsController : IAdsManager
{
    public bool IsInitialized { get; private set; }

    /// <summary>Stored for the developer menu; the adapter does not read it.</summary>
    public bool TestFail { get; set; }

#pragma warning disable CS0067 // the interface's other events: only the reward and the interstitial are ever raised here
    public event Action<string, int>? OnRewardedAdLoaded;
    public event Action<AdFailedEventResult>? OnRewardedAdLoadFailed;
    public event Action<AdFailedEventResult>? OnRewardedAdFailed;
    public event Action<string>? OnRewardedAdClicked;
    public event Action<string>? OnRewardedAdReceivedReward;
    public event Action<string>? OnRewardedAdRevenuePaid;
    public event Action<string>? OnRewardedAdShowStart;
    public event Action<string>? OnInterstitialAdLoaded;
    public event Action<AdFailedEventResult>? OnInterstitialAdLoadFailed;
    public event Action<string>? OnInterstitialAdDisplayed;
    public event Action<string>? OnInterstitialAdFailedToDisplay;
    public event Action<string>? OnInterstitialAdClicked;
    public event Action<string>? OnInterstitialAdHidden;
#pragma warning restore CS0067

    /// <summary>
    /// Marks the adapter ready. Where the kit's ads start-up chain runs (the app started through its splash: it asks
    /// for consent first), it starts the ad layer. A run opened past the splash asks nothing and has no app-open or
    /// audio ads, but its rewarded videos play: the adapter starts the ad network itself, with the consent answer
    /// the player gave before. Where there is no chain (no bootstrap, or the chain switched off in the settings),
    /// the adapter starts the ad layer's own services and the ad network, with the user's ads consent.
    /// </summary>
    public void Init()
    {
        IsInitialized = true;
        if (AdsKitStart.IsStartSkipped)
        {
            AdsKitStart.EnsureAdNetwork();
            return;
        }
        if (ServicesInitializer.instance is not null && SerializableSettings<ServicesInitilizerSettings>.i.isInitializeAutomatically)
            return;
        AdsKitStart.EnsureAdServices();
    }

    public void ShowRewardedAd(string adUnitId) =>
        AdNetworksManager.Ensure().ShowRewardedVideo(watched =>
        {
            if (watched)
                OnRewardedAdReceivedReward?.Invoke(adUnitId);
        }, "", false, "", null);

    public void LoadVideoReward(string videoRewardPlacementId, VideoRewardManagerImpl videoRewardManager) { }

    public void ShowInterstitial() => ShowInterstitial("", "standardInter");

    public void ShowMidGameInterstitial() => ShowInterstitial("midgame", "midInter");

    /// <summary>The unit runs the callback from its displayed event while it is still showing; a refusal runs it
    /// with no ad on screen.</summary>
    private void ShowInterstitial(string identifier, string placement)
    {
        var manager = AdNetworksManager.Ensure();
        manager.ShowInterstitial(() =>
        {
            if (manager.IsShowingInterstitial())
                OnInterstitialAdDisplayed?.Invoke(identifier);
        }, identifier, placement);
    }

    public void LoadInterstitial() { }

    public bool IsInterstitialAdReady() => true;

    public void InitializeInterstitialAds() { }

    public void InitializeRewardedAds() { }
}

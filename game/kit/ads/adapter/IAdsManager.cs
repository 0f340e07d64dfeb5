using Vantor.Taliq;

namespace Code.Taliq.Features.VideoRewards.Interfaces;

/// <summary>
/// What the rewarded-video manager asks of the ad layer: show a rewarded video or an interstitial, and hear the
/// outcome as events. Only a paid-out video is reported (<see cref="OnRewardedAdReceivedReward"/>); a video that
/// fails, is refused or is closed early raises nothing. Main thread only.
/// </summary>
public interface IAdsManager
{
    bool TestFail { get; set; }
    bool IsInitialized { get; }
    void Init();
    void ShowRewardedAd(string adUnitId);
    void LoadVideoReward(string videoRewardPlacementId, VideoRewardManagerImpl videoRewardManager);
    void ShowInterstitial();
    void ShowMidGameInterstitial();
    void LoadInterstitial();
    bool IsInterstitialAdReady();

    event Action<string, int>? OnRewardedAdLoaded;
    event Action<AdFailedEventResult>? OnRewardedAdLoadFailed;
    event Action<AdFailedEventResult>? OnRewardedAdFailed;
    event Action<string>? OnRewardedAdClicked;
    event Action<string>? OnRewardedAdRevenuePaid;
    event Action<string>? OnRewardedAdReceivedReward;
    event Action<string>? OnRewardedAdShowStart;
    event Action<string>? OnInterstitialAdLoaded;
    event Action<AdFailedEventResult>? OnInterstitialAdLoadFailed;
    event Action<string>? OnInterstitialAdDisplayed;
    event Action<string>? OnInterstitialAdFailedToDisplay;
    event Action<string>? OnInterstitialAdClicked;
    event Action<string>? OnInterstitialAdHidden;
}

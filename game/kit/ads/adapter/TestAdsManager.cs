/*
 * Answers ad requests on the caller's stack without a network: the matching event is raised before
 * the call returns, so handlers must be subscribed first. A rewarded request ends in either the
 * failure or the reward event, chosen by TestFail at the moment of the call. Loads and
 * interstitials have no failing path here.
 */
using Vantor.Taliq;

namespace Code.Taliq.Features.VideoRewards.Interfaces;

/// <summary>An adapter without any ad network: every video pays out at once, or fails with <see cref="TestFail"/>.</summary>
public sealed class TestAdsManager : IAdsManager
{
    public string adUnitId = "«Android-ad-unit-ID»";

    public bool IsInitialized => true;

    public bool TestFail { get; set; }

#pragma warning disable CS0067 // the interface's events this adapter never raises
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
    /// Reports one loaded video under the fixed placement "Test"; IsInitialized is true even before
    /// this runs.
    /// </summary>
    public void Init() => OnRewardedAdLoaded?.Invoke("Test", 0);

    public void LoadVideoReward(string videoRewardPlacementId, VideoRewardManagerImpl videoRewardManager) =>
        OnRewardedAdLoaded?.Invoke(videoRewardPlacementId, 0);

    /// <summary>
    /// The parameter hides the field of the same name, so both outcomes carry the placement asked
    /// for, while the interstitial events carry the field's value.
    /// </summary>
    public void ShowRewardedAd(string adUnitId)
    {
        if (TestFail)
            OnRewardedAdFailed?.Invoke(new AdFailedEventResult { PlacementId = adUnitId, ErrorCode = "TestError", ErrorMessage = "Test error message" });
        else
            OnRewardedAdReceivedReward?.Invoke(adUnitId);
    }

    public void LoadInterstitial() => OnInterstitialAdLoaded?.Invoke(adUnitId);

    public void ShowInterstitial() => OnInterstitialAdDisplayed?.Invoke(adUnitId);

    public void ShowMidGameInterstitial() => OnInterstitialAdDisplayed?.Invoke(adUnitId);

    public bool IsInterstitialAdReady() => true;
}

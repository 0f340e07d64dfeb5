namespace Platform.Ads;

/// <summary>
/// The ad-mediation network as the ad layer sees it: start it, load a rewarded video per ad-unit id, show it, and
/// hear what happened. Events run on the main thread, never inside the call that caused them.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Starts the network; <see cref="Initialized"/> follows once it is up.</summary>
    void Initialize(IReadOnlyList<string>? adUnitIds = null);

    void SetHasUserConsent(bool consent);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Plays the loaded video full screen; <paramref name="placement"/> may be null.</summary>
    void ShowRewardedAd(string adUnitId, string? placement);

    event Action? Initialized;
    event Action<string>? RewardedAdLoaded;
    event Action<string, string>? RewardedAdLoadFailed;
    event Action<string>? RewardedAdDisplayed;
    event Action<string, string>? RewardedAdDisplayFailed;
    event Action<string>? RewardedAdHidden;
    event Action<string>? RewardedAdReceivedReward;
    event Action<string>? RewardedAdClicked;
}

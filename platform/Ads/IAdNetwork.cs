namespace Platform.Ads;

/// <summary>
/// The ad-mediation network as the ad layer sees it: start it, load and show banners, interstitials and rewarded
/// videos per ad-unit id, and hear what happened. Events run on the main thread, never inside the call that
/// caused them. App-open and audio ads come from their own networks (<see cref="IAppOpenAdNetwork"/>,
/// <see cref="IAudioAdNetwork"/>).
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Starts the network; <see cref="Initialized"/> follows once it is up. With a list, only those units are set up.</summary>
    void Initialize(IReadOnlyList<string>? adUnitIds = null);

    void SetHasUserConsent(bool consent);

    void SetDoNotSell(bool doNotSell);

    void SetUserId(string userId);

    /// <summary>Whether the network writes its own detailed log lines.</summary>
    void SetVerboseLogging(bool enabled);

    /// <summary>A network-wide extra parameter ("disable_b2b_ad_unit_ids", ...).</summary>
    void SetExtraParameter(string key, string value);

    /// <summary>An extra parameter of one interstitial unit ("disable_auto_retries", ...).</summary>
    void SetInterstitialExtraParameter(string adUnitId, string key, string value);

    /// <summary>A local extra parameter of one unit: an object handed to the unit's adapters (a partner's pre-bid, ...).</summary>
    void SetBannerLocalExtraParameter(string adUnitId, string key, object? value);

    void SetInterstitialLocalExtraParameter(string adUnitId, string key, object? value);

    void SetRewardedLocalExtraParameter(string adUnitId, string key, object? value);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Plays the loaded video full screen; <paramref name="placement"/> may be null.</summary>
    void ShowRewardedAd(string adUnitId, string? placement);

    /// <summary>Creates the banner of the unit at a screen position (0 top left ... 7 bottom centre, 8 bottom right); it loads by itself and reloads now and then.</summary>
    void CreateBanner(string adUnitId, int position);

    /// <summary>The width of the unit's banner in density-independent pixels.</summary>
    void SetBannerWidth(string adUnitId, float width);

    /// <summary>The colour behind the unit's banner (red, green, blue, alpha from 0 to 1).</summary>
    void SetBannerBackgroundColor(string adUnitId, Core.Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    /// <summary>Height in screen pixels of a banner 320 wide, at the screen's density.</summary>
    float BannerHeightPixels { get; }

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    /// <summary>Shows the loaded interstitial full screen; <paramref name="placement"/> may be null.</summary>
    void ShowInterstitial(string adUnitId, string? placement);

    event Action? Initialized;
    event Action<string>? RewardedAdLoaded;
    event Action<string, string>? RewardedAdLoadFailed;
    event Action<string>? RewardedAdDisplayed;
    event Action<string, string>? RewardedAdDisplayFailed;
    event Action<string>? RewardedAdHidden;
    event Action<string>? RewardedAdReceivedReward;
    event Action<string>? RewardedAdClicked;

    event Action<string>? BannerAdLoaded;
    event Action<string, AdError>? BannerAdLoadFailed;
    event Action<string>? BannerAdClicked;
    event Action<string>? BannerAdExpanded;
    event Action<string>? BannerAdCollapsed;

    event Action<string>? InterstitialLoaded;
    event Action<string, AdError>? InterstitialLoadFailed;
    event Action<string, AdError>? InterstitialDisplayFailed;
    /// <summary>An interstitial reached the screen; its placement (empty for none) comes with it.</summary>
    event Action<string, string>? InterstitialDisplayed;
    event Action<string>? InterstitialClicked;
    event Action<string>? InterstitialHidden;

    /// <summary>A paid impression of a banner, interstitial or rewarded video.</summary>
    event Action<string, AdImpression>? AdRevenuePaid;
}

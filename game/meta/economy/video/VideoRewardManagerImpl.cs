using Code.Taliq.Features.VideoRewards.Interfaces;
using Vantor.Common;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// The rules of the rewarded videos: whether one may be offered now (switches, played levels, daily caps,
/// cool-downs), which record fits a situation, and the road to the ads adapter. It grants nothing: the screen
/// that asked for a video grants its reward when it hears <see cref="OnVideoRewardComplete"/> with the video's
/// id. A refused request raises <see cref="OnVideoRewardFailed"/> and opens the video-error popup. Its counters
/// live for the whole run (initialised once; later unforced inits do nothing). Main thread only.
/// </summary>
public partial class VideoRewardManagerImpl : Manager
{
    public const string NON_SKIPABLE_VIDEO_REWARD_PLACEMENT = "rewardedVideo";
    public const string SKIPABLE_VIDEO_REWARD_PLACEMENT = "video";
    public const string PREF_STAR_REWARD_ALREADY_SHOWED = "star_reward_already_showed";
    public const string INTERSTITIAL_AD_PLACEMENT = "interstitialAd";
    public const string VIDEO_REWARD_INFINITE_PLACEMENT = "infiniteMode";

    /// <summary>The id of the video whose reward was earned.</summary>
    public static event Action<string>? OnVideoRewardComplete;
#pragma warning disable CS0067 // listened to by the interface; nothing raises a skip yet
    public static event Action<string>? OnVideoRewardSkipped;
#pragma warning restore CS0067
    /// <summary>The id of a refused video (null when no record was given).</summary>
    public static event Action<string?>? OnVideoRewardFailed;
    public static event Action<string>? OnInterstitialComplete;
#pragma warning disable CS0067 // declared beside the raised ones; nothing raises them
    public static event Action<string>? OnInterstitialSkipped;
    public static event Action<string>? OnInterstitialFailed;
#pragma warning restore CS0067

    public bool continueVideoShowed;
    public string? currentVideoPlayingId;
    public bool isCurrentVideoContinue;
    public int preLevelVideoCounter;
    public int retryVideoCounter;
    public VideoRewardConfigData? configData;

    /// <summary>The ads adapter; made at initialisation unless one was set before.</summary>
    public IAdsManager? adsManager;

    private static string LogTag => "[" + nameof(VideoRewardManagerImpl) + "] ";

    protected static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    protected static PlayerManagerImpl? Players => PlayerManager.instance;

    /// <summary>The adapter's test switch (the developer menu's "videos fail").</summary>
    public bool testMode => adsManager?.TestFail ?? false;

    public void SetVideoRewardToTestFailure(bool value)
    {
        if (adsManager is not null)
            adsManager.TestFail = value;
    }

    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        if (forceInit)
        {
            preLevelVideoCounter = 0;
            retryVideoCounter = 0;
        }
        adsManager ??= new MaxAdsController();
        adsManager.Init();
        adsManager.TestFail = false;
        UnbindAdapter();
        BindAdapter();
        configData = LoadConfig();
        PopUpServices.CanShowVideoReward = CanShowVideoReward;
        PopUpServices.ShowDoubleVideoReward = ShowDoubleVideoReward;
    }

    /// <summary>The remote switches, else the shipped "default" row.</summary>
    private static VideoRewardConfigData? LoadConfig() =>
        Singleton<RemoteConfigManagerImpl>.instance?.GetRemoteVideoRewardConfigData() ?? Data?.GetVideoRewardConfigData("default");

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<GameMode>(h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, _ => continueVideoShowed = false);
        BindAdapter();
    }

    protected override void UnBindEvents()
    {
        UnbindAdapter();
        base.UnBindEvents();
    }

    private void BindAdapter()
    {
        if (adsManager is null)
        {
            Debug.LogWarning("[" + nameof(VideoRewardManagerImpl) + "] AdsManager is null");
            return;
        }
        UnbindAdapter();
        adsManager.OnRewardedAdReceivedReward += AdsManager_OnRewardedAdReceivedReward;
        adsManager.OnInterstitialAdDisplayed += AdsManager_OnInterstitialAdDisplayed;
        adsManager.OnInterstitialAdHidden += AdsManager_OnInterstitialAdHidden;
    }

    private void UnbindAdapter()
    {
        if (adsManager is null)
        {
            Debug.LogWarning("[" + nameof(VideoRewardManagerImpl) + "] AdsManager is null");
            return;
        }
        adsManager.OnRewardedAdReceivedReward -= AdsManager_OnRewardedAdReceivedReward;
        adsManager.OnInterstitialAdDisplayed -= AdsManager_OnInterstitialAdDisplayed;
        adsManager.OnInterstitialAdHidden -= AdsManager_OnInterstitialAdHidden;
    }

    // Show requests ----------------------------------------------------------------------------------------

    public void ShowContinueVideoReward(VideoRewardData? record)
    {
        isCurrentVideoContinue = true;
        ShowVideoReward(record);
    }

    public void ShowDoubleVideoReward(VideoRewardData? record) => ShowOther(record);

    public void ShowAddStarsVideoReward(VideoRewardData? record) => ShowOther(record);

    public void ShowAddCoinsStoreVideoReward(VideoRewardData? record) => ShowOther(record);

    public void ShowFillLivesVideoReward(VideoRewardData? record) => ShowOther(record);

    public void ShowMissionVideoReward(VideoRewardData? record) => ShowOther(record);

    public void ShowInfiniteVideoRewrd(VideoRewardData? record) => ShowOther(record);

    public void ShowLevelInfoVideoReward(VideoRewardData? record) => ShowOther(record);

    private void ShowOther(VideoRewardData? record)
    {
        isCurrentVideoContinue = false;
        ShowVideoReward(record);
    }

    /// <summary>Hands an allowed video to the adapter; a refused one raises the failure and opens the video-error popup.</summary>
    public void ShowVideoReward(VideoRewardData? record)
    {
        if (record is { id.Length: > 0 } && CanShowVideoReward(record))
        {
            currentVideoPlayingId = record.id;
            TrackVideoInteraction(record.id, VideoRewardInteractionType.Show);
            adsManager!.LoadVideoReward(record.placementId, this);
            if (!string.IsNullOrEmpty(record.placementId))
                adsManager.ShowRewardedAd(record.placementId);
            return;
        }
        string? id = record?.id;
        OnVideoRewardFailed?.Invoke(id);
        TrackVideoInteraction(id, VideoRewardInteractionType.Failed);
        VideoErrorPopUpLayout.Row.Show(id);
    }

    public void ShowInterstitial() => adsManager?.ShowInterstitial();

    public void ShowMidgameInterstitial() => adsManager?.ShowMidGameInterstitial();

    // Adapter results --------------------------------------------------------------------------------------

    private void AdsManager_OnRewardedAdReceivedReward(string placement)
    {
        string id = currentVideoPlayingId ?? "";
        OnVideoRewardComplete?.Invoke(id);
        TrackVideoInteraction(id, VideoRewardInteractionType.Completed);
        if (isCurrentVideoContinue)
            continueVideoShowed = true;
    }

    private void AdsManager_OnInterstitialAdDisplayed(string placement) => InterstitialDone();

    private void AdsManager_OnInterstitialAdHidden(string placement) => InterstitialDone();

    private void InterstitialDone()
    {
        OnInterstitialComplete?.Invoke(currentVideoPlayingId ?? "");
        TrackVideoInteraction(INTERSTITIAL_AD_PLACEMENT, VideoRewardInteractionType.Completed);
    }

    /// <summary>Reports a video's step to the analytics layer (which keeps no video interactions yet).</summary>
    private void TrackVideoInteraction(string? videoName, VideoRewardInteractionType type) =>
        AnalyticsManager.instance?.TrackVideoInteraction(videoName ?? "", type.ToString(), isCurrentVideoContinue);

    // Counters ---------------------------------------------------------------------------------------------

    public void LevelPlayed()
    {
        preLevelVideoCounter++;
        Debug.Log(LogTag + "LEVEL WON");
    }

    public void LevelLoosed()
    {
        retryVideoCounter++;
        Debug.Log(LogTag + "LEVEL LOST");
    }

    public void ResetRetry() => retryVideoCounter = 0;

    public void ResetPrelevel() => preLevelVideoCounter = 0;
}

using Platform.UI;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq.UI;

/// <summary>
/// The base of the info popups of a chain's next level (a live event's, the daily challenge's): the level's goals,
/// the pre-level boosters and a video for a free booster. Once the popup has gone after its Play, the menu leaves
/// for the chain's level scene on a copy of the level.
/// </summary>
public abstract class ChainLevelInfoUIPopUpController : ChainLevelPopUpController
{
    /// <summary>What both openers hand over: the level, and the video for a free booster.</summary>
    public class ChainLevelInfoPopUpData
    {
        public string levelId = "";
        public LevelJson? levelJson;
        public bool showVideo;
        public string videoId = "";
    }

    public Text? levelName;
    public Button? videoButton;
    public bool playingVideo;
    public string freeBooster = "";
    public LevelJson? cloneLevelJson;
    protected bool _isGoingToGameplay;

    /// <summary>The data the popup was opened with.</summary>
    protected abstract ChainLevelInfoPopUpData Data { get; }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
    }

    /// <summary>The start-level video for a free booster, offered when it may be shown now.</summary>
    protected void LoadVideo()
    {
        var data = Data;
        var videos = VideoRewardManager.instance;
        if (videos?.GetStartLevelVideoRewardData() is { } video)
        {
            data.videoId = video.id;
            data.showVideo = videos.CanShowVideoReward(video);
        }
        else
        {
            data.videoId = "";
            data.showVideo = false;
        }
    }

    /// <summary>The level's goals, listed without checks, ticks or results, and the boosters (no free one from the
    /// list: the video gives it).</summary>
    protected void InitLevel(LevelJson level) => ShowLevel(Data.levelId, GoalsLevel(level), level);

    /// <summary>The level the goal list is handed with the level's goals.</summary>
    protected virtual LevelJson? GoalsLevel(LevelJson level) => level;

    protected void InitVideoButton()
    {
        if (videoButton == null)
            return;
        videoButton.GameObject.SetActive(Data.showVideo);
        videoButton.Interactable = Data.showVideo;
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (!_isGoingToGameplay || visible)
            return;
        _isGoingToGameplay = false;
        if (cloneLevelJson is null)
        {
            LevelUnplayableUIPopUpController.Open(Singleton<LevelManagerImpl>.instance?.DescribeRefusal(Data.levelId) ?? "");
            return;
        }
        GoToGameplay(cloneLevelJson);
        cloneLevelJson = null;
    }

    /// <summary>The menu leaves for the chain's level scene on this copy of the level.</summary>
    protected abstract void GoToGameplay(LevelJson? level);

    /// <summary>Takes one of each chosen booster from the player, except those the level gives and the video's free one.</summary>
    public void checkBoostersSelected(bool saveOnFinish) =>
        LevelInfoUIPopUpController.TakeChosenBoosters(Data.levelJson?.levelConfig?.boosters, freeBooster, saveOnFinish);

    public void ShowVideoReward()
    {
        var videos = VideoRewardManager.instance;
        string videoId = Data.videoId;
        if (videoId.Length == 0 || Singleton<DataManagerImpl>.instance?.GetVideoRewardData(videoId) is not { } record || videos is null || !videos.CanShowVideoReward(record))
            return;
        playingVideo = true;
        videos.ShowLevelInfoVideoReward(record);
    }

    /// <summary>This popup's video was watched: the player is credited, the video's cool-down starts and one of the
    /// player's unlocked boosters, drawn at random, is selected for free.</summary>
    protected virtual void OnVideoRewardComplete(string videoId)
    {
        if (string.IsNullOrEmpty(videoId) || videoId != Data.videoId || !playingVideo)
            return;
        playingVideo = false;
        if (videoButton != null)
            videoButton.Interactable = false;
        freeBooster = LevelInfoUIPopUpController.GrantVideoBooster(videoId, boosterListUIController) ?? freeBooster;
    }
}

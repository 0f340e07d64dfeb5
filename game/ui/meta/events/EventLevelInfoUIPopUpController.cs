/*
 * Prepares and starts one level of a live event. The opener's record arrives through setData,
 * LoadControllers fills its gaps from the blackboard and the managers, and InitControllers draws
 * the result. Starting the level takes two steps: PlayLevel charges the boosters, copies the level
 * and raises _isGoingToGameplay, and changeVisibility leaves for the level once the popup is
 * hidden. A video adds a second path, from ShowVideoReward to OnVideoRewardComplete, which stores
 * the booster won in freeBooster so that the charge leaves it out.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq.UI;

/// <summary>
/// The info popup of a live event's next level (kind EventLevelInfo): its goals, the pre-level boosters, a video
/// for a free booster and the streak counter. Play charges the chosen boosters and, once the popup has gone,
/// leaves the menu for the event level scene on a copy of the level.
/// </summary>
public class EventLevelInfoUIPopUpController : UIPopUpController
{
    /// <summary>The data with which the event screen opens the popup.</summary>
    public class EventLevelInfoPopUpData
    {
        public string levelId = "";
        public LevelJson? levelJson;
        public GameEventData? eventData;
        public bool showVideo;
        public string videoId = "";

        public EventLevelInfoPopUpData() { }

        public EventLevelInfoPopUpData(string levelId, LevelJson? levelJson, GameEventData? eventData, bool showVideo, string videoId)
        {
            this.levelId = levelId ?? "";
            this.levelJson = levelJson;
            this.eventData = eventData;
            this.showVideo = showVideo;
            this.videoId = videoId ?? "";
        }
    }

    public EventLevelInfoPopUpData data = new();
    public bool playCloseSound = true;
    public Text? goalsText;
    public BoosterListUIController? boosterListUIController;
    public BoosterInfoListUIController? boosterInfoListUIController;
    public Text? levelName;
    public EventLevelsCounterUIController? eventsLevels;
    public Button? videoButton;
    /// <summary>
    /// Made in PlayLevel and held until changeVisibility passes it to the menu.
    /// </summary>
    public LevelJson? cloneLevelJson;
    protected bool _isGoingToGameplay;
    public bool playingVideo;
    public string freeBooster = "";

    protected override void OnEnable()
    {
        base.OnEnable();
        UISounds.PlayUIBuildAppearSound();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        // Any completed purchase redraws the booster list; its id is not looked at.
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, _ => Refresh());
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
    }

    public override void setData(object? data)
    {
        // Data of another type, or null, is ignored and the present record stays.
        if (data is EventLevelInfoPopUpData record)
            this.data = record;
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    private static EventTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.events;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        data ??= new EventLevelInfoPopUpData();
        // An opener that names no level gets the current level of the event run, if that has an
        // id.
        if (data.levelId.Length == 0 && Run?.currentLevel is { id.Length: > 0 } current)
            data.levelId = current.id;
        // Loaded only when the opener gave an id without the level itself.
        if (data.levelId.Length > 0 && data.levelJson is null)
            data.levelJson = Singleton<LevelManagerImpl>.instance?.GetLevelJson(data.levelId, false);
        var videos = Singleton<VideoRewardManagerImpl>.instance;
        // Both branches overwrite the two video fields, so the values the opener passed for them
        // do not last beyond this point.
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

    protected override void InitControllers()
    {
        base.InitControllers();
        // Without a level nothing below is filled in, including the video button.
        if (data.levelJson is not { } level)
            return;
        if (goalsText != null)
            goalsText.Value = LevelInfoUIPopUpController.GoalsOf(level);
        if (boosterListUIController != null)
        {
            boosterListUIController.canShowFreeBooster = false;
            boosterListUIController.Init(true);
        }
        boosterInfoListUIController?.Init(true);
        if (eventsLevels != null)
        {
            eventsLevels.SetData(data.eventData?.id ?? "");
            eventsLevels.Init(true);
        }
        // The title comes from the recipe of the run's current event, not from data.eventData; an
        // unknown recipe leaves the text as it was.
        if (levelName != null && Singleton<RecipeManagerImpl>.instance?.GetRecipeData(Run?.currentEvent?.recipeId ?? "") is { } recipe)
            levelName.Value = EventTexts.Text(recipe.name);
        if (videoButton != null)
        {
            videoButton.GameObject.SetActive(data.showVideo);
            videoButton.Interactable = data.showVideo;
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        boosterListUIController?.Refresh();
    }

    public override void Close(bool clearQueue)
    {
        if (playCloseSound)
            UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    public override void CloseActions()
    {
        // A fresh record keeps this opening's level, video and free booster from leaking into the
        // next one.
        data = new EventLevelInfoPopUpData();
        freeBooster = "";
        playingVideo = false;
        base.CloseActions();
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        // Runs for showing and hiding alike; only a hide that follows PlayLevel goes on to the
        // level.
        if (!_isGoingToGameplay || visible)
            return;
        // Lowered before leaving, so a later hide does not start the level again.
        _isGoingToGameplay = false;
        EventTexts.Menu?.GoToEventGameplay(cloneLevelJson);
        cloneLevelJson = null;
    }

    /// <summary>The close button: only in the menu.</summary>
    public void ClosePopUp(bool clearQueue)
    {
        if (Engine.Current.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex)
            Close(clearQueue);
    }

    public void ClosePopUp() => ClosePopUp(false);

    /// <summary>The Play button: the boosters are charged and, in the menu, the event level follows once the popup has gone.</summary>
    public void PlayLevel()
    {
        // Charging and copying come before Close because both read data, which CloseActions
        // replaces with an empty record.
        checkBoostersSelected(false);
        cloneLevelJson = data.levelJson?.Clone();
        Close(true);
        if (Engine.Current.Scenes.ActiveScene.BuildIndex != MenuScene.BuildIndex)
            return;
        // The run and the scene change share this one copy, so the level held in data is not the
        // object handed to gameplay.
        if (Run is { } run)
            run.currentLevel = cloneLevelJson;
        // Raised after Close, so the move to the level depends on changeVisibility(false) arriving
        // once this method has finished.
        _isGoingToGameplay = true;
    }

    /// <summary>Takes one of each chosen booster from the player, except those the level gives and the video's free one.</summary>
    public void checkBoostersSelected(bool saveOnFinish) =>
        LevelInfoUIPopUpController.TakeChosenBoosters(data.levelJson?.levelConfig?.boosters, freeBooster, saveOnFinish);

    public void ShowVideoReward()
    {
        var videos = Singleton<VideoRewardManagerImpl>.instance;
        // Eligibility is asked again on the press, since it may have changed after LoadControllers
        // set the button.
        if (data.videoId.Length == 0 || Singleton<DataManagerImpl>.instance?.GetVideoRewardData(data.videoId) is not { } record || videos is null || !videos.CanShowVideoReward(record))
            return;
        playingVideo = true;
        videos.ShowLevelInfoVideoReward(record);
    }

    protected virtual void OnVideoRewardComplete(string videoId)
    {
        // A completion counts only if it is for this popup's video and was started here; another
        // screen's video leaves the boosters alone.
        if (string.IsNullOrEmpty(videoId) || videoId != data.videoId || !playingVideo)
            return;
        // Lowered first, so a repeated completion for the same video grants nothing more.
        playingVideo = false;
        if (videoButton != null)
            videoButton.Interactable = false;
        // When no booster is granted the result is null and the earlier freeBooster stays.
        freeBooster = LevelInfoUIPopUpController.GrantVideoBooster(videoId, boosterListUIController) ?? freeBooster;
    }
}

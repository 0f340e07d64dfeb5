using System.Globalization;
using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The level info of a recipe's level: the info popup of a saga level, titled with the recipe and the level's
/// place on the recipe's map. Play in the menu leaves for the recipe level scene with the level, the map and the
/// recipe on the blackboard; inside that scene it moves on to the next level of the map, or plays a lost level
/// again, once the popup has gone. Main thread only.
/// </summary>
public class SagaLevelInfoUIPopUpController : LevelInfoUIPopUpController
{
    public class LevelInfoSagaData
    {
        public string levelId;
        public LevelJson? levelJson;
        public string mapId;
        public string recipeId;
        public bool isRestarting;
        public bool nextLevel;
        public bool showSpecialOffer;
        public bool showVideo;
        public string videoId;

        public LevelInfoSagaData(string levelId, LevelJson? levelJson, string mapId, string recipeId, bool isRestarting, bool nextLevel,
            bool showSpecialOffer, bool showVideo, string videoId)
        {
            this.levelId = levelId ?? "";
            this.levelJson = levelJson;
            this.mapId = mapId ?? "";
            this.recipeId = recipeId ?? "";
            this.isRestarting = isRestarting;
            this.nextLevel = nextLevel;
            this.showSpecialOffer = showSpecialOffer;
            this.showVideo = showVideo;
            this.videoId = videoId ?? "";
        }
    }

    public const int SagaLevelSceneIndex = 4;

    public static event Action? OnPlayLevelSelected;

    public LevelInfoSagaData? _sagaData;
    protected bool _nextLevel;
    protected bool _changeScene;
    protected LevelJson? _levelClone;

    public LevelInfoSagaData? SagaData => _sagaData;

    /// <summary>Opens the level info of a recipe's level from a map or the saga screen, with the pre-level offer and
    /// the start-level video when they may be shown.</summary>
    public static UIPopUpController? Launch(string mapId, string levelId, string recipeId, bool nextLevel)
    {
        bool offer = CanShowPreLevelOffer();
        var videos = VideoRewardManager.instance;
        var video = videos?.GetStartLevelVideoRewardData();
        bool showVideo = video is not null && videos!.CanShowVideoReward(video);
        var data = new LevelInfoSagaData(levelId, null, mapId, recipeId, false, nextLevel, offer, showVideo, video?.id ?? "");
        return SagaLevelInfoPopUpLayout.For(offer, showVideo).Show(data, forceInit: true);
    }

    /// <summary>Plays the recipe's level again from inside its scene (a lost level, a restart).</summary>
    public static UIPopUpController? ShowToPlayAgain(string levelId, string mapId, string recipeId)
    {
        bool offer = CanShowPreLevelOffer();
        var videos = VideoRewardManager.instance;
        var video = videos?.GetRetryVideoRewardData();
        bool showVideo = video is not null && videos!.CanShowVideoReward(video);
        var data = new LevelInfoSagaData(levelId, null, mapId, recipeId, true, false, offer, showVideo, video?.id ?? "");
        return SagaLevelInfoPopUpLayout.For(offer, showVideo).Show(data, true, true, true);
    }

    public static PopUpType Kind(bool offer, bool video) => offer && video ? PopUpType.SagaLevelInfoOfferAndVideo : PopUpType.SagaLevelInfo;

    public override void setData(object? data)
    {
        if (data is not LevelInfoSagaData saga)
            return;
        _sagaData = saga;
        base.setData(new LevelInfoPopUpData(saga.levelId, saga.levelJson, saga.showSpecialOffer, saga.showVideo, saga.videoId));
    }

    protected override void InitControllers()
    {
        _sagaData ??= new LevelInfoSagaData("", null, "", "", false, false, false, false, "");
        if (_sagaData.levelId.Length == 0)
            _sagaData.levelId = PlayerManager.instance?.GetCurrentPlayerCurrentLevelId() ?? "";
        levelId = _sagaData.levelId;
        base.InitControllers();
        _sagaData.levelJson = data?.levelJson;
        // The recipe's levels earn no stars of the saga.
        ShowStars(0);
        if (titleText != null && _sagaData.levelJson is not null)
            titleText.Value = Title(_sagaData);
    }

    /// <summary>The recipe's name and the level's number on the recipe's map; without the recipe, the level's title.</summary>
    public static string Title(LevelInfoSagaData saga)
    {
        string number = MapNumber(saga.mapId, saga.levelId);
        if (Singleton<RecipeManagerImpl>.instance?.GetRecipeData(saga.recipeId) is { } recipe)
            return HudScreen.TextOr(recipe.name, recipe.name) + " " + number;
        return string.Format(CultureInfo.InvariantCulture, HudScreen.TextOr(LEVEL_KEY, "Level {0}"), number);
    }

    /// <summary>The level's place on its map, counted from 1; the level's display name when the map does not hold it.</summary>
    public static string MapNumber(string mapId, string levelId)
    {
        var levels = Singleton<MapManagerImpl>.instance?.GetAllMapLevels(mapId);
        int index = levels?.FindIndex(l => l is not null && l.levelId == levelId) ?? -1;
        return index >= 0 ? (index + 1).ToString(CultureInfo.InvariantCulture) : Singleton<LevelManagerImpl>.instance?.GetLevelName(levelId) ?? levelId;
    }

    public override void PlayLevel()
    {
        if (data?.levelJson is not { } level || _sagaData is null)
        {
            Close(false);
            return;
        }
        _playCloseSound = false;
        if ((PlayerManager.instance?.GetCurrentPlayerState()?.lives ?? 1) < 1)
        {
            Close(false);
            ShowAddLivesPopUp();
            return;
        }
        checkBoostersSelected(true);
        _levelClone = LevelJsonSerializer.DeepCopy(level);
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
        {
            blackboard.transientData.saga.selectedMapId = _sagaData.mapId;
            blackboard.transientData.saga.selectedRecipeId = _sagaData.recipeId;
        }
        if (Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode is { } menu)
        {
            var place = Singleton<MapManagerImpl>.instance?.GetMapLevelPlace(_sagaData.mapId, levelId);
            if (place is not null && Singleton<Taliq.DataManagerImpl>.instance?.GetPlaceData(place.placeId) is { zoneTrigger.Length: > 0 } row)
                Singleton<SoundManagerImpl>.instance?.PlaySound(row.zoneTrigger);
            menu.SetChangingScene();
            _changeScene = true;
        }
        else
        {
            _isRestarting = _sagaData.isRestarting;
            _nextLevel = _sagaData.nextLevel;
            OnPlayLevelSelected?.Invoke();
        }
        Close(true);
    }

    /// <summary>The close button: a level played again from inside its scene is left for the menu.</summary>
    public void ContinueClose(bool clearQueue)
    {
        if (_sagaData?.isRestarting == true && GameMode is { } mode)
        {
            mode.SetChangingScene();
            _isChangingScene = true;
        }
        Close(clearQueue);
    }

    public override void ClosePopUp(bool clearQueue) => ContinueClose(clearQueue);

    public override void BackButtonActions()
    {
        if (listenBackButtonActions && PopUpManagerImpl.Current is { } manager && manager.isFirstInQueue(popUpType))
            ContinueClose(false);
    }

    /// <summary>A recipe's level is never played with a free booster of the list.</summary>
    public override bool canShowFreeBooster() => false;

    /// <summary>The video button: the start-level video of the data, when the rewarded-video rules let it show.</summary>
    public override void ShowVideoReward()
    {
        if (data is not { videoId.Length: > 0 } || Singleton<Taliq.DataManagerImpl>.instance?.GetVideoRewardData(data.videoId) is not { } row)
            return;
        if (VideoRewardManager.instance is not { } videos || !videos.CanShowVideoReward(row))
            return;
        playingVideo = true;
        videos.ShowLevelInfoVideoReward(row);
    }

    /// <summary>This popup's video was watched: one of the player's unlocked boosters, drawn at random, is selected
    /// for free. The video's button stays off while the popup is open.</summary>
    protected override void OnVideoRewardComplete(string videoId)
    {
        if (TakeWatchedVideo(videoId))
            freeBooster = DrawFreeBooster(boosterListUIController) ?? freeBooster;
    }

    protected override void changeVisibility(bool visible)
    {
        if (visible)
        {
            base.changeVisibility(true);
            return;
        }
        var clone = _levelClone;
        _levelClone = null;
        if (_nextLevel)
        {
            _nextLevel = false;
            GameObject.SetActive(false);
            GameMode?.NextLevel();
        }
        else if (_isRestarting)
        {
            _isRestarting = false;
            GameObject.SetActive(false);
            GameMode?.Restart();
        }
        else if (_changeScene)
        {
            _changeScene = false;
            GameObject.SetActive(false);
            Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.GoToSagaGameplay(clone);
        }
        else if (_isChangingScene)
        {
            _isChangingScene = false;
            GameObject.SetActive(false);
            GameMode?.GoToMainMenu();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}

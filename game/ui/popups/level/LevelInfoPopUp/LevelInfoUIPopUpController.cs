using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The level's info before play: its number, its goals, the stars the player has earned on it and the
/// pre-level boosters to take into it. While it shows the level takes no input. Play charges the chosen
/// boosters and hands the level to the player; a level that must take the boosters in, or that was cleaned
/// for a restart, starts again once the popup has gone.</summary>
public class LevelInfoUIPopUpController : LevelEndUIPopUpController
{
    /// <summary>The data with which a screen opens the popup.</summary>
    public class LevelInfoPopUpData
    {
        public string levelId;
        public LevelJson? levelJson;
        public bool showOffer;
        public bool showVideo;
        public string videoId;

        public LevelInfoPopUpData(string levelId, LevelJson? levelJson, bool showOffer, bool showVideo, string videoId)
        {
            this.levelId = levelId ?? "";
            this.levelJson = levelJson;
            this.showOffer = showOffer;
            this.showVideo = showVideo;
            this.videoId = videoId ?? "";
        }
    }

    /// <summary>The localisation key of the title, formatted with the level's name.</summary>
    public const string LEVEL_KEY = "TITLETEXT_POPUP_PRELEVEL";

    public string levelId = "";
    public LevelInfoPopUpData? data;
    public WinConditionListUIController? winConditionListUIController;
    public BoosterListUIController? boosterListUIController;
    public BoosterInfoListUIController? boosterInfoListUIController;
    public string freeBooster = "";

    /// <summary>The title: the level's name, or its id when the level cannot be found.</summary>
    public Platform.UI.Text? levelName
    {
        get => titleText;
        set => titleText = value;
    }

    /// <summary>The copy of the level handed to the level scene, so that play never changes the cached level.</summary>
    public LevelJson? cloneLevelJson;

    /// <summary>Closing plays the interface's close sound; a close on the way to the level is silent.</summary>
    protected bool _playCloseSound = true;
    protected bool _isRestarting;
    protected bool _isGoingToGameplay;
    protected bool _isChangingScene;

    /// <summary>The rewarded-video button that grants a free booster.</summary>
    public Platform.UI.Button? videoButton;

    /// <summary>A video started from this popup is playing.</summary>
    public bool playingVideo;

    /// <summary>The popup's window and the height of its video row: without a video offered the window closes
    /// over the row, so no empty strip is left where the button would be.</summary>
    public Platform.UI.RectTransform? window;
    public float videoRowHeight;
    private float _fullWindowHeight = -1;

    /// <summary>The data of the popup that opens a level: with the start-level video when one may be shown.</summary>
    public static LevelInfoPopUpData StartData(string levelId) => WithVideo(levelId, VideoRewardManager.instance?.GetStartLevelVideoRewardData());

    /// <summary>The data of the popup that plays a lost level again: with the retry video when one may be shown.</summary>
    public static LevelInfoPopUpData RetryData(string levelId) => WithVideo(levelId, VideoRewardManager.instance?.GetRetryVideoRewardData());

    private static LevelInfoPopUpData WithVideo(string levelId, VideoRewardData? video)
    {
        bool showVideo = video is not null && VideoRewardManager.instance!.CanShowVideoReward(video);
        return new LevelInfoPopUpData(levelId, null, CanShowPreLevelOffer(), showVideo, video?.id ?? "");
    }

    /// <summary>Whether a pre-level special offer may be shown before the level.</summary>
    public static bool CanShowPreLevelOffer()
    {
        if (Singleton<SpecialOfferManagerImpl>.instance is not { } offers)
            return false;
        offers.Init(false);
        return offers.canShowSpecialOffersInPlacement(Placement.PreLevel);
    }

    /// <summary>The pre-level offer inside the window, <see cref="offerAbove"/> over its bottom edge (or above the
    /// video button while that shows); the window grows by its row.</summary>
    public StoreSpecialOfferProductListUIController? specialOfferController;
    public float offerAbove;

    /// <summary>Set when the popup holds the level's set-up paused behind it; play lets it go on.</summary>
    public bool pausesLevel;

    public override void setData(object? data)
    {
        if (data is string id)
        {
            levelId = id;
            this.data = new LevelInfoPopUpData(id, null, false, false, "");
        }
        else if (data is LevelInfoPopUpData info)
        {
            this.data = info;
            levelId = info.levelId;
        }
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, OnPurchaseCompleted);
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayShowSoundFx(true);
    }

    /// <summary>Loads the level of the data: without data, the current player's current level, and nothing when the
    /// player has none.</summary>
    protected override void LoadControllers()
    {
        base.LoadControllers();
        data ??= new LevelInfoPopUpData("", null, false, false, "");
        if (data.levelId.Length == 0)
            data.levelId = PlayerManager.instance?.GetCurrentPlayerCurrentLevelId() ?? "";
        levelId = data.levelId;
        if (levelId.Length == 0)
            return;
        data.levelJson = Singleton<Korv.LevelManagerImpl>.instance?.GetLevelJson(levelId, false);
    }

    /// <summary>A preloaded popup has its level loaded.</summary>
    protected override void PreloadActions()
    {
        base.PreloadActions();
        Init(data, true);
    }

    public override void BackButtonActions()
    {
        if (listenBackButtonActions && PopUpManagerImpl.Current is { } manager && manager.isFirstInQueue(popUpType))
            ClosePopUp(true);
    }

    /// <summary>"Level 7" from the level's name in the game data; a level without a name (a try-out file) is
    /// titled by its id.</summary>
    public static string PreLevelTitle(string levelId)
    {
        if (Singleton<Korv.LevelManagerImpl>.instance?.GetLevelName(levelId) is not { Length: > 0 } name)
            return LevelTitle(levelId);
        string text = Singleton<Taliq.LocalizationManagerImpl>.instance?.GetFormatedTextKey(LEVEL_KEY, name) ?? "";
        return text.Length > 0 && text != LEVEL_KEY ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level {0}", name);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        var levels = Singleton<Korv.LevelManagerImpl>.instance;
        var level = data?.levelJson;
        bool refused = level is null && levelId.Length > 0 && levels?.GetLevelRefusal(levelId) is not null;
        if (titleText != null)
            titleText.Value = level is null && !refused ? levelId + " (NOT FOUND) " : PreLevelTitle(levelId);
        if (goalsText != null)
            goalsText.Value = refused ? "This level cannot be played." : "";
        if (winConditionListUIController != null)
        {
            winConditionListUIController.SetData(levelId, null, level?.levelConfig?.winConditions ?? new(), false, false, false);
            winConditionListUIController.Init(true);
        }
        // A level never played has no record: no stars, and nothing to warn about.
        ShowStars(Taliq.PlayerManager.instance?.GetCurrentPlayerLevels()?.FirstOrDefault(l => l?.levelId == levelId)?.stars ?? 0);
        if (level is not null && boosterListUIController != null)
        {
            boosterListUIController.canShowFreeBooster = canShowFreeBooster();
            boosterListUIController.Init(true);
        }
        if (level is not null)
            boosterInfoListUIController?.Init(true);
        if (videoButton != null)
        {
            bool showVideo = data?.showVideo ?? false;
            videoButton.GameObject.SetActive(showVideo);
            videoButton.Interactable = showVideo;
            FollowAdReadiness(showVideo);
            FitWindow(showVideo);
        }
        InitOfferArea(data?.showOffer ?? false);
    }

    /// <summary>The offer bought leaves the popup (the boosters' counts follow the grant by themselves).</summary>
    private void OnPurchaseCompleted(string productId)
    {
        Refresh();
        if (!IsShowed)
            return;
        if (specialOfferController != null && specialOfferController.GameObject.ActiveSelf
            && specialOfferController.placed.Any(e => e != null && e.buyButton?.data?.id == productId))
            StartCoroutine(RemoveBoughtOffer());
    }

    // A frame later: the offer's own buy button still hears this purchase, and marks the offer bought.
    private System.Collections.IEnumerator RemoveBoughtOffer()
    {
        yield return null;
        InitOfferArea(false);
    }

    private void InitOfferArea(bool showOffer)
    {
        if (specialOfferController == null)
            return;
        CleanSpecialOffer();
        FitOffer(showOffer);
        if (showOffer)
            InitSpecialOffers(Singleton<SpecialOfferManagerImpl>.instance?.GetSpecialOffersForTypeAndPlacement(Placement.PreLevel, OfferType.CYCLE));
    }

    /// <summary>Empties the offer area of the offer shown last.</summary>
    public virtual void CleanSpecialOffer()
    {
        if (specialOfferController == null)
            return;
        foreach (var child in specialOfferController.Transform.Children.ToList())
            EngineObject.DestroyImmediate(child.GameObject);
        specialOfferController.placed.Clear();
    }

    /// <summary>The first valid cycle offer that may be shown; showing it starts the player's lost-level cycle again.</summary>
    public virtual void InitSpecialOffers(List<SpecialOfferData>? offers)
    {
        if (specialOfferController == null)
            return;
        var manager = Singleton<SpecialOfferManagerImpl>.instance;
        var valid = manager?.CheckValidOffers(offers) ?? new();
        if (valid.Count == 0)
        {
            FitOffer(false);
            return;
        }
        if (valid.FirstOrDefault(manager!.CanShowOffer) is not { } offer)
            return;
        FitOffer(true);
        specialOfferController.SetData(new List<SpecialOfferData> { offer }, Placement.PreLevel);
        specialOfferController.Init(true);
        var players = Taliq.PlayerManager.instance;
        players?.ResetCycleSpecialOffers(players.currentPlayerId, false);
    }

    /// <summary>Shows or hides the offer inside the window, which grows by its row from the height it has without it.</summary>
    private void FitOffer(bool show)
    {
        if (specialOfferController == null)
            return;
        if (window != null && _fullWindowHeight < 0)
            _fullWindowHeight = window.SizeDelta.Y;
        bool video = videoButton != null && videoButton.GameObject.ActiveSelf;
        float height = _fullWindowHeight - (video || videoRowHeight <= 0 ? 0 : videoRowHeight);
        OfferPopUps.FitInWindow(window, specialOfferController, height, offerAbove, videoButton, show);
    }

    private void FitWindow(bool withVideo)
    {
        if (window == null || videoRowHeight <= 0)
            return;
        if (_fullWindowHeight < 0)
            _fullWindowHeight = window.SizeDelta.Y;
        window.SizeDelta = new System.Numerics.Vector2(window.SizeDelta.X, _fullWindowHeight - (withVideo ? 0 : videoRowHeight));
    }

    /// <summary>The video button: the free-booster video of the data, through the rewarded-video rules.</summary>
    public virtual void ShowVideoReward()
    {
        if (data is not { videoId.Length: > 0 } || Singleton<Taliq.DataManagerImpl>.instance?.GetVideoRewardData(data.videoId) is not { } row)
            return;
        var videos = VideoRewardManager.instance;
        playingVideo = true;
        videos?.ShowLevelInfoVideoReward(row);
        // The spacing of the kind shown here starts again: the start-level one in the menu, the retry one in a level.
        if (Engine.Current.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex)
            videos?.ResetPrelevel();
        else
            videos?.ResetRetry();
    }

    /// <summary>Whether the video button follows the ad layer's readiness (on while its video is on offer).</summary>
    private void FollowAdReadiness(bool follow)
    {
        if (videoButton?.GetComponent<Ravelo.AdNetworks.RewardedButtonSetter>() is { } setter)
            setter.Enabled = follow;
    }

    /// <summary>This popup's video was watched: the player is credited with it, its cool-down starts and one of the
    /// player's unlocked boosters, drawn at random, is selected for free.</summary>
    protected virtual void OnVideoRewardComplete(string videoId)
    {
        if (TakeWatchedVideo(videoId))
            freeBooster = GrantVideoBooster(videoId, boosterListUIController) ?? freeBooster;
    }

    /// <summary>Whether the report is of the video this popup started; then the video counts as over and its button
    /// stays off while this popup is open, whether or not another video could be shown.</summary>
    protected bool TakeWatchedVideo(string videoId)
    {
        if (string.IsNullOrEmpty(videoId) || data is null || videoId != data.videoId || !playingVideo)
            return false;
        playingVideo = false;
        if (videoButton != null)
        {
            FollowAdReadiness(false);
            videoButton.Interactable = false;
        }
        return true;
    }

    /// <summary>A free-booster video of a level info was watched: the player is credited with it, the cool-down of
    /// its kind starts and one of the player's unlocked boosters, drawn at random, is selected in the list for free.
    /// Returns that booster; null when the player has none unlocked.</summary>
    public static string? GrantVideoBooster(string videoId, BoosterListUIController? boosterList)
    {
        var players = PlayerManager.instance;
        players?.AddVideoRewardToPlayer(videoId);
        switch (Singleton<Taliq.DataManagerImpl>.instance?.GetVideoRewardData(videoId))
        {
            case RetryVideoRewardData:
                VideoRewardManagerImpl.WriteVideoTime(VideoRewardManagerImpl.PREF_BOOSTER_VIDEO);
                break;
            case StartLevelVideoRewardData:
                VideoRewardManagerImpl.WriteVideoTime(VideoRewardManagerImpl.PREF_PRELEVEL_VIDEO);
                break;
        }
        if (DrawFreeBooster(boosterList) is not { } booster)
            return null;
        if (Singleton<BlackboardImpl>.instance?.transientData.meta is { } meta)
            meta.freeBoosterUsed = booster;
        return booster;
    }

    /// <summary>One of the current player's unlocked boosters, drawn uniformly in the record's order, selected in the
    /// list as granted by video; null when the player has none unlocked.</summary>
    public static string? DrawFreeBooster(BoosterListUIController? boosterList)
    {
        var unlocked = PlayerManager.instance?.GetCurrentPlayerBoosters()?.Where(b => b is { isUnlocked: true }).Select(b => b!.boosterId).ToList() ?? new();
        if (unlocked.Count == 0)
            return null;
        string booster = unlocked[Platform.Randomness.RandomSource.Current.Range(0, unlocked.Count)];
        boosterList?.VideoSelect(booster);
        return booster;
    }

    public virtual bool canShowFreeBooster() => true;

    /// <summary>Whether the level is marked as difficult on the player's current map.</summary>
    public static bool IsDifficult(string levelId)
    {
        string mapId = Singleton<MapManagerImpl>.instance?.GetCurrentMapId() ?? "";
        return Singleton<Korv.LevelManagerImpl>.instance?.isDifficultLevel(levelId, mapId) ?? false;
    }

    /// <summary>The popup kind for a level's info: a difficult level's own, and each with the offer and the video
    /// when the data shows both; the plain kind where the popup manager has no such row.</summary>
    public static PopUpType Kind(bool hard, LevelInfoPopUpData data)
    {
        var kind = (hard, data.showOffer && data.showVideo) switch
        {
            (false, false) => PopUpType.LevelInfo,
            (false, true) => PopUpType.LevelInfoOfferAndVideo,
            (true, false) => PopUpType.LevelInfoHard,
            _ => PopUpType.LevelInfoHardVideoAndOffer,
        };
        return Singleton<PopUpManagerImpl>.instance is { } popUps && !popUps.HasPopUp(kind) ? PopUpType.LevelInfo : kind;
    }

    /// <summary>Opens the info popup of a level that was cleaned to be played again, with the retry video when one
    /// may be shown and the pre-level offer when one may be: its play restarts the level.</summary>
    public static UIPopUpController? ShowToPlayAgain(string levelId)
    {
        // A recipe's level is played again through its own info popup.
        if (Singleton<BlackboardImpl>.instance?.transientData.saga is { selectedMapId.Length: > 0, selectedRecipeId.Length: > 0 } saga
            && Engine.Current.Scenes.ActiveScene.BuildIndex == SagaLevelInfoUIPopUpController.SagaLevelSceneIndex
            && Singleton<PopUpManagerImpl>.instance is { } manager && manager.HasPopUp(PopUpType.SagaLevelInfo))
            return SagaLevelInfoUIPopUpController.ShowToPlayAgain(levelId, saga.selectedMapId, saga.selectedRecipeId);
        var data = RetryData(levelId);
        return Singleton<PopUpManagerImpl>.instance?.ShowPopUp(Kind(IsDifficult(levelId), data), data, false, false, true);
    }

    public override void Refresh() => boosterListUIController?.Refresh();

    /// <summary>The goals in words, one a line: the goal's own text where its record has one ("Defeat the boss: 3"),
    /// else its kind ("Clean board", "Destroy tiles: 12").</summary>
    public static string GoalsOf(Korv.LevelJson level)
    {
        var manager = Singleton<Korv.LevelManagerImpl>.instance;
        var lines = new List<string>();
        foreach (var goal in level.levelConfig?.winConditions ?? new())
        {
            string name = WinConditionUIController.NameOf(goal.id, manager?.GetWinConditionData(goal.id));
            lines.Add(goal.amount > 0 ? name + ": " + goal.amount : name);
        }
        return string.Join("\n", lines);
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    public override void Close(bool clearQueue)
    {
        if (_playCloseSound)
            Singleton<SoundManagerImpl>.instance?.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    public override void CloseActions()
    {
        freeBooster = "";
        playingVideo = false;
        MarkUninitialized();
        base.CloseActions();
    }

    /// <summary>The play button: the chosen boosters are charged, the last recipe level's traces cleared and the
    /// popup closes. From the menu the level's scene loads once the popup has gone. In a level, the level goes on:
    /// its paused set-up resumes (and turns the input on itself), or, when it already waits for a move, it takes
    /// input at once; or it starts again when it was cleaned for a restart or must take the boosters in.
    /// A level that cannot be played only closes the popup.</summary>
    public virtual void PlayLevel()
    {
        if (data?.levelJson is not { } level)
        {
            Close(false);
            return;
        }
        _playCloseSound = false;
        // Without a life the player gets the lives popup instead, which brings this one back when it closes.
        if ((PlayerManager.instance?.GetCurrentPlayerState()?.lives ?? 1) < 1)
        {
            Close(false);
            ShowAddLivesPopUp();
            return;
        }
        // A level whose set-up waits behind the popup takes the chosen boosters in when it goes on; one that
        // already runs, or was cleaned for a restart, starts again.
        bool restart = !pausesLevel;
        checkBoostersSelected(true);
        ClearCompletedSagaLevel();
        cloneLevelJson = level.Clone();
        MarkReplay();
        bool showVideo = data.showVideo;
        // The pending switch is set before the close, which acts on it at once when the popup has no animation.
        if (Engine.Current.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex)
        {
            _isGoingToGameplay = true;
            Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.SetChangingScene();
            Close(false);
        }
        else
        {
            _isRestarting = restart;
            Close(false);
            if (!restart)
                GoOnWithLevel();
        }
        if (showVideo)
            VideoRewardManager.instance?.ResetRetry();
    }

    /// <summary>The level behind the popup goes on without a restart.</summary>
    private void GoOnWithLevel()
    {
        var state = Contexts.sharedInstance.gameState;
        if (pausesLevel)
        {
            pausesLevel = false;
            state.CreateGameModePauseCommand(false);
            // A lives popup in between took the HUD out; the level goes on without the restart that brings it in.
            HUDUIController.Find()?.ComeBackIn();
        }
        if (state.currentPhaseEntity?.currentPhase.id == PhaseActivateSystem.WaitForMovePhaseId)
            state.ChangeInputState(true);
    }

    /// <summary>Forgets the recipe level finished last, so the recipe map shows no level as just won.</summary>
    public static void ClearCompletedSagaLevel()
    {
        if (Singleton<BlackboardImpl>.instance?.transientData.gameplay is { } gameplay)
        {
            gameplay.sagaLevelCompletedMap = "";
            gameplay.sagaLevelCompletedRecipe = "";
        }
        if (PlayerManager.instance?.Results is { } results)
        {
            results.sagaLevelCompletedMap = "";
            results.sagaLevelCompletedRecipe = "";
        }
        var preferences = Engine.Current.Preferences;
        preferences.SetString(PlayerManagerImpl.PREF_SAGA_LEVEL_COMPLETED, "");
        preferences.SetInt(ShowSagaMapSystem.PREF_MAP_SHOWN, 0);
    }

    /// <summary>A level played again counts for the three-star event when it is won.</summary>
    private void MarkReplay()
    {
        bool replay = PlayerManager.instance?.GetCurrentPlayerLevelData(levelId) is { isCompleted: true };
        if (PlayerManager.instance is { } players)
            players.Results.isStarEventLevel = replay;
        if (Singleton<BlackboardImpl>.instance?.transientData.meta is { } meta)
            meta.isStarEventLevel = replay;
    }

    /// <summary>The close button: in the menu the popup only closes and the player stays; over a level the player
    /// leaves it for the menu once the popup has gone.</summary>
    public virtual void ClosePopUp(bool clearQueue)
    {
        if (Engine.Current.Scenes.ActiveScene.BuildIndex != MenuScene.BuildIndex)
        {
            _isChangingScene = true;
            GameMode?.SetChangingScene();
            GameMode?.SetQuitingLevel(true);
            clearQueue = false;
        }
        Close(clearQueue);
    }

    /// <summary>The fill-lives popup, asked to open this popup again when it closes.</summary>
    public virtual void ShowAddLivesPopUp() => FillLivesUIPopUpController.Open(FillLivesUIPopUpController.VideoToOffer(), true, popUpType);

    /// <summary>Takes one of each chosen booster from the player, except those the level gives and the video's
    /// free one; saves once when something was taken.</summary>
    public virtual void checkBoostersSelected(bool saveOnFinish)
    {
        TakeChosenBoosters(data?.levelJson?.levelConfig?.boosters, freeBooster, saveOnFinish);
    }

    /// <summary>Takes one of each booster chosen on the blackboard from the player, except those the level gives
    /// (<paramref name="levelBoosters"/>) and the video's free one; saves once when something was taken and asked to.</summary>
    public static void TakeChosenBoosters(List<string>? levelBoosters, string freeBooster, bool saveOnFinish) =>
        BoosterManager.instance?.TakeChosen(levelBoosters, freeBooster, saveOnFinish);

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (!visible && _isGoingToGameplay)
        {
            _isGoingToGameplay = false;
            var level = cloneLevelJson;
            cloneLevelJson = null;
            data = null;
            Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.GoToGameplay(level);
            return;
        }
        if (!visible && _isChangingScene)
        {
            _isChangingScene = false;
            data = null;
            GameMode?.GoToMainMenu();
            return;
        }
        if (visible || !_isRestarting)
            return;
        _isRestarting = false;
        data = null;
        GameMode?.Restart();
    }
}

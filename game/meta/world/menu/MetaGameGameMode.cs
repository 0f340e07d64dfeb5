using System.Collections;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// The game mode of the menu scene (scene 2): starts the menu's entity world, initialises the managers the menu
/// needs and records the first visit of the menu; the hub through which the menu phases and screens show the
/// home screen, the star reward and the rating request, charge a level left unfinished and leave for a level.
/// Reached as <see cref="MetaGameManagerImpl.CurrentMetaGameGameMode"/>. Main thread only.
/// </summary>
public class MetaGameGameMode : Common.GameMode, Korv.IStoryPresenter
{
    public const string PREF_SHOW_NEXT_LEVEL = "pref_show_next_level";
    public const string PREF_USER_FIRST_TIME = "pref_user_first_time";
    public const string PREF_NEED_TO_UPDATE_PLAYER = "pre_need_to_update_player";
    public const string PREF_ASKED_ON_LEVEL = "ASKED_ON_LEVEL";
    public const int LevelSceneIndex = 3;
    public const int SagaLevelSceneIndex = 4;
    public const int InfiniteSceneIndex = 5;
    public const int EventSceneIndex = 7;

    public float autoShowLevelInfoDelay = 2f;
    public MetaGameController? metaGameController;
    public HomeUIController? mainMenuController;
    public MainMenuTopUIController? mainMenuTopController;
    public MainMenuButtonsUIController? mainMenuButtonsUiController;
    public AvatarUIController? character;
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.LevelData), false)] public List<string> levelsToRateApp = new();
    public bool canShowRateApp = true;

    protected override void Start() => StartGameMode();

    protected override void LoadControllers()
    {
        if (metaGameController != null)
            return;
        metaGameController = GameObject.FindObjectOfType<MetaGameController>();
        if (metaGameController == null)
            metaGameController = new GameObject("MetaGameController").AddComponent<MetaGameController>();
    }

    /// <summary>The managers of the menu, in the menu's order.</summary>
    protected override void InitControllers()
    {
        Singleton<BlackboardImpl>.instance?.Init();
        Singleton<DataManagerImpl>.instance?.Init(true);
        Singleton<RemoteConfigManagerImpl>.instance?.Init(false);
        Singleton<LocalizationManagerImpl>.instance?.Init(false);
        PlayerManager.instance?.Init(true);
        Singleton<MapManagerImpl>.instance?.Init(true);
        Singleton<PlaceManagerImpl>.instance?.Init(true);
        Singleton<ItemManagerImpl>.instance?.Init(true);
        Singleton<SkinManagerImpl>.instance?.Init(true);
        Singleton<SpecialOfferManagerImpl>.instance?.Init(true);
        Singleton<ThreeStarsEventManagerImpl>.instance?.Init(true);
        Singleton<StoreManagerImpl>.instance?.Init(true);
        Singleton<ShopManagerImpl>.instance?.Init(true);
        Singleton<TipManagerImpl>.instance?.Init(true);
        Singleton<MessageManagerImpl>.instance?.Init(true);
        Singleton<MissionManagerImpl>.instance?.Init(true);
        Singleton<MetaMissionManagerImpl>.instance?.Init(true);
        Singleton<RewardManagerImpl>.instance?.Init(false);
        AnalyticsManager.instance?.Init(false);
        Singleton<Common.SoundManagerImpl>.instance?.Init(false);
        Singleton<PopUpManagerImpl>.instance?.Init(false);
        VideoRewardManager.instance?.Init(false);
        Singleton<DailyChallengeManagerImpl>.instance?.Init(false);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => Taliq.UI.MetaMapUIController.OnCloseMap += h, h => Taliq.UI.MetaMapUIController.OnCloseMap -= h, BackRecipeBookPanel);
        Listen(h => RecipeBookUIPopUpController.OnRecipeBookClosed += h, h => RecipeBookUIPopUpController.OnRecipeBookClosed -= h, HomeAfterRecipeBook);
        Listen<UIPopUpController>(h => UIPopUpController.OnShowed += h, h => UIPopUpController.OnShowed -= h, handleOnPopUpShowed);
        Listen<UIPopUpController>(h => UIPopUpController.OnClosed += h, h => UIPopUpController.OnClosed -= h, handleOnPopUpClosed);
    }

    protected override void StartActions()
    {
        base.StartActions();
        if (metaGameController != null && !metaGameController.isStarted && !metaGameController.isFinished)
        {
            metaGameController.isStarted = true;
            metaGameController.startActions();
        }
        Init(true);
        var preferences = Engine.Current.Preferences;
        if (preferences.GetInt(PREF_USER_FIRST_TIME, -1) == 0)
            PopUpServices.TrackFTUEInteraction?.Invoke("MainMenu");
        preferences.SetInt(PREF_USER_FIRST_TIME, 1);
        preferences.SetInt(PREF_NEED_TO_UPDATE_PLAYER, 1);
    }

    protected override void FinishActions()
    {
        base.FinishActions();
        if (metaGameController != null)
            metaGameController.FinishGame();
    }

    public virtual void Restart()
    {
        if (metaGameController != null)
            metaGameController.SwitchScene(Engine.Current.Scenes.ActiveScene.BuildIndex, true);
    }

    bool Korv.IStoryPresenter.ShowStory(StoryData story) => PresentStory(story);

    // Leaving the menu for a level: the caller has stored the level and the choices on the blackboard.
    public virtual void GoToGameplay(Korv.LevelJson? level) => GoToLevel(level, LevelSceneIndex, true, true);

    public virtual void GoToSagaGameplay(Korv.LevelJson? level) => GoToLevel(level, SagaLevelSceneIndex, true, true);

    public virtual void GoToInfiniteGameplay(Korv.LevelJson? level) => GoToLevel(level, InfiniteSceneIndex, true, false);

    public virtual void GoToEventGameplay(Korv.LevelJson? level) => GoToLevel(level, EventSceneIndex, false, false);

    private void GoToLevel(Korv.LevelJson? level, int scene, bool requiresChange, bool trackFirstPlay)
    {
        if (requiresChange)
        {
            if (!IsChangingScene)
                return;
            IsChangingScene = false;
        }
        var levels = Singleton<Korv.LevelManagerImpl>.instance;
        if (levels != null)
            levels.currentLevel = level;
        string id = level?.id ?? "";
        if (trackFirstPlay && PlayerManager.instance?.GetCurrentPlayerLevelData(id) is not { timesPlayed: > 0 })
            PopUpServices.TrackFTUEInteraction?.Invoke("StartLevel" + id);
        // The level was chosen behind its info popup here: in the level scene it plays at once.
        HUDUIController.ShowLevelInfoOnStart = false;
        if (metaGameController != null)
            metaGameController.SwitchScene(scene, false);
        Singleton<Common.SoundManagerImpl>.instance?.PlayGamePlayMusic();
    }

    /// <summary>The recipe book has closed: the home comes back, through the tab bar when the book was opened over
    /// another tab (a recipe map's book), so that the bar marks the home and the other tab's screen goes.</summary>
    private void HomeAfterRecipeBook()
    {
        ShowHomePanel();
        ShowHome();
    }

    /// <summary>The home screen and the tab bar come in; a level left running when the app stopped is charged.</summary>
    public virtual void ShowHome()
    {
        if (mainMenuController != null)
        {
            mainMenuController.CheckInOutAnimation();
            mainMenuController.GameObject.SetActive(true);
            mainMenuController.Init(true);
        }
        if (mainMenuTopController != null)
        {
            mainMenuTopController.GameObject.SetActive(true);
            mainMenuTopController.Init(true);
        }
        if (mainMenuButtonsUiController != null)
        {
            mainMenuButtonsUiController.GameObject.SetActive(true);
            mainMenuButtonsUiController.Init(true);
        }
        CheckLevelFinished();
    }

    public virtual void HideMenuButtons()
    {
        if (mainMenuController != null)
            mainMenuController.GameObject.SetActive(false);
        if (mainMenuTopController != null)
            mainMenuTopController.GameObject.SetActive(false);
        if (mainMenuButtonsUiController != null)
            mainMenuButtonsUiController.GameObject.SetActive(false);
    }

    public virtual void ChangeLevel()
    {
        if (mainMenuController != null)
            mainMenuController.ShowPlayButtonAnimation();
    }

    /// <summary>
    /// Charges a level that was left running when the application stopped ("LEVEL_IN_PROGRESS" and
    /// "START_LEVEL_TIME"): the endless run loses its streak and a life, an event level nothing, any other level
    /// a life, stamped with the level's start time; then both keys are cleared. Without a kind or a time nothing
    /// changes; a time that is not a number is logged and charged without a stamp.
    /// </summary>
    public virtual void CheckLevelFinished()
    {
        var preferences = Engine.Current.Preferences;
        int kind = preferences.GetInt(Korv.GameplayGameMode.PREF_LEVEL_IN_PROGRESS, 0);
        string time = preferences.GetString(Korv.GameplayGameMode.PREF_START_LEVEL_TIME, "");
        if (kind == 0 || time.Length == 0)
            return;
        if (!long.TryParse(time, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long stamp))
        {
            Debug.LogWarning("[" + GetType().Name + "] The start time of the level left running, \"" + time + "\", is not a number.");
            stamp = 0;
        }
        if (PlayerManager.instance is { } players)
        {
            if (kind >= 2)
                players.AddPlayerDailyChallengeLose(players.currentPlayerId, true, stamp);
            else if (kind != -1)
                players.RemoveLivesFromCurrentPlayer(1, true, stamp);
        }
        preferences.SetInt(Korv.GameplayGameMode.PREF_LEVEL_IN_PROGRESS, 0);
        preferences.SetString(Korv.GameplayGameMode.PREF_START_LEVEL_TIME, "");
    }

    public virtual void ShowStorePanel() => mainMenuButtonsUiController?.OpenStore();

    public virtual void ShowChallengePanel() => mainMenuButtonsUiController?.OpenChallenge();

    public virtual void ShowStarEventPopUp() => mainMenuButtonsUiController?.OpenStartEventDirect();

    /// <summary>The events tab with the live event's own screen over it.</summary>
    public virtual void ShowEventPopUp(GameEventData gameEvent) => mainMenuButtonsUiController?.OpenEventDirect(gameEvent);

    public virtual void ActiveChallengePanel() => mainMenuButtonsUiController?.ActiveChallengePanel();

    public virtual void ShowRecipeBookPanel() => mainMenuButtonsUiController?.OpenRecipeBook(false);

    public virtual void ShowHomePanel() => mainMenuButtonsUiController?.OpenHome();

    public virtual void BackRecipeBookPanel() => mainMenuButtonsUiController?.BackRecipeBook();

    /// <summary>The saga tab on the recipes of the recipe's place.</summary>
    public virtual void ShowSagaRecipesPanel(RecipeData recipeData)
    {
        mainMenuButtonsUiController?.OpenRecipeBook(false);
        (mainMenuButtonsUiController?.sagaController as SagaUIScreenController)?.ShowSagaRecipes(recipeData);
    }

    /// <summary>The saga tab with the recipe's own level map over it.</summary>
    public virtual void ShowSagaMapPanel(RecipeData recipeData)
    {
        mainMenuButtonsUiController?.OpenRecipeBook(false);
        (mainMenuButtonsUiController?.sagaController as SagaUIScreenController)?.ShowSagaMap(recipeData);
    }

    public virtual void ShowDailyChallenge() => mainMenuButtonsUiController?.OpenChallenge();

    /// <summary>The cook on the home screen says the text.</summary>
    public virtual void ShowCharacterText(TarnelTextData text) => character?.ShowText(text);

    /// <summary>Coins fly into the top bar's coin counter, which then counts up by <paramref name="coins"/>.</summary>
    public virtual void ShowCoinsFx(int coins) => mainMenuTopController?.playerInfoUIController?.ShowCoinFx(coins);

    public virtual void ShowStars() => StartCoroutine(showStarsCoroutine());

    private IEnumerator showStarsCoroutine()
    {
        yield return new WaitForSeconds(1.5f);
        if (PlayerManager.instance?.Results.isLevelCompleted ?? false)
            AddStarsPopUpLayout.Row.Show(forceInit: true);
    }

    public bool IsLevelToShowRate(string currentLevelId) => levelsToRateApp is { Count: > 0 } && levelsToRateApp.Contains(currentLevelId);

    public virtual void ShowRateApp(string currentLevelId)
    {
        if (!canShowRateApp)
            return;
        Engine.Current.Preferences.SetString(PREF_ASKED_ON_LEVEL, currentLevelId);
        RateAppPopUpLayout.Row.Show(forceInit: true);
    }

    public bool mustShowLevelInfo()
    {
        if (Engine.Current.Preferences.GetInt(PREF_SHOW_NEXT_LEVEL, 0) == 0)
            return false;
        string id = PlayerManager.instance?.GetCurrentPlayerCurrentLevelId() ?? "";
        return !(Singleton<Korv.LevelManagerImpl>.instance?.IsLevelCompleted(id) ?? false);
    }

    public bool mustShowFullLives() => Engine.Current.Preferences.GetInt(PREF_USER_FIRST_TIME, -1) == 0;

    /// <summary>Waits the auto-show delay and a frame; nothing starts it.</summary>
    public IEnumerator showLevelinfoCoroutine()
    {
        yield return new WaitForSeconds(autoShowLevelInfoDelay);
        yield return null;
    }

    /// <summary>Waits the auto-show delay, then marks the first time over when the full-lives popup is due, and a
    /// frame; nothing starts it.</summary>
    public IEnumerator showFullLivesCoroutines()
    {
        yield return new WaitForSeconds(autoShowLevelInfoDelay);
        if (mustShowFullLives())
            Engine.Current.Preferences.SetInt(PREF_USER_FIRST_TIME, 1);
        yield return null;
    }

    public void ForceStartGameMode() => NotifyGameModeStarted();

    /// <summary>A reward or missions popup takes the whole screen: the home, the top bar and the tab bar go.</summary>
    private void handleOnPopUpShowed(UIPopUpController popUp)
    {
        if (popUp is RewardUIPopUpController or MissionUIPopUpController)
            HideMenuButtons();
        if (popUp.popUpType == PopUpType.SpecialOffer)
            canShowRateApp = false;
    }

    /// <summary>A reward or missions popup has closed: the home comes back and the reward's coins fly in.</summary>
    private void handleOnPopUpClosed(UIPopUpController popUp)
    {
        if (popUp is RewardUIPopUpController or MissionUIPopUpController)
        {
            ShowHome();
            ShowCoinsFx(popUp is RewardUIPopUpController reward ? reward.coinsToAdd : 0);
        }
        if (popUp.popUpType == PopUpType.SpecialOffer)
            canShowRateApp = true;
    }
}

using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The older main-menu screen beside the home tab: the same slide, quit confirmation and testers' buttons, a plain
/// Play (the current level's info popup, or the no-more-levels popup once that level is won) and the extra buttons
/// of the add-star video, the store, infinite lives, the recipe book and the leaderboard. The tab bar and the menu
/// game mode never show it; the menu scene does not hold one. Main thread only.
/// </summary>
public class MainMenuUIController : HomeScreenControllerBase
{
    public const string TEST_IN_APP_PRODUCT_ID = "com.ostrevane.quorrin.coins1";

    public GameObject? addStarButton;
    public AddStarsVideoRewardData? addStarVideoReward;
    /// <summary>Set while the add-star video may pay out: its button is up and no popup covers the screen.</summary>
    public bool checkStars;

    public string InTrigger => _inTrigger;
    public string OutTrigger => _outTrigger;
    public bool isShowed => _isShowed;
    public bool levelInfoShowed => _levelInfoShowed;

    /// <summary>The quit confirmation keeps the state it was last shown with.</summary>
    protected override bool ForceQuitConfirmation => false;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, handleOnVideoRewardComplete);
        Listen(h => AddExtraStarUIPopUpController.OnStarsArrived += h, h => AddExtraStarUIPopUpController.OnStarsArrived -= h, Refresh);
    }

    /// <summary>The mission chest the player holds (none is created here), the star mission, the play button, the
    /// testers' buttons, the add-star video when one may be shown and the infinite button while the daily challenge
    /// is open.</summary>
    protected override void InitControllers()
    {
        base.InitControllers();
        ShowMissionChest();
        starMissionUIController?.Init(true);
        playButtonUIController?.Init(true);
        ShowDevelopmentButtons();
        addStarVideoReward = VideoRewardManager.instance?.GetAddStarVideoRewardData(-1);
        checkStars = AddStarVideoShowable();
        addStarButton?.SetActive(checkStars);
        infiniteButton?.SetActive(Singleton<DailyChallengeManagerImpl>.instance?.isDailyChallengeAvailable() ?? false);
        _isShowed = true;
    }

    public override void Refresh()
    {
        base.Refresh();
        bool showable = AddStarVideoShowable();
        addStarButton?.SetActive(showable);
        checkStars = addStarButton != null ? addStarButton.ActiveSelf : showable;
    }

    private bool AddStarVideoShowable() =>
        addStarVideoReward is not null && (VideoRewardManager.instance?.CanShowVideoReward(addStarVideoReward) ?? false);

    /// <summary>The Play button: the player's current level.</summary>
    public virtual void Play() => Play(_player?.progression?.currentLevelId ?? "", true);

    /// <summary>Unchecked, the level's info popup forced open; checked, the no-more-levels popup for a won level and
    /// the plain level info otherwise.</summary>
    public virtual void Play(string levelId, bool checkIsCompleted)
    {
        if (!checkIsCompleted)
        {
            ShowLevelInfoUnchecked(levelId);
            return;
        }
        if (PlayerManager.instance?.GetCurrentPlayerLevelData(levelId) is { isCompleted: true })
        {
            NoMoreLevelsPopUpLayout.Row.Show();
            return;
        }
        _levelInfoShowed = true;
        LevelInfoPopUpLayout.Row.Show(new LevelInfoUIPopUpController.LevelInfoPopUpData(levelId, null, false, false, ""), forceInit: true);
    }

    public virtual void ShowVideoAddStar()
    {
        if (addStarVideoReward is not null)
            VideoRewardManager.instance?.ShowAddStarsVideoReward(addStarVideoReward);
    }

    public virtual void OpenSocial() => PopUps?.ShowPopUp(PopUpType.Leaderboard);

    public virtual void ShowStore() => StorePopUpLayout.Row.Show();

    public virtual void ShowInfiniteLives() => FullLivesPopUpLayout.Row.Show();

    public virtual void ShowRecipesBook() =>
        RecipeBookPopUpLayout.Row.Show(new RecipeBookUIPopUpController.RecipeBookOpenData(false, null), forceInit: true);

    public virtual void ShowCharacter(bool show) { }

    /// <summary>The testers' purchase of the smallest coin pack.</summary>
    public virtual void TestInApp() => ShopManager.instance?.BuyInApp(TEST_IN_APP_PRODUCT_ID);

    protected override void handleOnPopUpShowed(UIPopUpController popUp)
    {
        checkStars = false;
        base.handleOnPopUpShowed(popUp);
    }

    protected override void handleOnPopUpClosed(UIPopUpController popUp)
    {
        checkStars = true;
        base.handleOnPopUpClosed(popUp);
    }

    /// <summary>The add-star video's reward: the video counted, its stars added to the star mission, then the
    /// extra-star popup.</summary>
    private void handleOnVideoRewardComplete(string videoRewardId)
    {
        if (string.IsNullOrEmpty(videoRewardId) || !checkStars || addStarVideoReward is not { } reward || reward.id != videoRewardId)
            return;
        var players = PlayerManager.instance;
        players?.AddVideoRewardToPlayer(videoRewardId);
        players?.AddCurrentPlayerStarMissionProgression(reward.starsToAdd, true);
        ExtraStarPopUpLayout.Row.Show();
    }
}

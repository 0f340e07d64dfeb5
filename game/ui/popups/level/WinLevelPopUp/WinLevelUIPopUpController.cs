namespace Vantor.Common.UI;

/// <summary>The won level: its stars and score, and, opened with an add-stars video row, a video that adds stars
/// to the level and the star mission once. Next plays the player's next level; the way back (the close button)
/// leads to the menu, or to the next level while the build has no menu.</summary>
public class WinLevelUIPopUpController : LevelEndUIPopUpController
{
    protected bool _isGoingToMain;
    public Platform.UI.Button? videoButton;
    public Taliq.AddStarsVideoRewardData? _videoRewardData;
    public WinLevelCharacterUIController? winLevelCharacterUIController;

    public override void setData(object? data) => _videoRewardData = data as Taliq.AddStarsVideoRewardData;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => Taliq.VideoRewardManagerImpl.OnVideoRewardComplete += h, h => Taliq.VideoRewardManagerImpl.OnVideoRewardComplete -= h,
            VideoRewardManageImpl_OnVideoRewardComplete);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        var score = Singleton<Korv.ScoreManagerImpl>.instance;
        if (titleText != null)
            titleText.Value = LevelTitle(LevelId);
        if (scoreText != null)
            scoreText.Value = ((int)(score?.CurrentScore ?? 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowStars((int)(score?.CurrentStars ?? 0));
        ShowTryOut();
        if (winLevelCharacterUIController != null)
        {
            winLevelCharacterUIController.setData(LevelId);
            winLevelCharacterUIController.Init(true);
        }
        if (videoButton != null)
            videoButton.Interactable = true;
    }

    /// <summary>The video button.</summary>
    public virtual void ShowAddStarsVideoReward() => Taliq.VideoRewardManager.instance?.ShowAddStarsVideoReward(_videoRewardData);

    /// <summary>The held row's video was watched: its stars count for the star mission and the level, and the
    /// button cannot be used again.</summary>
    protected virtual void VideoRewardManageImpl_OnVideoRewardComplete(string videoRewardId)
    {
        if (string.IsNullOrEmpty(videoRewardId) || _videoRewardData is null || videoRewardId != _videoRewardData.id)
            return;
        var players = Taliq.PlayerManager.instance;
        players?.AddVideoRewardToPlayer(videoRewardId);
        players?.AddCurrentPlayerStarMissionProgression(_videoRewardData.starsToAdd, false);
        players?.AddCurrentPlayerLastCompletedLevelStars(_videoRewardData.starsToAdd, true);
        ShowStars(shownStars + _videoRewardData.starsToAdd);
        if (videoButton != null)
            videoButton.Interactable = false;
    }

    /// <summary>The next button: the player's next level.</summary>
    public virtual void NextLevel()
    {
        Close(true);
        // The level after the won one on the map (the same one at the map's end); the won level goes first,
        // its board, shooter and goals would otherwise stay beside the next level's.
        if (Singleton<Korv.LevelManagerImpl>.instance is { } levels)
            levels.RequestLevel(levels.GetNextLevelId(LevelId));
        GameMode?.gameController?.Clean();
        GameMode?.NextLevel();
    }

    /// <summary>The way back: once the popup has gone the level is left for the menu.</summary>
    public virtual void Continue()
    {
        if (!Platform.Core.Engine.Current.Scenes.IsRegistered(Korv.GameplayGameMode.MenuSceneIndex))
        {
            NextLevel();
            return;
        }
        GameMode?.SetChangingScene();
        _isGoingToMain = true;
        Taliq.VideoRewardManager.instance?.ShowInterstitial();
        Close(false);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (visible || !_isGoingToMain)
            return;
        _isGoingToMain = false;
        GameMode?.GoToMainMenu();
    }
}

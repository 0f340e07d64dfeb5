namespace Vantor.Common.UI;

/// <summary>The lost level. Retry leads to the level's info popup to play it again; giving up (the close button)
/// leads back to the menu, or plays the level again while the build has no menu.</summary>
public class LoseLevelUIPopUpController : LevelEndUIPopUpController
{
    public LevelResultUIController? levelResultUIController;
    protected bool _losing;

    public override void ShowActions()
    {
        PlayShowSoundFx(true);
        base.ShowActions();
    }

    /// <summary>The back key gives up, whether or not the popup listens to it, unless another popup stands over it.
    /// Giving up closes the popup itself, so it is not closed twice.</summary>
    public override void BackButtonActions()
    {
        if (IsShowed && PopUpManagerImpl.Current?.isFirstInQueue(popUpType) != false)
            Continue();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        _losing = false;
        levelResultUIController?.Init(true);
        ShowTryOut();
        if (titleText != null)
            titleText.Value = LevelTitle(LevelId);
        if (scoreText != null)
            scoreText.Value = ((int)(Singleton<Korv.ScoreManagerImpl>.instance?.CurrentScore ?? 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Gives up: once the popup has gone the level is left for the menu.</summary>
    public virtual void Continue()
    {
        Platform.Core.Engine.Current.Preferences.SetInt(Korv.GameplayGameMode.PREF_SHOW_NEXT_LEVEL, 0);
        _losing = true;
        GameMode?.SetChangingScene();
        Taliq.VideoRewardManager.instance?.ShowInterstitial();
        Close(false);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (visible || !_losing)
            return;
        _losing = false;
        GameMode?.GoToMainMenu();
    }

    /// <summary>Retry: the level's info popup again, with the retry video when one may be shown; its play (with a
    /// life left) starts the level anew.</summary>
    public virtual void Retry()
    {
        Close(false);
        GameMode?.gameController?.Clean();
        LevelInfoUIPopUpController.ShowToPlayAgain(LevelId);
    }
}

using System.Collections;
using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The game mode of a level scene as the meta-game sees it: it brings up the meta-game managers a level needs
/// (store, shop, rewarded videos, continues), routes the win, lose, "you did it", party-time and continue moments
/// to the HUD, reports wins and losses to the analytics, tells the meta-game how a level ended (the win, and the
/// moves left when it was completed) and opens the level's info popup again a second after another popup closed
/// over it. The main level scene (3) runs this class; the recipe, endless and event scenes run its subclasses.
/// Every HUD call is skipped when the scene has no HUD. Main thread only.
/// </summary>
public class GameplayGameMode : Korv.GameplayGameMode
{
    public const float LevelInfoReshowDelay = 1f;

    /// <summary>The scene the computer plays in: a lost level there ends it instead of offering a continue.</summary>
    public const string AISceneName = "GameplayAIScene";

    /// <summary>A level ended with a result: true for a win; false for a lost level of the computer's scene.</summary>
    public static event Action<bool>? OnLevelEnds;

    /// <summary>A level was completed with this many moves left (before party time spends them); the "Movements"
    /// missions listen to it.</summary>
    public static event Action<int>? OnLevelCompletedRestMoves;

    protected bool levelInfoWasShowed;
    protected PopUpType levelInfoType;

    /// <summary>The meta-game's managers after the level's own (the continues included).</summary>
    protected override void InitControllers()
    {
        Singleton<RemoteConfigManagerImpl>.instance?.Init(false);
        base.InitControllers();
        PlayerManager.instance?.Init(true);
        Singleton<StoreManagerImpl>.instance?.Init(true);
        Singleton<ShopManagerImpl>.instance?.Init(false);
        VideoRewardManager.instance?.Init(false);
        Singleton<ContinueManagerImpl>.instance?.Init(true);
        Singleton<Common.SoundManagerImpl>.instance?.Init(true);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        // Through the virtual handlers, so that a subclass's own answer is the one that hears them.
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, p => HandleOnPopUpShowed(p));
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, p => HandleOnPopUpDismissed(p));
    }

    public override List<string>? GetCurrentPlayerActivePowerUps() => PlayerManager.instance?.GetCurrentPlayerActivePowerUps();

    public override void Win()
    {
        WinActions();
        HUDUIController.Find()?.Win();
    }

    /// <summary>The win reaches the analytics and the meta-game before the HUD opens the win popup.</summary>
    public override void WinActions()
    {
        LevelNeighbours.TrackGameWin();
        OnLevelEnds?.Invoke(true);
    }

    /// <summary>The HUD opens the lose popup, then the loss reaches the analytics.</summary>
    public override void Lose()
    {
        HUDUIController.Find()?.Lose();
        LevelNeighbours.TrackGameLose();
    }

    public override void PartyTime()
    {
        Singleton<StoreManagerImpl>.instance?.ResetLastPopupId();
        HUDUIController.Find()?.PartyTime();
    }

    /// <summary>The level is completed: its moves left are reported before party time turns them into bonus
    /// shots, then the HUD shows the "you did it" banner.</summary>
    public override void YouDidIt()
    {
        var state = Contexts.sharedInstance.gameState;
        if (Singleton<Korv.LevelManagerImpl>.instance?.currentLevelIsTryOut != true)
            OnLevelCompletedRestMoves?.Invoke(state.hasMoves ? Math.Max(0, state.moves.count) : 0);
        Singleton<StoreManagerImpl>.instance?.ResetLastPopupId();
        HUDUIController.Find()?.YouDidIt();
    }

    public override void InitHUD()
    {
        CleanWinCondition();
        if (HUDUIController.Find() is not { } hud)
            return;
        hud.CheckInOutAnimation();
        hud.Init(true);
    }

    public override void ShowShooter(bool show) => HUDUIController.Find()?.ShowShooter(show);

    public override void CleanWinCondition() => HUDUIController.Find()?.CleanWinCondition();

    public override void InitializeWinCondtions() => HUDUIController.Find()?.InitWinCondition();

    /// <summary>The HUD's continue popup; in the computer's scene the lost level ends instead.</summary>
    public override void ShowContinueLevel()
    {
        if (HUDUIController.Find() is not { } hud)
            return;
        if (Engine.Current.Scenes.ActiveScene?.Name == AISceneName)
            OnLevelEnds?.Invoke(false);
        else
            hud.ShowContinuePopUp();
    }

    /// <summary>The level starts again in place behind the restart's loading popup; no level info comes back
    /// until one is shown again. The loading popup shows at once: a restart asked for just after a popup closed
    /// (the info popup's Play) would otherwise wait out the popups' quiet time, and a set-up shorter than that
    /// would start the level before the popup showed, leaving it over the level for good.</summary>
    public override void Restart()
    {
        CleanWinCondition();
        HUDUIController.Find()?.Restart();
        PopUpTemplates.RestartLoadingRow.ShowForced();
        levelInfoWasShowed = false;
        base.Restart();
    }

    /// <summary>The popup kinds that are the level's info, opened again after a dismissal.</summary>
    protected virtual bool IsLevelInfo(PopUpType kind) =>
        kind is PopUpType.LevelInfo or PopUpType.LevelInfoOfferAndVideo or PopUpType.LevelInfoHard or PopUpType.LevelInfoHardVideoAndOffer;

    /// <summary>Whether the remembered level info may open again now (the player is not leaving).</summary>
    protected virtual bool CanShowLevelInfoAgain() => !isQuitingLevel;

    public virtual void HandleOnPopUpShowed(UIPopUpController popUp)
    {
        if (!IsLevelInfo(popUp.popUpType))
            return;
        levelInfoType = popUp.popUpType;
        levelInfoWasShowed = true;
    }

    /// <summary>A pending re-show is cancelled; one starts again while a level info was shown. The info popup that
    /// the level's set-up waits behind hands the level over to the player when it goes: it is not brought back.</summary>
    public virtual void HandleOnPopUpDismissed(UIPopUpController popUp)
    {
        StopAllCoroutines();
        if (popUp is LevelInfoUIPopUpController { pausesLevel: true })
            levelInfoWasShowed = false;
        if (levelInfoWasShowed)
            StartCoroutine(CheckLevelInfo());
    }

    public virtual IEnumerator CheckLevelInfo()
    {
        yield return new WaitForSeconds(LevelInfoReshowDelay);
        var popUps = Singleton<PopUpManagerImpl>.instance;
        if (popUps is not null && popUps.isQueueEmpty() && levelInfoWasShowed && CanShowLevelInfoAgain())
            popUps.ShowPopUp(levelInfoType, null, false, false, false);
    }
}

using System.Collections;
using Platform.Core;

namespace Vantor.Common.UI;

public partial class HUDUIController
{
    /// <summary>The popups that take the HUD off the screen while they show.</summary>
    public static readonly IReadOnlySet<PopUpType> OutPopUps = new HashSet<PopUpType>
    {
        PopUpType.Pause, PopUpType.AddBooster, PopUpType.NotEnoughCoins, PopUpType.FillLives, PopUpType.AddPowerUp,
        PopUpType.Continue, PopUpType.ThanksForPurchase, PopUpType.Store, PopUpType.ContinueVideo,
        PopUpType.FillLivesVideo, PopUpType.ConfirmationGameplay, PopUpType.EventConfirmation,
    };

    /// <summary>The level-info popups: closing one never brings the HUD back (the level starts behind it).</summary>
    public static readonly IReadOnlySet<PopUpType> LevelInfoPopUps = new HashSet<PopUpType>
    {
        PopUpType.LevelInfo, PopUpType.LevelInfoOfferAndVideo, PopUpType.LevelInfoHard, PopUpType.LevelInfoHardVideoAndOffer,
    };

    /// <summary>Seconds between a popup's close and the HUD sliding back in.</summary>
    public const float InDelay = 0.8f;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<UIPopUpController>(h => UIPopUpController.OnShowed += h, h => UIPopUpController.OnShowed -= h, UIPopUpController_OnShowed);
        Listen<UIPopUpController>(h => UIPopUpController.OnClosed += h, h => UIPopUpController.OnClosed -= h, UIPopUpController_OnClosed);
        Listen<GameMode>(h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, OnGameModeStarted);
        Korv.PhaseActivateSystem.AimTip = OnPhaseActivated;
    }

    protected override void UnBindEvents()
    {
        if (Korv.PhaseActivateSystem.AimTip == OnPhaseActivated)
            Korv.PhaseActivateSystem.AimTip = null;
        base.UnBindEvents();
    }

    private void OnPhaseActivated(bool waitsForMove)
    {
        if (waitsForMove)
            ShowAimTip();
        else
            CancelAimTip();
    }

    public virtual void UIPopUpController_OnShowed(UIPopUpController popUp)
    {
        if (animator != null && isShowed && OutPopUps.Contains(popUp.popUpType))
        {
            StopAllCoroutines();
            isShowed = false;
            FireTrigger(OutTrigger);
        }
        SetMuteKxBooster(true);
    }

    public virtual void UIPopUpController_OnClosed(UIPopUpController popUp)
    {
        if (!isShowed && !isRestarted && !LevelInfoPopUps.Contains(popUp.popUpType))
        {
            StopAllCoroutines();
            StartCoroutine(inDelayed(InDelay));
            if (popUp.popUpType is PopUpType.Store or PopUpType.NotEnoughCoins)
                StartCoroutine(EnableInputCoroutine(InDelay));
        }
        SetMuteKxBooster(false);
    }

    /// <summary>Slides the HUD back in after the delay when a popup had taken it out and the level goes on
    /// without a restart (which brings it in itself).</summary>
    public virtual void ComeBackIn()
    {
        if (isShowed || isRestarted)
            return;
        StopAllCoroutines();
        StartCoroutine(inDelayed(InDelay));
    }

    /// <summary>After the delay, slides the HUD back in, unless popups are still queued (the next close tries again).</summary>
    public virtual IEnumerator inDelayed(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (animator == null || !(Singleton<PopUpManagerImpl>.instance?.isQueueEmpty() ?? true))
            yield break;
        isShowed = true;
        FireTrigger(InTrigger);
        if (!shooterShowed)
            ShowShooter(true);
    }

    /// <summary>After the delay, the level takes input again, whether or not the HUD came back.</summary>
    public virtual IEnumerator EnableInputCoroutine(float delay)
    {
        yield return new WaitForSeconds(delay);
        Korv.GameStateContextExtension.ChangeInputState(Contexts.sharedInstance.gameState, true);
    }

    /// <summary>A power-up was activated: the HUD flashes.</summary>
    public virtual void OnPowerUpActivate(GameEntity entity, string powerUpId) => FireTrigger("flash");

    protected void FireTrigger(string trigger)
    {
        if (animator == null)
            return;
        animator.Enabled = true;
        animator.SetTrigger(trigger);
    }

    private void SetMuteKxBooster(bool muted)
    {
        if (muteKxBooster != null)
            muteKxBooster.Value = muted;
    }
}

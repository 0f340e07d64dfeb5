using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The HUD of an event level: the gameplay HUD with the streak counter. A win opens the event's completion once
/// the streak is complete, else the win popup between two levels; the continue offer is the event's own; a
/// lost level shows no lose popup (the restart offer, when asked for, stands over it).
/// </summary>
public class HUDEventUIController : HUDUIController
{
    public EventLevelsCounterUIController? levelsCounterController;

    private static EventTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.events;

    protected override void InitControllers()
    {
        base.InitControllers();
        if (levelsCounterController != null)
        {
            levelsCounterController.SetData(Run?.currentEvent?.id ?? "");
            levelsCounterController.Init(true);
        }
        ShowPauseAndPowerUps();
    }

    /// <summary>The event's daily-challenge configuration: its own when it names none, else the named one.</summary>
    public static DailyChallengeConfigData? ChallengeConfig(GameEventData gameEvent) =>
        gameEvent.dailyChallengeData is { } own && string.IsNullOrEmpty(gameEvent.dailyChallengeId)
            ? own
            : PlayerManager.instance?.World.GetDailyChallengeConfigDataById(gameEvent.dailyChallengeId);

    public override void Win()
    {
        CancelAimTip();
        // The won level already counts: the counter shows it while the next popup comes in.
        levelsCounterController?.Refresh();
        if (Run?.currentEvent is not { } gameEvent || EventTexts.PlayerEvent(gameEvent.id) is not { } record)
            return;
        if (ChallengeConfig(gameEvent) is { streaks: [var first, ..] } && record.currentStreakLevels >= first.levelsAmount)
            EventCompletedPopUpLayout.Row.Show(false, false, false, true);
        else
            EventLevelWinPopUpLayout.Row.Show(true, true, true);
    }

    /// <summary>Control: the win popup between two levels while the challenge has streaks left, else its end.</summary>
    public void NextStepActions()
    {
        if (Singleton<DailyChallengeManagerImpl>.instance?.thereAreMoreStreaks() ?? false)
            EventLevelWinPopUpLayout.Row.Show(true, true, true);
        else
            DailyChallengeCompletedPopUpLayout.Row.Show();
    }

    public override void Lose()
    {
        Engine.Current.Preferences.SetInt(Korv.GameplayGameMode.PREF_SHOW_NEXT_LEVEL, 0);
        Korv.PhaseFlow.GameMode?.GoToMainMenu();
    }

    public override void ShowContinuePopUp() =>
        EventContinueNormalPopUpLayout.Row.Show(true, false, true);

    public override void UIPopUpController_OnShowed(UIPopUpController popUp)
    {
        if (animator != null && isShowed && (OutPopUps.Contains(popUp.popUpType) || popUp.popUpType == PopUpType.EventLevelWin))
        {
            StopAllCoroutines();
            isShowed = false;
            FireTrigger(OutTrigger);
        }
    }

    public override void UIPopUpController_OnClosed(UIPopUpController popUp)
    {
        if (isShowed || isRestarted)
            return;
        StopAllCoroutines();
        if (popUp.popUpType == PopUpType.EventLevelWin)
            return;
        if (popUp.popUpType == PopUpType.PartyTime)
        {
            isShowed = false;
            FireTrigger(OutTrigger);
            return;
        }
        StartCoroutine(inDelayed(InDelay));
        if (popUp.popUpType is PopUpType.Store or PopUpType.NotEnoughCoins)
            StartCoroutine(EnableInputCoroutine(InDelay));
    }
}

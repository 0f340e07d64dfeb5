using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq.UI;

/// <summary>
/// The HUD of the endless run: the gameplay HUD with the streak's marks. A won level leads to the popup between
/// two levels, or, when it completed a streak, to the streak's reward and then on (or, after the last streak, to
/// the end of the challenge); a lost level leads straight back to the menu; the continue offers are the run's own.
/// </summary>
public class HUDInfiniteUIController : HUDUIController
{
    public DailyChallengeLevelsCounterUIController? levelsCounterController;

    private static string CurrentLevelId => Singleton<BlackboardImpl>.instance?.transientData.infinite.currentLevel ?? "";

    private static DailyChallengeManagerImpl? Challenge => Singleton<DailyChallengeManagerImpl>.instance;

    protected override void InitControllers()
    {
        base.InitControllers();
        levelsCounterController?.Init(true);
    }

    public override void Win()
    {
        CancelAimTip();
        // The won level already counts: the marks show it while the next popup comes in.
        levelsCounterController?.Refresh();
        var players = PlayerManager.instance;
        if (players is null || !players.hasPlayerDailyChallengeReward(players.currentPlayerId))
            InfiniteWinLevelPopUpLayout.Row.Show(CurrentLevelId, true, true, true);
        else
            DailyChallengeStreakCompletedPopUpLayout.Row.Show(Challenge?.thereAreMoreStreaks() ?? false, false, false, true);
    }

    public override void Lose()
    {
        Engine.Current.Preferences.SetInt(GameplayGameMode.PREF_SHOW_NEXT_LEVEL, 0);
        var mode = PhaseFlow.GameMode;
        mode?.SetChangingScene();
        mode?.GoToMainMenu();
    }

    public override void ShowContinuePopUp()
    {
        var videos = VideoRewardManager.instance;
        var row = videos?.GetContinueVideoRewardData();
        if (row is not null && videos!.CanShowVideoReward(row))
            InfiniteVideoContinuePopUpLayout.Row.Show(row, true, false, true);
        else
            InfiniteContinuePopUpLayout.Row.Show(true, false, true);
    }

    /// <summary>Every popup but the party time takes the HUD out.</summary>
    public override void UIPopUpController_OnShowed(UIPopUpController popUp)
    {
        if (animator == null || !isShowed)
            return;
        if (popUp.popUpType != PopUpType.PartyTime)
        {
            StopAllCoroutines();
            FireTrigger(OutTrigger);
        }
        isShowed = false;
    }

    public override void UIPopUpController_OnClosed(UIPopUpController popUp)
    {
        if (isShowed || isRestarted)
            return;
        StopAllCoroutines();
        if (popUp.popUpType == PopUpType.OpenReward && (Singleton<StoreManagerImpl>.instance?.lastOpenedPopupId ?? -1) == -1)
        {
            NextStepActions();
            return;
        }
        if (popUp.popUpType == PopUpType.InfiniteWinLevel)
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

    /// <summary>After a collected streak reward: the next level while streaks remain, else the challenge is done.</summary>
    public void NextStepActions()
    {
        if (Challenge?.thereAreMoreStreaks() ?? false)
        {
            InfiniteWinLevelPopUpLayout.Row.Show(CurrentLevelId, true, true, true);
            return;
        }
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, 0);
        preferences.SetString(GameplayGameMode.PREF_START_LEVEL_TIME, "");
        DailyChallengeCompletedPopUpLayout.Row.Show();
    }
}

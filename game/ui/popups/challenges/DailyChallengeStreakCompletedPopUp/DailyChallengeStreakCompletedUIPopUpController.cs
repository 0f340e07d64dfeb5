using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// After a won level that completed a streak (kind DailyChallengeStreakCompleted): Continue shows the streak's
/// reward, or leads on to the run's next level when no reward is pending, and clears the pending reward. Its
/// data tells whether more streaks follow, which shows the big text.
/// </summary>
public class DailyChallengeStreakCompletedUIPopUpController : UIPopUpController
{
    public Platform.Core.GameObject? bigText;
    public bool _showBigText;

    public override void setData(object? data)
    {
        if (data is bool show)
            _showBigText = show;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        bigText?.SetActive(_showBigText);
    }

    /// <summary>The popup's button.</summary>
    public void Continue()
    {
        var players = PlayerManager.instance;
        Close(false);
        if (players?.GetCurrentPlayerDailyChallengeData()?.rewardResult is { rewardId.Length: > 0 } reward)
            RewardPopUpLayout.Row.Show(reward, false, false, true);
        else
            InfiniteWinLevelPopUpLayout.Row.Show(Singleton<BlackboardImpl>.instance?.transientData.infinite.currentLevel, false, false, true);
        players?.RemovePlayerDailyChallengeReward(players.currentPlayerId, false);
    }
}

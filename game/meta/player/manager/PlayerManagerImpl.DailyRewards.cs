/*
 * Clears the completed flag on the rewards the player already holds, without adding or removing
 * any.
 */
namespace Vantor.Taliq;

public partial class PlayerManagerImpl
{
    public void ResetPlayerDailyRewards(string playerId, bool saveOnFinish)
    {
        var player = GetPlayerData(playerId);
        if (player is null)
            return;
        if (player.dailyRewards is { Count: > 0 } rewards)
        {
            foreach (var reward in rewards)
                reward.isCompleted = false;
            // The stamp goes back to -1 only when there were rewards to clear; an empty or missing
            // list leaves it alone.
            if (player.state is not null)
                player.state.lastCompleteDailyMissionTimeStamp = -1;
        }
        if (saveOnFinish)
            SavePlayerData(playerId, true);
    }

    public void ResetCurrentPlayerDailyRewards(bool saveOnFinish) => ResetPlayerDailyRewards(currentPlayerId, saveOnFinish);
}

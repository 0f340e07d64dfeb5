/*
 * Maps a PlayerState row, named after its player, to the record of lives, time stamps and flags; a
 * null row gives null.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerStateDataController : TableDataController<PlayerStateData, GameDBKorv.PlayerState>
{
    protected override TableBase? Table => gameDB?.PlayerStateTable;

    /// <summary>
    /// Values are copied unchanged. Some column names differ from the record's, as with
    /// lastVideoRewardTimestamoVal and lastVideoRewardTimeStamp, so match them by hand when
    /// editing.
    /// </summary>
    public override PlayerStateData? Convert(GameDBKorv.PlayerState? row) => row is null ? null : new()
    {
        playerId = row.Name,
        lives = row.livesVal,
        maxLives = row.maxLivesVal,
        lastLostLiveTimeStamp = row.lastLostLiveTimeStampVal,
        infiniteLivesTimeStamp = row.infiniteLifesTimeStapVal,
        lastCompleteMissionTimeStamp = row.lastCompleteMissionTimestamoVal,
        lastCompleteDailyMissionTimeStamp = row.lastCompleteDailyMissionTimestampVal,
        hasInfiniteLives = row.hasInfiniteLivesVal,
        timeBetweenLives = row.timeBetweenLivesVal,
        rateAppCancelled = row.rateAppCancelledVal,
        lastVideoRewardTimeStamp = row.lastVideoRewardTimestamoVal,
        levelLoseVideoReward = row.levelLoseCountVal,
    };
}

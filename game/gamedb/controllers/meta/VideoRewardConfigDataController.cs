/*
 * Turns rows of the logic database's VideoRewardConfig table into VideoRewardConfigData records,
 * copying field by field with no defaults or checks of its own.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

/// <summary>The rewarded-video switches of the logic database.</summary>
public class VideoRewardConfigDataController : TableDataController<VideoRewardConfigData, GameDBKorvLogic.VideoRewardConfig>
{
    /// <summary>
    /// Follows the current logicDB, so it is null while no logic database is set.
    /// </summary>
    protected override TableBase? Table => logicDB?.VideoRewardConfigTable;

    /// <summary>
    /// Start-level and retry carry only a switch, while the other four kinds also carry a
    /// requisites value.
    /// </summary>
    public override VideoRewardConfigData? Convert(GameDBKorvLogic.VideoRewardConfig? row) => row is null ? null : new VideoRewardConfigData
    {
        enableVideoDoubleReward = row.enableVideoDoubleRewardVal,
        enableVideoDoubleRewardRequisites = row.enableVideoDoubleRewardRequisitesVal,
        enableVideoContinue = row.enableVideoContinueVal,
        enableVideoContinueRequisites = row.enableVideoContinueRequisitesVal,
        enableVideoAddStars = row.enableVideoAddStarsVal,
        enableVideoAddStarsRequisites = row.enableVideoAddStarsRequisitesVal,
        enableVideoFillLives = row.enableVideoFillLivesVal,
        enableVideoFillLivesRequisites = row.enableVideoFillLivesRequisitesVal,
        enableVideoStartLevel = row.enableVideoStartLevelVal,
        enableVideoRetry = row.enableVideoRetryVal,
    };
}

using System.Globalization;
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerVideoRewardDataController : TableDataController<PlayerVideoRewardData, GameDBKorv.PlayerVideoReward>
{
    protected override TableBase? Table => gameDB?.PlayerVideoRewardTable;

    /// <summary>A stamp text that is not a decimal integer is logged and read as none, so one bad row cannot
    /// stop the default players from being built.</summary>
    public override PlayerVideoRewardData? Convert(GameDBKorv.PlayerVideoReward? row)
    {
        if (row is null)
            return null;
        long stamp = -1;
        if (!long.TryParse(row.timeStampVal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out stamp))
        {
            Debug.LogError("[" + GetType().Name + "] Invalid time stamp \"" + row.timeStampVal + "\" in row " + row.Name + ".");
            stamp = -1;
        }
        return new()
        {
            playerId = row.Name,
            videoRewardId = row.rewardIdVal ?? "",
            timesPlayed = row.timesShowedVal,
            timeStamp = stamp,
        };
    }
}

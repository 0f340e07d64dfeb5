/*
 * Each refresh raises one of two events, depending on whether the day after the stored stamp has
 * begun; the record itself is not changed.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Counts down to the day after the missions screen's video was last watched.</summary>
public class PlayerMissionVideoRewardChecker : PlayerCheckerController
{
    public static event Action<PlayerData, TimeSpan>? OnPlayerVideoMissionChanged;

    public static event Action<PlayerData>? OnPlayerVideoMissionReset;

    public override void Refresh()
    {
        if (_data?.state is not { } state || state.lastVideoRewardTimeStamp == -1)
            return;
        // Dropping the time of day makes a stamp of 15:00 on the 10th run out at 00:00 on the
        // 11th.
        var span = Stamps.FromTicks(state.lastVideoRewardTimeStamp).Date.AddDays(1) - WallClock.UtcNow;
        if (span > TimeSpan.Zero)
            OnPlayerVideoMissionChanged?.Invoke(_data, span);
        else
            OnPlayerVideoMissionReset?.Invoke(_data);
    }
}

using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Counts down the current daily reward and resets the steps once a day has passed since the last collection.</summary>
public class PlayerDailyRewardChecker : PlayerCheckerController
{
    /// <summary>Time left of the current step's active time (negative once it is due).</summary>
    public static event Action<PlayerData, TimeSpan>? OnPlayerDailyRewardChanged;

    public static event Action<PlayerData>? OnPlayerDailyRewardReset;

    public PlayerDailyRewardData? CurrentPlayerDailyRewardData() => _data?.dailyRewards?.FirstOrDefault(r => r is not null && !r.isCompleted);

    public override void Refresh()
    {
        if (_data?.state is not { } state || state.lastCompleteDailyMissionTimeStamp < 0)
            return;
        var now = WallClock.UtcNow;
        var collected = DateTime.SpecifyKind(Stamps.FromTicks(state.lastCompleteDailyMissionTimeStamp), DateTimeKind.Utc);
        if ((now - collected.Date).TotalDays < 1)
        {
            if (CurrentPlayerDailyRewardData() is { } reward)
                OnPlayerDailyRewardChanged?.Invoke(_data, collected.AddHours(reward.activeTime) - now);
            return;
        }
        var player = _data;
        PlayerManager.instance?.ResetCurrentPlayerDailyRewards(true);
        OnPlayerDailyRewardReset?.Invoke(player);
    }
}

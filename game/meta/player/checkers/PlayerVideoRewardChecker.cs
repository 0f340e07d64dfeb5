using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Restores a rewarded video's daily count once a day has passed since its last counted view.</summary>
public class PlayerVideoRewardChecker : PlayerCheckerController
{
    /// <summary>The id of a video reward whose limit was just restored.</summary>
    public static event Action<PlayerData, string>? OnPlayerVideoRewardTimeChanged;

    /// <summary>Seconds until a video reward's limit is restored.</summary>
    public static event Action<PlayerData, double>? OnPlayerVideoRewardTimeReset;

    public static event Action<PlayerData>? OnPlayerVideoRewardTimeChecked;

    public override void Refresh()
    {
        if (_data is not { videoRewards.Count: > 0 } player)
            return;
        var now = WallClock.UtcNow;
        foreach (var entry in player.videoRewards!.ToArray())
        {
            if (entry is null || entry.timeStamp <= 0)
                continue;
            var restoredAt = PlayerManagerImpl.FromFileTime(entry.timeStamp).AddDays(1);
            if (now < restoredAt)
            {
                OnPlayerVideoRewardTimeReset?.Invoke(player, (restoredAt - now).TotalSeconds);
            }
            else
            {
                PlayerManager.instance?.RestorePlayerVideoReward(entry.videoRewardId, false);
                OnPlayerVideoRewardTimeChanged?.Invoke(player, entry.videoRewardId);
            }
        }
        OnPlayerVideoRewardTimeChecked?.Invoke(player);
    }
}

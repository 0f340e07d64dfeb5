using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Rewarded-video view counts: each reward may be watched up to its placement's daily cap within 24 hours of the last counted view.</summary>
public partial class PlayerManagerImpl
{
    /// <summary>A fresh reward record with the caps of the row keyed by its placement, when there is one.</summary>
    private VideoRewardData? VideoReward(string videoRewardId)
    {
        if (string.IsNullOrEmpty(videoRewardId) || Data?.GetVideoRewardData(videoRewardId) is not { } reward)
            return null;
        if (!string.IsNullOrEmpty(reward.placementId) && Data.GameDB is { } db && db.VideoRewardTable.TryGetByKey(reward.placementId, out var placement))
        {
            reward.maxPerDay = placement.maxPerDayVal;
            reward.minLevelToShow = placement.minLevelToShowVal;
        }
        return reward;
    }

    public void AddVideoRewardToPlayer(string videoRewardId)
    {
        if (GetCurrentPlayerData() is not { } player || VideoReward(videoRewardId) is not { } reward)
            return;
        var list = player.videoRewards ??= new();
        var now = WallClock.UtcNow.ToFileTimeUtc();
        var entry = list.FirstOrDefault(v => v is not null && v.videoRewardId == reward.id);
        if (entry is null)
        {
            list.Add(new PlayerVideoRewardData { playerId = player.id, videoRewardId = reward.id, timesPlayed = 1, timeStamp = now });
        }
        else if (entry.timesPlayed < reward.maxPerDay)
        {
            entry.timesPlayed++;
            entry.timeStamp = now;
        }
        SavePlayerData(currentPlayerId, false);
    }

    /// <summary>Whether another view is allowed; a count whose day has passed (or whose stamp lies in the future) restarts in memory.</summary>
    public bool CanShowVideoReward(string videoRewardId)
    {
        if (GetCurrentPlayerData() is not { } player || VideoReward(videoRewardId) is not { } reward)
            return false;
        if (player.videoRewards is not { Count: > 0 } list)
            return true;
        var entry = list.FirstOrDefault(v => v is not null && v.videoRewardId == reward.id);
        if (entry is null || entry.timeStamp <= 0)
            return true;
        var now = WallClock.UtcNow;
        var stamp = FromFileTime(entry.timeStamp);
        if (now - stamp >= TimeSpan.FromHours(24) || stamp > now)
        {
            entry.timesPlayed = 0;
            entry.timeStamp = now.ToFileTimeUtc();
            return true;
        }
        return reward.maxPerDay == -1 || entry.timesPlayed < reward.maxPerDay;
    }

    public void RestorePlayerVideoReward(string videoRewardId, bool saveOnFinish)
    {
        if (GetCurrentPlayerData() is not { videoRewards: { Count: > 0 } list })
            return;
        foreach (var entry in list.Where(v => v is not null && v.videoRewardId == videoRewardId))
        {
            entry.timesPlayed = 0;
            entry.timeStamp = -1;
        }
        Save(currentPlayerId, saveOnFinish);
    }

    public void SetShowVideoRewardMissionTime(bool saveOnFinish)
    {
        if (GetCurrentPlayerState() is not { } state)
            return;
        state.lastVideoRewardTimeStamp = WallClock.Now.Date.Ticks;
        Save(currentPlayerId, saveOnFinish);
    }

    /// <summary>The stored local midnight plus a day, compared with the UTC time as it stands.</summary>
    public bool CanShowVideoRewardMission()
    {
        if (GetCurrentPlayerData() is not { } player)
            return false;
        long stamp = player.state?.lastVideoRewardTimeStamp ?? -1;
        return stamp < 1 || stamp + TimeSpan.TicksPerDay < WallClock.UtcNow.Ticks;
    }

    /// <summary>A FILETIME read as UTC; one out of range reads as the earliest time.</summary>
    internal static DateTime FromFileTime(long fileTime)
    {
        try
        {
            return DateTime.FromFileTimeUtc(fileTime);
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTime.MinValue;
        }
    }
}

/*
 * Each refresh reads the stamp of the last free play and either asks the player manager for a
 * reset or raises the countdown event. Refreshes come from activation, the base timer and a free
 * play; a plain record change only swaps the watched record. The daily challenge config is cached
 * between refreshes and must be found before the day is checked.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Resets the daily challenge once a local day has begun and counts down to the next local midnight.</summary>
public class PlayerDailyChallengeChecker : PlayerCheckerController
{
    public DailyChallengeConfigData? currentPlayerDailyChallenge;

    /// <summary>Seconds until the next local midnight.</summary>
    public static event Action<PlayerData, double>? OnPlayerDailyChallengeTimerChange;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, string>(h => PlayerManagerImpl.OnPlayerPlayFreeDailyChallenge += h, h => PlayerManagerImpl.OnPlayerPlayFreeDailyChallenge -= h, HandleOnPlayerPlayFreeDailyChallenge);
    }

    /// <summary>
    /// Leaves out the base class's refresh, so a changed record is first evaluated at the next tick
    /// or free play.
    /// </summary>
    public override void HandleOnPlayerDataChanged(PlayerData player, bool syncRemote)
    {
        Watch(player);
    }

    public virtual void NotifyOnPlayerDailyChallengeTimerChange(double seconds)
    {
        if (_data is not null)
            OnPlayerDailyChallengeTimerChange?.Invoke(_data, seconds);
    }

    public virtual void HandleOnPlayerPlayFreeDailyChallenge(PlayerData player, string configId)
    {
        Watch(player);
        Refresh();
    }

    public override void Refresh()
    {
        if (_data?.dailyChallenge is not { lastFreeTime: > 0 } challenge || PlayerManager.instance is not { } manager)
            return;
        // Looks the config up again only when the record names another id; with no id, the one
        // found by level stays cached.
        if (currentPlayerDailyChallenge is null
            || (!string.IsNullOrEmpty(challenge.currentDailyChallengeConfigId) && challenge.currentDailyChallengeConfigId != currentPlayerDailyChallenge.id))
        {
            currentPlayerDailyChallenge = !string.IsNullOrEmpty(challenge.currentDailyChallengeConfigId)
                ? manager.World.GetDailyChallengeConfigDataById(challenge.currentDailyChallengeConfigId)
                : manager.World.GetDailyChallengeConfigDataByLevel(manager.GetCurrentPlayerCurrentLevelIndex());
            if (currentPlayerDailyChallenge is null)
                return;
        }
        // Midnight is the boundary, not 24 hours: a play at 23:50 is already due for a reset at
        // 00:00.
        var today = WallClock.Now.Date;
        if (Stamps.FromTicks(challenge.lastFreeTime) < today)
        {
            manager.ResetCurrentPlayerDailyChallenge(false);
            return;
        }
        // The countdown needs at least one play today; at 22:00 it reports 7200 seconds.
        if (challenge.timesPlayed >= 1)
        {
            double seconds = (today.AddDays(1) - WallClock.Now).TotalSeconds;
            if (seconds > 0)
                NotifyOnPlayerDailyChallengeTimerChange(seconds);
        }
    }
}

using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Turns elapsed wall-clock time into refilled lives, ends infinite lives, and reports both countdowns.</summary>
public class PlayerLivesChecker : PlayerCheckerController
{
    /// <summary>Seconds until the next life; -1 when none is due.</summary>
    private const double MaxRefillAtOnce = 1_000_000;

    public static event Action<PlayerData, double>? OnPlayerLivesTimerChanged;

    /// <summary>Seconds of infinite lives left.</summary>
    public static event Action<PlayerData, double>? OnPlayerInfiniteLivesTimerChanged;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, int>(h => PlayerManagerImpl.OnLivesChanged += h, h => PlayerManagerImpl.OnLivesChanged -= h, HandleOnPlayerLivesChanged);
    }

    public override void HandleOnPlayerDataChanged(PlayerData player, bool syncRemote)
    {
        Watch(player);
    }

    public virtual void HandleOnPlayerLivesChanged(PlayerData player, int lives)
    {
        Watch(player);
        Refresh();
    }

    public virtual void NotifyOnPlayerLivesTimerChanged(double seconds)
    {
        if (_data is not null)
            OnPlayerLivesTimerChanged?.Invoke(_data, seconds);
    }

    public virtual void NotifyOnPlayerInfiniteLivesTimerChanged(double seconds)
    {
        if (_data is not null)
            OnPlayerInfiniteLivesTimerChanged?.Invoke(_data, seconds);
    }

    public override void Refresh()
    {
        if (_data?.state is not { } state)
            return;
        int interval = getTimeBetweenLivesInSeconds();
        var now = WallClock.UtcNow;
        if (!state.hasInfiniteLives)
        {
            // Lives added below the maximum move the stamp on by an interval each, so it may stand a few intervals
            // ahead; one further ahead than every life of the maximum could have moved it came from a clock set back
            // after the loss (or running ahead at it) and counts from now: the next life comes one interval later,
            // not when the clock reaches the stamp again.
            if (state.lastLostLiveTimeStamp > 0
                && (PlayerManagerImpl.FromFileTime(state.lastLostLiveTimeStamp) - now).TotalSeconds > (double)Math.Max(1, state.maxLives) * Math.Max(0, interval))
            {
                state.lastLostLiveTimeStamp = now.ToFileTimeUtc();
                PlayerManager.instance?.SaveCurrentPlayerData(false);
            }
            double elapsed = getTimePassedFromLastLostLife();
            double reported = -1;
            if (elapsed >= 0)
            {
                float quotient = (float)(elapsed / interval);
                if (quotient < float.MaxValue)
                {
                    // A stamp from a damaged save can be centuries old; more lives than that only fill up.
                    int count = (int)Math.Min(Math.Floor(quotient), MaxRefillAtOnce);
                    if (count >= 1)
                    {
                        PlayerManager.instance?.AddLivesToCurrentPlayer(count, false, true);
                        // Counted from the stamp the refill moved on: the timer never says full below the maximum.
                        elapsed = getTimePassedFromLastLostLife();
                    }
                    if (!state.hasInfiniteLives && state.lives < state.maxLives && elapsed >= 0)
                        reported = Math.Clamp(interval - elapsed, 1, interval);   // at least 1: due at the next refresh
                }
            }
            NotifyOnPlayerLivesTimerChanged(reported);
            return;
        }
        // A start later than now (the clock was set back after the grant) moves to now, and the end with it: what is
        // left never exceeds what was granted. A grant without a start (an older save) starts from now.
        long start = state.infiniteLivesStartTimeStamp;
        if (state.infiniteLivesTimeStamp > 0 && (start < 1 || PlayerManagerImpl.FromFileTime(start) > now))
        {
            state.infiniteLivesStartTimeStamp = now.ToFileTimeUtc();
            if (start >= 1)
                state.infiniteLivesTimeStamp -= start - state.infiniteLivesStartTimeStamp;
            PlayerManager.instance?.SaveCurrentPlayerData(false);
        }
        double left = (getTimeForInfiniteLives() - now).TotalSeconds;
        if (left > 0)
            NotifyOnPlayerInfiniteLivesTimerChanged(left);
        else
            PlayerManager.instance?.EndInfiniteLivestoCurrentPlayer(false);
    }

    private int getTimeBetweenLivesInSeconds() => _data?.state?.timeBetweenLives ?? 0;

    private DateTime getTimeForInfiniteLives()
    {
        long stamp = _data?.state?.infiniteLivesTimeStamp ?? -1;
        return stamp > 0 ? PlayerManagerImpl.FromFileTime(stamp) : WallClock.UtcNow;
    }

    private double getTimePassedFromLastLostLife()
    {
        long stamp = _data?.state?.lastLostLiveTimeStamp ?? -1;
        if (stamp <= 0)
            return -1;
        return (WallClock.UtcNow - PlayerManagerImpl.FromFileTime(stamp)).TotalSeconds;
    }
}

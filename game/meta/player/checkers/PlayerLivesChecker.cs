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
        if (!state.hasInfiniteLives)
        {
            double elapsed = getTimePassedFromLastLostLife();
            double reported = -1;
            if (elapsed > 0)
            {
                float quotient = (float)(elapsed / interval);
                if (quotient < float.MaxValue)
                {
                    // A stamp from a damaged save can be centuries old; more lives than that only fill up.
                    int count = (int)Math.Min(Math.Floor(quotient), MaxRefillAtOnce);
                    if (count >= 1)
                        PlayerManager.instance?.AddLivesToCurrentPlayer(count, false, true);
                }
                reported = interval - elapsed;
                if (reported <= 0 || _data.state!.hasInfiniteLives)
                    reported = -1;
            }
            NotifyOnPlayerLivesTimerChanged(reported);
            return;
        }
        double left = (getTimeForInfiniteLives() - WallClock.UtcNow).TotalSeconds;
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

using Platform.Core;

namespace Vantor.Taliq;

/// <summary>When each kind of row fires, in seconds from now, on the UTC calendar and clock. A delay of 0 or less
/// means the row is not planned.</summary>
public partial class NotificationManagerImpl
{
    private static PlayerManagerImpl? Players => PlayerManager.instance;

    private static DateTime Now => WallClock.UtcNow;

    private (double delay, string text) DelayAndText(NotificationData row)
    {
        double delay = row.type switch
        {
            LocalNotificationType.None => row.interval,
            LocalNotificationType.Days => GetIntervalFixed(row.interval),
            LocalNotificationType.Mission => GetMissionInitTime(),
            LocalNotificationType.Rewards => GetNextRewardTime(),
            LocalNotificationType.Lives => GetFullLivesTime(),
            LocalNotificationType.ForgetMission => IsChestWaiting() ? row.interval : 0,
            LocalNotificationType.EventStarted => GetEventPreviewInterval(0),
            LocalNotificationType.EventFinish => GetEventActiveInterval(48),
            LocalNotificationType.EventPreview => GetEventPreviewInterval(-18),
            LocalNotificationType.EventFinishing => GetEventActiveInterval(24),
            _ => row.interval,
        };
        string text = row.type switch
        {
            LocalNotificationType.None => row.message ?? "",
            >= LocalNotificationType.Days and <= LocalNotificationType.EventFinishing =>
                Singleton<LocalizationManagerImpl>.instance?.GetTextValueByKey(row.message) ?? row.message ?? "",
            _ => "",
        };
        return (delay, text);
    }

    /// <summary>18:00 of the day of now plus the interval; negative when that is already past.</summary>
    public double GetIntervalFixed(double interval)
    {
        var now = Now;
        var day = now.AddSeconds(interval).Date;
        return (day.AddHours(18) - now).TotalSeconds;
    }

    /// <summary>09:00 today, or tomorrow from 09:00 on.</summary>
    public double GetMissionInitTime()
    {
        var now = Now;
        var day = now.Hour > 8 ? now.Date.AddDays(1) : now.Date;
        double seconds = (day.AddHours(9) - now).TotalSeconds;
        return seconds > 0 ? seconds : 0;
    }

    /// <summary>Three hours after the last daily mission, while at most two daily rewards are done and that moment
    /// is ahead on the same day of the month as now.</summary>
    public double GetNextRewardTime()
    {
        long stamp = Players?.GetCurrentPlayerData()?.state?.lastCompleteDailyMissionTimeStamp ?? -1;
        int completed = Players?.GetDailyRewardsCompleted() ?? 0;
        // A stamp outside the calendar (a damaged record) is treated as none rather than failing the plan.
        if (stamp == -1 || completed > 2 || stamp < 0 || stamp > DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay)
            return 0;
        var now = Now;
        var moment = new DateTime(stamp, DateTimeKind.Utc).AddHours(3);
        return moment > now && moment.Day == now.Day ? (moment - now).TotalSeconds : 0;
    }

    /// <summary>Until the lives are full again; with two or more missing, passed through the night fix.</summary>
    public double GetFullLivesTime()
    {
        var state = Players?.GetCurrentPlayerData()?.state;
        if (state is null || state.hasInfiniteLives || state.lives >= state.maxLives)
            return 0;
        // A missing or damaged loss stamp leaves nothing to count from.
        if (state.lastLostLiveTimeStamp < 0 || state.lastLostLiveTimeStamp > DateTime.MaxValue.ToFileTimeUtc())
            return 0;
        int missing = state.maxLives - state.lives;
        var nextLife = DateTime.FromFileTimeUtc(state.lastLostLiveTimeStamp).AddSeconds(state.timeBetweenLives);
        double toNext = (nextLife - Now).TotalSeconds;
        if (missing == 1)
            return toNext;
        return GetIntervalMidnightFixed(toNext + (double)state.timeBetweenLives * (missing - 1));
    }

    /// <summary>A moment that falls between 01:00 and 06:59 is moved to 08:00 of its day.</summary>
    public double GetIntervalMidnightFixed(double interval)
    {
        var now = Now;
        var moment = now.AddSeconds(interval);
        return moment.Hour is >= 1 and <= 6 ? (moment.Date.AddHours(8) - now).TotalSeconds : interval;
    }

    private static bool IsChestWaiting()
    {
        var players = Players;
        var missions = players?.GetCurrentPlayerAllActiveMetaMissions();
        string chestId = players?.GetCurrentPlayerData()?.state?.missionBigChest ?? "";
        if (missions is not { Count: > 0 } || Singleton<DataManagerImpl>.instance?.GetMissionBigChestData(chestId) is null)
            return false;
        return missions.Any(m => m is not null && m.completedTimestamp != -1 && !m.isCollected);
    }

    /// <summary>Until the first coming event starts, moved earlier by a positive offset; -1 when there is none or
    /// it is past.</summary>
    public double GetEventPreviewInterval(int hoursOffset)
    {
        var coming = Singleton<RemoteEventManagerImpl>.instance?.GetCommingEvent();
        if (coming is not { Count: > 0 } || !RemoteEventManagerImpl.TryReadDate(coming[0].startDate, out var moment))
            return -1;
        if (hoursOffset > 0)
            moment = moment.AddHours(-hoursOffset);
        double seconds = (moment - Now).TotalSeconds;
        return seconds > 0 ? seconds : -1;
    }

    /// <summary>Until the offset's hours before the first active event ends; -1 when there is none, the player
    /// has completed it, or the moment is past.</summary>
    public double GetEventActiveInterval(int hoursOffset)
    {
        var active = Singleton<RemoteEventManagerImpl>.instance?.GetActiveEvents();
        if (active is not { Count: > 0 } || active[0] is not { } first)
            return -1;
        if (Players?.GetCurrentPlayerEvent(first.id) is { completed: true })
            return -1;
        if (!RemoteEventManagerImpl.TryReadDate(first.endDate, out var moment))
            return -1;
        double seconds = (moment.AddHours(-hoursOffset) - Now).TotalSeconds;
        return seconds > 0 ? seconds : -1;
    }
}

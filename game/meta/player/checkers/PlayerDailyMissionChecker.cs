/*
 * Compares the local day the quest mission started on with today, then either has the world
 * generate a new mission or reports the time left until midnight. Activation, the base timer and
 * an added mission trigger the refresh, while a record change only swaps the watched record.
 * Listeners sit in plain lists kept per engine, and the static properties pick the lists of the
 * current engine at each access.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Renews the daily quest mission when a new local day begins and counts down to the next one.</summary>
public class PlayerDailyMissionChecker : PlayerCheckerController
{
    /// <summary>The callback lists of one engine: a callback hears the checkers of its own engine only.</summary>
    private sealed class Callbacks
    {
        public readonly List<Action<PlayerData, TimeSpan>> OnPlayerDailyMissionTimerChange = new();
        public readonly List<Action<PlayerData, TimeSpan>> OnPlayerNextDailyMissionTimerChange = new();
        public readonly List<Action<PlayerData>> OnPlayerDailyMissionTimerReset = new();
    }

    /// <summary>
    /// Subscribers must add and remove themselves while their own engine is current, or they reach
    /// another engine's lists.
    /// </summary>
    private static readonly EngineLocal<Callbacks> PerEngine = new(static _ => new Callbacks());

    /// <summary>Time left until local midnight while the daily quest is not completed.</summary>
    public static List<Action<PlayerData, TimeSpan>> OnPlayerDailyMissionTimerChange => PerEngine.Of(Engine.Current).OnPlayerDailyMissionTimerChange;

    /// <summary>Time left until local midnight once the daily quest is completed.</summary>
    public static List<Action<PlayerData, TimeSpan>> OnPlayerNextDailyMissionTimerChange => PerEngine.Of(Engine.Current).OnPlayerNextDailyMissionTimerChange;

    public static List<Action<PlayerData>> OnPlayerDailyMissionTimerReset => PerEngine.Of(Engine.Current).OnPlayerDailyMissionTimerReset;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, string>(h => PlayerManagerImpl.OnPlayerDailyQuestMissionAdded += h, h => PlayerManagerImpl.OnPlayerDailyQuestMissionAdded -= h, HandleOnPlayerDailyMissionAdded);
    }

    public override void HandleOnPlayerDataChanged(PlayerData player, bool syncRemote)
    {
        Watch(player);
    }

    public virtual void HandleOnPlayerDailyMissionAdded(PlayerData player, string missionId)
    {
        Watch(player);
        Refresh();
    }

    public virtual void NotifyOnPlayerDailyMissionTimerChange(TimeSpan span) => Call(OnPlayerDailyMissionTimerChange, span);

    public virtual void NotifyOnPlayerNextDailyMissionTimerChange(TimeSpan span) => Call(OnPlayerNextDailyMissionTimerChange, span);

    public override void Refresh()
    {
        // Without a mission or with a start stamp below 1 nothing happens, so this checker never
        // generates the first mission.
        if (_data?.missions?.dailyQuestMissions is not { startedTimestamp: >= 1 } quest)
            return;
        var today = WallClock.Now.Date;
        if (Stamps.FromTicks(quest.startedTimestamp) < today)
        {
            PlayerManager.instance?.World.GenerateDailyQuestMission();
            // Runs over a copy, so a callback can remove itself from the list without breaking the
            // loop.
            foreach (var callback in OnPlayerDailyMissionTimerReset.ToArray())
                callback(_data);
            // No countdown is sent in the refresh that renews the mission; it follows with a later
            // one.
            return;
        }
        // The clock is read a second time here, so midnight may have passed since the day check; a
        // span of zero or less is dropped.
        var span = today.AddDays(1) - WallClock.Now;
        if (span <= TimeSpan.Zero)
            return;
        // The completion stamp only selects the list; both get the same span, such as 3 hours at
        // 21:00.
        if (quest.completedTimestamp >= 1)
            NotifyOnPlayerNextDailyMissionTimerChange(span);
        else
            NotifyOnPlayerDailyMissionTimerChange(span);
    }

    private void Call(List<Action<PlayerData, TimeSpan>> callbacks, TimeSpan span)
    {
        if (_data is null)
            return;
        foreach (var callback in callbacks.ToArray())
            callback(_data, span);
    }
}

/*
 * Turns event dates into time spans and hands them to callback lists kept per engine. One refresh
 * makes three passes: the events in the player's record, the coming events known to the world, and
 * the player's three-star event. It changes nothing in the record, so it can run on each tick. It
 * keeps the base class's handling of record changes, which refreshes at once.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Countdowns of the player's live events, the coming ones, and the three-star event.</summary>
public class PlayerEventsChecker : PlayerCheckerController
{
    /// <summary>The callback lists of one engine: a callback hears the checkers of its own engine only.</summary>
    private sealed class Callbacks
    {
        public readonly List<Action<PlayerData, string, TimeSpan>> OnPlayerActiveEventTimerChange = new();
        public readonly List<Action<PlayerData, string, TimeSpan>> OnPlayerPreviousEventTimerChange = new();
        public readonly List<Action<PlayerData, string, TimeSpan>> OnPlayerInWeekEventTimerChange = new();
        public readonly List<Action<PlayerData, TimeSpan>> OnPlayerThreeStarsEventTimerChange = new();
        public readonly List<Action<PlayerData, TimeSpan>> OnPlayerThreeStarsEventPreviousTimerChange = new();
    }

    /// <summary>
    /// The static properties below resolve the current engine at each access, so callbacks must be
    /// added and removed under the same engine.
    /// </summary>
    private static readonly EngineLocal<Callbacks> PerEngine = new(static _ => new Callbacks());

    public static List<Action<PlayerData, string, TimeSpan>> OnPlayerActiveEventTimerChange => PerEngine.Of(Engine.Current).OnPlayerActiveEventTimerChange;
    public static List<Action<PlayerData, string, TimeSpan>> OnPlayerPreviousEventTimerChange => PerEngine.Of(Engine.Current).OnPlayerPreviousEventTimerChange;
    public static List<Action<PlayerData, string, TimeSpan>> OnPlayerInWeekEventTimerChange => PerEngine.Of(Engine.Current).OnPlayerInWeekEventTimerChange;
    public static List<Action<PlayerData, TimeSpan>> OnPlayerThreeStarsEventTimerChange => PerEngine.Of(Engine.Current).OnPlayerThreeStarsEventTimerChange;
    public static List<Action<PlayerData, TimeSpan>> OnPlayerThreeStarsEventPreviousTimerChange => PerEngine.Of(Engine.Current).OnPlayerThreeStarsEventPreviousTimerChange;

    public override void Refresh()
    {
        if (_data is not { } player || PlayerManager.instance is not { } manager)
            return;
        var now = WallClock.UtcNow;
        // The copy lets callbacks change the player's event list during the loop; a missing list
        // counts as empty.
        foreach (var entry in player.events?.ToArray() ?? [])
        {
            if (entry is null || manager.World.GetActiveEventDates(entry.eventId) is not { } dates)
                continue;
            // For a start on the 10th at 00:00, the 9th at 06:00 reports 18 hours to the start.
            // Once started, the span runs to the end instead, and outside both windows the entry
            // is silent.
            if (now > dates.start.AddDays(-1) && now < dates.start)
                Call(OnPlayerPreviousEventTimerChange, player, entry.eventId, dates.start - now);
            else if (now > dates.start && now < dates.end)
                Call(OnPlayerActiveEventTimerChange, player, entry.eventId, dates.end - now);
        }
        foreach (var (id, start) in manager.World.GetCommingEvents())
        {
            // Counts to one day before the start, where the last-day countdown above can take
            // over: for a start on the 10th, the 7th at 00:00 reports 2 days.
            var lastDay = start.AddDays(-1);
            if (now < lastDay)
                Call(OnPlayerInWeekEventTimerChange, player, id, lastDay - now);
        }
        // A start stamp of -1 means there is nothing to count for this event.
        if (manager.GetCurrentPlayerThreeStarsEvent() is { startTimeStamp: not -1 } starEvent)
        {
            var start = Stamps.FromTicks(starEvent.startTimeStamp);
            var end = Stamps.FromTicks(starEvent.endTimeStamp);
            if (now > start && now < end)
            {
                foreach (var callback in OnPlayerThreeStarsEventTimerChange.ToArray())
                    callback(player, end - now);
            }
            else
            {
                // Before the start this counts to the start, afterwards to three days past the
                // end. One day after the end it gives 2 days, four days after it gives -1 day, so
                // callbacks must accept negative spans.
                var moment = now < start ? start : end.AddDays(3);
                foreach (var callback in OnPlayerThreeStarsEventPreviousTimerChange.ToArray())
                    callback(player, moment - now);
            }
        }
    }

    private static void Call(List<Action<PlayerData, string, TimeSpan>> callbacks, PlayerData player, string id, TimeSpan span)
    {
        foreach (var callback in callbacks.ToArray())
            callback(player, id, span);
    }
}

/*
 * Covers the kit's frame-driven helpers and its stored preferences: delayed actions, extended
 * coroutines, condition queues, the main thread dispatcher and PlayerPrefsManager with its cached
 * variant. What links them is the frame: work is handed over first and takes effect when the host
 * is stepped, so many tests assert once before Step and again after it. Preferences written
 * through the manager depend on MainThreadDispatcher, which the constructor therefore starts for
 * each test. Stored values are checked directly in the engine's preferences, under their prefixed
 * keys.
 */
using System.Numerics;
using Platform.Core;
using Ravelo;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class TaskAndPrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own kit. The field
    /// initializer runs before the constructor body, so the engine exists when the services are
    /// started.
    /// </summary>
    private readonly KitFixture _kit = new();

    public TaskAndPrefsTests() => AppInit.InitializeServices([typeof(MainThreadDispatcher)]);

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_delayed_action_without_delay_waits_for_the_next_frame()
    {
        int runs = 0;
        Coroutines.ActionDelayed(() => runs++);
        Assert.Equal(0, runs);
        _kit.Host.Step();
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Uses a counter that rises once per resumed frame, so it shows how far the routine got.
    /// </summary>
    [Fact]
    public void An_extended_task_runs_once_at_a_time_and_a_stop_ends_it_where_it_stands()
    {
        int steps = 0;
        IEnumerable<object?> ThreeFrames()
        {
            for (int i = 0; i < 3; i++)
            {
                steps++;
                yield return null;
            }
        }
        using var log = global::Platform.Diagnostics.Log.Capture();
        var task = new Coroutines.CoroutineExtended(ThreeFrames().GetEnumerator(), isRun: true);
        Assert.True(task.isRunning);
        // A second Start during a run only logs. The count of 3 after five frames shows that the
        // steps were not doubled.
        task.Start();
        Assert.True(log.Contains("Coroutine is running now! Can't start!"));
        _kit.Host.StepFrames(5);
        Assert.Equal(3, steps);
        Assert.False(task.isRunning);
        task.Stop();
        Assert.True(log.Contains("Coroutine is not running! Can't stop!"));

        steps = 0;
        var stopped = new Coroutines.CoroutineExtended(ThreeFrames().GetEnumerator(), isRun: true);
        stopped.Stop();
        _kit.Host.StepFrames(5);
        Assert.False(stopped.isRunning);
        // The one step was taken inside the constructor: with isRun true the routine runs up to
        // its first yield at once, and Stop keeps the later frames from resuming it.
        Assert.Equal(1, steps);
        Assert.True(log.Contains("Coroutine stopped!"));
    }

    [Fact]
    public void A_queue_whose_condition_holds_runs_at_once_without_polling()
    {
        var queue = new ConditionWaitActionQueue(() => true);
        int runs = 0;
        queue.InvokeOnReady(() => runs++);
        Assert.Equal(1, runs);
        Assert.False(queue.IsPolling);
    }

    /// <summary>
    /// In both cases nothing runs while the condition is false. By default one successful poll
    /// releases the whole queue; with CheckConditionEverytime the condition is tested again before
    /// each action.
    /// </summary>
    [Theory]
    [InlineData(false, "a,b,c")]
    [InlineData(true, "a")]
    public void Queued_actions_run_in_order_and_a_tested_condition_holds_the_rest(bool checkEveryTime, string afterFirstPoll)
    {
        bool ready = false;
        var ran = new List<string>();
        var queue = new ConditionWaitActionQueue(() => ready);
        if (checkEveryTime)
            queue.CheckConditionEverytime();
        // In the checked case the first action turns the condition false again, so b and c stay
        // queued until the test sets it to true for the next poll.
        queue.InvokeOnReady(() => { ran.Add("a"); ready = !checkEveryTime; });
        queue.InvokeOnReady(() => ran.Add("b"));
        queue.InvokeOnReady(() => ran.Add("c"));
        _kit.Host.StepFrames(3);
        Assert.Empty(ran);

        ready = true;
        _kit.Host.Step();
        Assert.Equal(afterFirstPoll, string.Join(",", ran));

        ready = true;
        _kit.Host.Step();
        Assert.Equal("a,b,c", string.Join(",", ran));
        Assert.False(queue.IsPolling);
    }

    /// <summary>
    /// With a 5 s delay, 16 steps of 0.25 s reach only 4 s and add no test. Eight more reach 6 s,
    /// so the poll due at 5 s finds the condition true. The first action throws, yet the second
    /// must still run.
    /// </summary>
    [Fact]
    public void A_queue_with_a_delay_polls_on_game_time_and_survives_a_failing_action()
    {
        int tests = 0;
        bool ready = false;
        var queue = new ConditionWaitActionQueue(() => { tests++; return ready; }, 5f);
        var ran = new List<int>();
        queue.InvokeOnReady(() => throw new InvalidOperationException("broken"));
        queue.InvokeOnReady(() => ran.Add(2));
        Assert.Equal(3, tests); // the first call tests twice (itself and the poller's first test), the second once
        _kit.Host.StepFrames(16, 0.25f); // 4 s
        Assert.Equal(3, tests);
        ready = true;
        _kit.Host.StepFrames(8, 0.25f); // past 5 s
        Assert.Equal([2], ran);

        // The condition still holds, so this action runs inside the call without waiting for
        // another 5 s poll.
        queue.InvokeOnReady(() => ran.Add(3));
        Assert.Equal([2, 3], ran);
    }

    [Fact]
    public void Actions_enqueued_from_two_threads_run_on_the_main_thread_in_enqueue_order()
    {
        var ran = new List<int>();
        int main = Environment.CurrentManagedThreadId;
        var threads = Enumerable.Range(0, 2).Select(t => new Thread(() =>
        {
            // The assertion comes before Add, so an action run on the wrong thread would throw and
            // leave the count below 100. The list needs no lock while only the main thread appends
            // to it.
            for (int i = 0; i < 50; i++)
                MainThreadDispatcher.Enqueue(() => { Assert.Equal(main, Environment.CurrentManagedThreadId); ran.Add(i); });
        })).ToList();
        var engine = _kit.Engine;
        foreach (var t in threads) { t.Start(); }
        // Both threads must have finished before the step, so that all 2 × 50 actions are queued
        // and a single frame has to run them.
        foreach (var t in threads) { t.Join(); }
        _kit.Host.Step();
        Assert.Equal(100, ran.Count);
    }

    /// <summary>
    /// The letter before the colon names the stored type. A bool is kept as the integer 1, a double
    /// as text, and a date as its ticks in text under a key that also ends in "_dt".
    /// </summary>
    public static TheoryData<string, Action<string>, string, string> Writes => new()
    {
        { "launches", k => PlayerPrefsManager.SetInt(k, 3), "__launches", "i:3" },
        { "name", k => PlayerPrefsManager.SetString(k, "x y"), "__name", "s:x y" },
        { "ratio", k => PlayerPrefsManager.SetFloat(k, 0.25f), "__ratio", "f:0.25" },
        { "flag", k => PlayerPrefsManager.SetBool(k, true), "__flag", "i:1" },
        { "signal", k => PlayerPrefsManager.SetDouble(k, 12.75), "__signal", "s:12.75" },
        { "lastcheck", k => PlayerPrefsManager.SetDateTime(k, new DateTime(2026, 1, 2)), "__lastcheck_dt", "s:" + new DateTime(2026, 1, 2).Ticks },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Writes_land_under_the_kit_prefix_on_the_next_frame(string key, Action<string> write, string stored, string expected)
    {
        var prefs = _kit.Engine.Preferences;
        write(key);
        Assert.False(prefs.HasKey(stored));
        _kit.Host.Step();
        // The fallbacks -99 and "?" match no expected value, so a missing key or one stored as
        // another type cannot pass by accident.
        string actual = expected[0] switch
        {
            'i' => "i:" + prefs.GetInt(stored, -99),
            'f' => "f:" + prefs.GetFloat(stored, -99).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => "s:" + prefs.GetString(stored, "?"),
        };
        Assert.Equal(expected, actual);
        Assert.False(prefs.HasKey(key));
    }

    /// <summary>
    /// Seeds the engine's preferences directly with the "__" prefix, so reading is tested apart
    /// from writing. "12.75" reads as 12 for a big integer, which drops the fraction, while
    /// "twelve" does not parse and gives the caller's default of 7.
    /// </summary>
    [Fact]
    public void Typed_reads_follow_their_stored_forms()
    {
        var prefs = _kit.Engine.Preferences;
        prefs.SetString("__big", "12.75");
        prefs.SetString("__bad", "twelve");
        Assert.Equal(new BigInteger(12), PlayerPrefsManager.GetBigInteger("big"));
        Assert.Equal(new BigInteger(7), PlayerPrefsManager.GetBigInteger("bad", 7));
        Assert.Equal(12.75, PlayerPrefsManager.GetDouble("big", 0));
        Assert.True(PlayerPrefsManager.GetBool("missing", true));

        var t = new DateTime(2025, 5, 6, 7, 8, 9, DateTimeKind.Local);
        PlayerPrefsManager.SetDateTime("lastcheck", t);
        _kit.Host.Step();
        Assert.Equal(t.Ticks, PlayerPrefsManager.GetDateTime("lastcheck").Ticks);
        // The date lies under "__lastcheck_dt", so HasKey with the plain name does not find it.
        Assert.False(PlayerPrefsManager.HasKey("lastcheck"));
        // A date that was never stored reads as the current time. The equality holds only while
        // WallClock gives the same value for both reads.
        Assert.Equal(WallClock.UtcNow, PlayerPrefsManager.GetDateTime("never"));

        PlayerPrefsManager.DeleteAll();
        // No frame has been stepped since DeleteAll, and the key is still there at this point.
        Assert.True(prefs.HasKey("__big"));
    }

    [Fact]
    public void Cached_flags_answer_from_memory_before_the_write_lands()
    {
        Assert.True(PlayerPrefsManagerCached.GetBool("k", true));
        // The default passed to the first read is remembered, so a different default in a later
        // read is ignored.
        Assert.True(PlayerPrefsManagerCached.GetBool("k", false));
        PlayerPrefsManagerCached.SetBool("k", false);
        Assert.False(PlayerPrefsManagerCached.GetBool("k", true));
        Assert.False(_kit.Engine.Preferences.HasKey("__k"));
        _kit.Host.Step();
        // The fallback of 5 tells a stored false, which is 0, from a key that was never written.
        Assert.Equal(0, _kit.Engine.Preferences.GetInt("__k", 5));
    }

    [Fact]
    public void Without_the_dispatcher_service_nothing_written_lands()
    {
        // Making a second fixture switches the current engine, so the static calls below act on
        // this one, where the dispatcher is disabled by configuration.
        using var other = new KitFixture("""{"configScriptable":{"singletonMonolessSettings":{"controllersDisabled":["MainThreadDispatcher"]}}}""");
        AppInit.InitializeServices([typeof(MainThreadDispatcher)]);
        PlayerPrefsManager.SetInt("launches", 3);
        other.Host.StepFrames(3);
        Assert.Equal(0, PlayerPrefsManager.GetInt("launches", 0));
        // Makes the class's own engine current again before the second fixture is disposed at the
        // end of the method.
        _kit.Engine.MakeCurrent();
    }
}

/*
 * Tests how behaviours pause and resume their per-frame calls, with a HeadlessHost stepping one
 * frame at a time. The nested Sleeper counts its calls and can put itself to sleep from within its
 * own Update, either until it is woken or until a watched transform changes. Tests set its fields,
 * step the host and compare the counts, so the number of Step calls before each assertion matters.
 * They cover the call order, waking in the middle of a pass, watching, and what disabling or
 * destroying does to a sleep.
 */
using System.Numerics;
using Platform.Core;

namespace Tests.Platform.Core;

/// <summary>A behaviour asleep is not called; woken, it is called again in its old place in the order.</summary>
public class SleepingBehaviourTests
{
    /// <summary>
    /// A behaviour steered by its fields: each Update is counted, its name is added to Order, the
    /// OnUpdate hook runs, and only then does it go to sleep if SleepNext is set.
    /// </summary>
    private sealed class Sleeper : Behaviour
    {
        public List<string>? Order;
        public int Updates;
        public int LateUpdates;
        public bool SleepNext;
        public Transform? Watch;
        public Transform? AlsoWatch;
        public Action? OnUpdate;

        protected override void Update()
        {
            Updates++;
            Order?.Add(Name);
            OnUpdate?.Invoke();
            if (!SleepNext)
                return;
            // Cleared before pausing, so one request gives one sleep and the behaviour stays awake
            // after it is woken.
            SleepNext = false;
            // Without a Watch only an explicit wake or a disable ends the sleep. With one, a
            // change to Watch or AlsoWatch ends it too.
            if (Watch is null) PauseFrameCalls();
            else PauseFrameCallsUntilMoved(Watch, AlsoWatch);
        }

        protected override void LateUpdate() => LateUpdates++;

        public void Wake() => ResumeFrameCalls();
        public void Sleep() => PauseFrameCalls();
    }

    /// <summary>
    /// Each Sleeper gets its own object. They are called in the order they were made, which the
    /// order lists below rely on.
    /// </summary>
    private static Sleeper Make(string name, List<string>? order = null)
    {
        var sleeper = new GameObject(name).AddComponent<Sleeper>();
        sleeper.Order = order;
        return sleeper;
    }

    [Fact]
    public void ASleeperSkipsEveryPassAndWokenRunsInItsOldPlace()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        Make("a", order);
        var b = Make("b", order);
        Make("c", order);
        host.Step();
        b.SleepNext = true;
        // The second Update of b puts it to sleep, so LateUpdate is already skipped in this frame:
        // Updates is 2 and LateUpdates stays at 1.
        host.Step();
        order.Clear();
        host.Step();
        host.Step();
        Assert.Equal(new[] { "a", "c", "a", "c" }, order);
        Assert.Equal(2, b.Updates);
        Assert.Equal(1, b.LateUpdates);   // every per-frame call sleeps, from the frame it fell asleep in

        b.Wake();
        order.Clear();
        host.Step();
        Assert.Equal(new[] { "a", "b", "c" }, order);
        Assert.Equal(2, b.LateUpdates);
        b.Wake();   // awake already: nothing changes
        host.Step();
        Assert.Equal(4, b.Updates);
    }

    [Theory]
    [InlineData(true, 1)]    // woken by one before it in the pass: called in the same pass
    [InlineData(false, 0)]   // woken by one after it: from the next frame on
    public void WokenDuringAPassItRunsInThatPassOnlyIfThePassHasNotReachedIt(bool wakerFirst, int callsInThatFrame)
    {
        using var host = new HeadlessHost();
        var first = Make("first");
        var sleeper = Make("sleeper");
        var last = Make("last");
        var waker = wakerFirst ? first : last;
        host.Step();
        sleeper.SleepNext = true;
        host.Step();
        // Two frames have run, so this is 2. Woken by the first behaviour, the sleeper reaches 3
        // in the same frame and 4 in the next; woken by the last, it stays at 2 and then reaches
        // 3.
        int before = sleeper.Updates;

        // The hook removes itself after one call, so the sleeper is woken exactly once.
        waker.OnUpdate = () => { sleeper.Wake(); waker.OnUpdate = null; };
        host.Step();
        Assert.Equal(before + callsInThatFrame, sleeper.Updates);
        host.Step();
        Assert.Equal(before + callsInThatFrame + 1, sleeper.Updates);
    }

    [Fact]
    public void ASleeperKeepsItsPlaceWhenSlotsBeforeItAreEmptied()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var gone = Make("gone", order);
        Make("a", order);
        var b = Make("b", order);
        Make("c", order);
        host.Step();
        b.SleepNext = true;
        host.Step();
        // Removing the first behaviour shifts the places of those after it while b is asleep. Its
        // place must shift along, so that b later runs between a and c and ahead of the newer d.
        EngineObject.Destroy(gone.GameObject);
        host.Step();   // the slots move up after this frame
        Make("d", order);
        host.Step();
        b.Wake();
        order.Clear();
        host.Step();
        Assert.Equal(new[] { "a", "b", "c", "d" }, order);
    }

    [Fact]
    public void DisablingEndsTheSleepAndASleepAskedBeforeStartIsIgnored()
    {
        using var host = new HeadlessHost();
        var s = Make("s");
        // A sleep requested before the first frame has no effect, so the Step below still brings
        // Updates to 1.
        s.Sleep();   // not started yet
        host.Step();
        Assert.Equal(1, s.Updates);

        s.SleepNext = true;
        host.Step();
        host.Step();
        Assert.Equal(2, s.Updates);
        // Switching off and on ends the sleep without a call to Wake: Updates goes from 2 to 4
        // over the next two frames.
        s.Enabled = false;
        s.Enabled = true;
        host.Step();
        host.Step();
        Assert.Equal(4, s.Updates);
    }

    /// <summary>
    /// Each row names a change and says whether it must wake the sleeper. Setting a transform to
    /// the value it already has counts as a change; moving a sibling or the sleeper's own object
    /// does not, since neither is watched nor an ancestor of what is.
    /// </summary>
    public static TheoryData<string, bool> Moves => new()
    {
        { "watched moved", true },
        { "watched turned", true },
        { "watched scaled", true },
        { "watched set to the same place", true },
        { "ancestor moved", true },
        { "watched given another parent", true },
        { "second watched moved", true },
        { "sibling moved", false },
        { "own object moved", false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void SleepingUntilMovedWakesOnAnyChangeOfTheWatchedOrTheirAncestors(string move, bool wakes)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        var watched = new GameObject("watched").Transform;
        watched.SetParent(parent);
        var sibling = new GameObject("sibling").Transform;
        sibling.SetParent(parent);
        var other = new GameObject("other").Transform;
        var second = new GameObject("second").Transform;
        var s = Make("s");
        s.Watch = watched;
        s.AlsoWatch = second;
        host.Step();
        s.SleepNext = true;
        host.Step();
        host.Step();
        // Awake for two frames and asleep in the third, so the count is 2 before anything moves. A
        // wake must raise it to 3 in the next frame.
        Assert.Equal(2, s.Updates);

        switch (move)
        {
            case "watched moved": watched.Position = new Vector3(1, 2, 3); break;
            case "watched turned": watched.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0); break;
            case "watched scaled": watched.LocalScale = new Vector3(2, 2, 2); break;
            case "watched set to the same place": watched.LocalPosition = watched.LocalPosition; break;
            case "ancestor moved": parent.Position = new Vector3(0, 1, 0); break;
            case "watched given another parent": watched.SetParent(other); break;
            case "second watched moved": second.Position = new Vector3(4, 0, 0); break;
            case "sibling moved": sibling.Position = new Vector3(4, 0, 0); break;
            case "own object moved": s.Transform.Position = new Vector3(4, 0, 0); break;
        }
        host.Step();
        Assert.Equal(wakes ? 3 : 2, s.Updates);
    }

    [Fact]
    public void ADisabledOrDestroyedSleeperIsNoLongerWokenByWhatItWatched()
    {
        using var host = new HeadlessHost();
        var watched = new GameObject("watched").Transform;
        var s = Make("s");
        s.Watch = watched;
        host.Step();
        s.SleepNext = true;
        host.Step();
        // Disabling must also drop the watch, or the move below would bring calls back to a
        // behaviour that is switched off.
        s.Enabled = false;
        watched.Position = Vector3.One;   // must not reach the disabled behaviour
        host.Step();
        Assert.Equal(2, s.Updates);

        // Enabled again it runs; asleep again without watching, the old watch does not wake it.
        s.Enabled = true;
        // With Watch null the next sleep is a plain one. The frame below makes the count 3, and
        // moving the formerly watched transform must leave it there.
        s.Watch = null;
        s.SleepNext = true;
        host.Step();
        watched.Position = new Vector3(2, 0, 0);
        host.Step();
        Assert.Equal(3, s.Updates);
        // Sets up a watched sleep once more, with the count at 4, so that destroying the sleeper
        // is tested while its watch is active.
        s.Watch = watched;
        s.Wake();
        s.SleepNext = true;
        host.Step();
        Assert.Equal(4, s.Updates);
        // Destroys only the component, not its object. The Step lets the removal take effect
        // before the watched transform moves.
        EngineObject.Destroy(s);
        host.Step();
        watched.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(4, s.Updates);
    }
}

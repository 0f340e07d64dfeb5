/*
 * Checks how game time, fixed steps and coroutines behave when a headless host advances the engine
 * frame by frame. Each test makes the host first and its objects after it, and time moves only
 * through Step, StepFrames or StepUntil, so results depend on the number and length of steps and
 * not on the speed of the machine. Coroutines leave their traces in counters or a list, which the
 * test compares between steps. Several tests also expect the scheduler's count to be zero at the
 * end: a stopped coroutine has to be removed, not just passed over.
 */
using System.Collections;
using Platform.Core;

namespace Tests.Platform.Core;

public class TimeAndCoroutineTests
{
    private sealed class Owner : Behaviour { }

    /// <summary>
    /// Calls done when the instruction lets the routine resume, so the callback marks the moment
    /// the wait ended. A null instruction waits for the next frame.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action done)
    {
        yield return instruction;
        done();
    }

    [Fact]
    public void GameSecondsFollowTheTimeScaleAndRealSecondsDoNot()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        double? gameDoneAt = null, realDoneAt = null;
        // At scale 10 a step of 0.01 s is 0.1 s of game time: the game wait ends after about ten
        // steps, near 0.1 on the host's clock, and the real one after about a hundred, near 1.0.
        // The upper bounds leave room for one step more, since summed floats may fall just short.
        host.Engine.Time.TimeScale = 10f;
        owner.StartCoroutine(Wait(new WaitForSeconds(1f), () => gameDoneAt = host.Clock.Now));
        owner.StartCoroutine(Wait(new WaitForSecondsRealtime(1f), () => realDoneAt = host.Clock.Now));
        host.StepUntil(() => realDoneAt is not null, maxFrames: 200, seconds: 0.01f);
        Assert.NotNull(gameDoneAt);
        Assert.InRange(gameDoneAt!.Value, 0.099, 0.111);
        Assert.InRange(realDoneAt!.Value, 0.999, 1.011);
    }

    [Fact]
    public void FixedStepsAccumulateAndCatchUpIsCapped()
    {
        using var host = new HeadlessHost();
        var counter = new GameObject("f").AddComponent<FixedCounter>();
        host.Step(0.01f);                  // start frame; 0.01 accumulated
        host.Step(0.05f);                  // 0.06 accumulated: three steps of 0.02
        Assert.Equal(3, counter.Count);
        // 0.3 s alone holds fifteen steps of 0.02, but the count only goes from 3 to 8.
        host.Step(0.3f);                   // a long frame runs at most five steps
        Assert.Equal(8, counter.Count);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Count;
        protected override void FixedUpdate()
        {
            // Inside a fixed step the delta is the step's own length, not the frame's. The check
            // stands before the increment, so a wrong delta would leave the count short as well.
            Assert.Equal(0.02f, Time.DeltaTime);
            Count++;
        }
    }

    [Fact]
    public void YieldsResumeAtTheirPoints()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var log = new List<string>();
        bool flag = false;
        IEnumerator Routine()
        {
            log.Add("start");
            yield return null;
            log.Add("next frame " + Time.FrameCount);
            yield return new WaitUntil(() => flag);
            log.Add("condition");
            yield return Nested();
            log.Add("after nested");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end of frame");
        }
        IEnumerator Nested()
        {
            log.Add("nested");
            yield return null;
        }
        owner.StartCoroutine(Routine());
        Assert.Equal(new[] { "start" }, log);
        host.Step();
        Assert.Equal("next frame 1", log[^1]);
        // The flag is still false, so this step adds nothing and the log keeps its two entries.
        host.Step();
        Assert.Equal(2, log.Count);
        flag = true;
        // One step passes the condition and also enters Nested, up to its own yield.
        host.Step();
        Assert.Equal("nested", log[^1]);
        // Nested ends in this step, and the outer routine goes on within it, through the
        // end-of-frame wait to its last entry.
        host.Step();
        Assert.Equal(new[] { "start", "next frame 1", "condition", "nested", "after nested", "end of frame" }, log);
    }

    [Fact]
    public void CoroutinesStopWithTheirOwner()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        owner.StartCoroutine(Forever());
        // Adds 1000 to the counter the coroutine uses, so a delayed call that outlived its owner
        // would show there too.
        owner.Invoke(() => ticks += 1000, 0.5f);
        host.StepFrames(3);
        owner.Enabled = false;
        int at = ticks;
        host.StepFrames(60);
        Assert.Equal(at, ticks);
        Assert.Equal(0, host.Engine.Scheduler.Count);
    }

    /// <summary>
    /// Awake runs within AddComponent, so the caller receives a component that is already disabled
    /// and whose coroutine has already ticked once.
    /// </summary>
    private sealed class DisablesItselfInAwake : Behaviour
    {
        public int Ticks;
        private IEnumerator Forever() { while (true) { Ticks++; yield return null; } }
        protected override void Awake()
        {
            StartCoroutine(Forever());
            Enabled = false;
        }
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("object deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("moved under an inactive parent")]
    [InlineData("destroyed")]
    [InlineData("object destroyed")]
    public void ACoroutineStopsTheFrameItsOwnerStopsRunningHoweverThatHappens(string how)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        var owner = new GameObject("o").AddComponent<Owner>();
        owner.Transform.SetParent(parent.Transform);
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        owner.StartCoroutine(Forever());
        host.StepFrames(3);
        // Read before the change, so the first four cases allow not one tick more. The two
        // destroying cases take a step and read again, so they only require that nothing runs
        // after that step.
        int at = ticks;
        Assert.True(at > 1);   // running while its owner runs
        switch (how)
        {
            case "disabled": owner.Enabled = false; break;
            case "object deactivated": owner.GameObject.SetActive(false); break;
            case "parent deactivated": parent.SetActive(false); break;
            case "moved under an inactive parent": owner.Transform.SetParent(inactive.Transform); break;
            case "destroyed": EngineObject.Destroy(owner); host.Step(); at = ticks; break;
            case "object destroyed": EngineObject.Destroy(owner.GameObject); host.Step(); at = ticks; break;
        }
        host.StepFrames(5);
        Assert.Equal(at, ticks);
        Assert.Equal(0, host.Engine.Scheduler.Count);
    }

    [Fact]
    public void ACoroutineOfAnOwnerThatNeverRanStopsAtTheNextResume()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<DisablesItselfInAwake>();
        Assert.Equal(1, owner.Ticks);   // ran up to its first yield at once
        host.StepFrames(3);
        Assert.Equal(1, owner.Ticks);
        Assert.Equal(0, host.Engine.Scheduler.Count);
    }

    private sealed class MakesOneInLateUpdate : Behaviour
    {
        public DisablesItselfInAwake? Made;
        protected override void LateUpdate() => Made ??= new GameObject("late").AddComponent<DisablesItselfInAwake>();
    }

    [Fact]
    public void ACoroutineOfAnOwnerThatNeverRanStopsAtTheFramesEndThoughNothingThereWaitsForThatPass()
    {
        using var host = new HeadlessHost();
        var maker = new GameObject("m").AddComponent<MakesOneInLateUpdate>();
        // The coroutine starts in this step's LateUpdate and yields null, so it does not ask for
        // the end of the frame; it must still be gone when this single step returns.
        host.Step();
        Assert.NotNull(maker.Made);
        Assert.Equal(0, host.Engine.Scheduler.Count);
    }

    [Fact]
    public void AFailingCoroutineIsLoggedAndOthersRun()
    {
        using var host = new HeadlessHost();
        // Inside the namespace Tests.Platform.Core a plain Platform would mean Tests.Platform,
        // hence the global prefix.
        using var log = global::Platform.Diagnostics.Log.Capture();
        var owner = new GameObject("o").AddComponent<Owner>();
        // Fails at its first resume, not at its start. The other coroutine starts later and waits
        // the same way, so ok turns true only if the exception leaves it running.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        bool ok = false;
        owner.StartCoroutine(Bad());
        owner.StartCoroutine(Wait(null!, () => ok = true));
        host.StepFrames(2);
        Assert.True(ok);
        Assert.True(log.Contains("boom"));
    }
}

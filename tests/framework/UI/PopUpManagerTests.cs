/*
 * Checks how the pop-up manager keeps its stack, its timing and its cache when pop-ups are shown,
 * closed, dismissed or forced. Each test builds its own PopUpFixture, calls the manager and then
 * compares f.Stack, which lists open kinds from bottom to top. f.Seconds moves time forward, and
 * much depends on it: after a close there is a quiet time in which a plain show returns null and
 * waits, and a pop-up beneath returns only after a delay. The times chosen sit on either side of
 * those limits, so changing the delays in the manager means revisiting them here.
 */
using Platform.Diagnostics;
using Vantor.Common.UI;

namespace Tests.framework.UI;

public class PopUpManagerTests
{
    [Fact]
    public void ClosingTheTopPopUpShowsTheOneBeneathAgain0Point6SecondsLater()
    {
        using var f = new PopUpFixture();
        var a = (TestPopUp)f.Manager.ShowPopUp(PopUpType.Main)!;
        var b = (TestPopUp)f.Manager.ShowPopUp(PopUpType.Pause)!;
        Assert.Equal(new[] { PopUpType.Main, PopUpType.Pause }, f.Stack);
        // Filled only from here on, after both pop-ups were shown, so it records nothing but what
        // the close brings back.
        var shown = new List<UIPopUpController>();
        void OnShowed(UIPopUpController p) => shown.Add(p);
        // OnShowed belongs to the type, not to one pop-up, so the handler has to be taken off
        // again. The using does that when the test ends.
        using var listen14 = global::Platform.Core.Subscription.To<UIPopUpController>(global::Platform.Core.Engine.Current,
            h => UIPopUpController.OnShowed += h, h => UIPopUpController.OnShowed -= h, OnShowed);
        b.Close(false);
        // The closed kind leaves the stack at once; only the return of the one beneath is delayed.
        Assert.Equal(new[] { PopUpType.Main }, f.Stack);
        // The two waits bracket the 0.6 second delay: nothing is announced at 0.5, and A has been
        // announced by 0.7.
        f.Seconds(0.5f);
        Assert.Empty(shown);
        f.Seconds(0.2f);
        Assert.Equal(new UIPopUpController[] { a }, shown);
        Assert.Equal(new[] { PopUpType.Main }, f.Stack);
    }

    [Fact]
    public void DismissingThePreviousTakesItOffSoClosingBringsNothingBack()
    {
        using var f = new PopUpFixture();
        var a = (TestPopUp)f.Manager.ShowPopUp(PopUpType.Main)!;
        // dismissPrevious hides A and drops its entry, where a plain show would keep it beneath
        // for a later return.
        var b = f.Manager.ShowPopUp(PopUpType.Pause, dismissPrevious: true)!;
        Assert.False(a.IsShowed);
        Assert.Equal(new[] { PopUpType.Pause }, f.Stack);
        b.Close(false);
        // One second is well past the 0.6 second return delay, so a pop-up that was going to come
        // back would have done so.
        f.Seconds(1f);
        Assert.False(a.IsShowed);
        Assert.True(f.Manager.isQueueEmpty());
    }

    [Fact]
    public void DismissAndClearLeaveOnlyTheNewPopUp()
    {
        using var f = new PopUpFixture();
        var a = f.Manager.ShowPopUp(PopUpType.Main)!;
        var b = f.Manager.ShowPopUp(PopUpType.Pause)!;
        // Two entries lie beneath here. Both flags together hide the two of them, not just the
        // topmost, and leave a single entry.
        f.Manager.ShowPopUp(PopUpType.Settings, dismissPrevious: true, clearQueue: true);
        Assert.False(a.IsShowed);
        Assert.False(b.IsShowed);
        Assert.Equal(new[] { PopUpType.Settings }, f.Stack);
    }

    [Fact]
    public void RequestsInsideTheQuietTimeAreAllCarriedOutInOrder()
    {
        using var f = new PopUpFixture();
        f.Manager.ShowPopUp(PopUpType.Main)!.Close(false);
        // Null means deferred, not refused: the request falls in the quiet time opened by the
        // close and is counted in PendingShowCount.
        Assert.Null(f.Manager.ShowPopUp(PopUpType.Pause));
        f.Seconds(0.1f);
        Assert.Null(f.Manager.ShowPopUp(PopUpType.Settings));
        Assert.Equal(2, f.Manager.PendingShowCount);
        // Now 0.65 seconds after the close and 0.55 after the second request. Pause is out while
        // Settings still waits, so requests come due one by one; Settings follows by 0.8.
        f.Seconds(0.55f);
        Assert.Equal(new[] { PopUpType.Pause }, f.Stack);
        f.Seconds(0.15f);
        Assert.Equal(new[] { PopUpType.Pause, PopUpType.Settings }, f.Stack);
    }

    [Fact]
    public void ANewPopUpCancelsThePendingReturnOfTheOneBeneath()
    {
        using var f = new PopUpFixture();
        var a = (TestPopUp)f.Manager.ShowPopUp(PopUpType.Main)!;
        var b = f.Manager.ShowPopUp(PopUpType.Pause)!;
        // Taken before the close, so the last assertion can tell whether A's init actions ran
        // again.
        int aInits = a.InitActionsRuns;
        b.Close(false);
        f.Seconds(0.55f);
        // Past the quiet time but before the return: carried out at once, and A must not come back over it.
        Assert.NotNull(f.Manager.ShowPopUp(PopUpType.Settings));
        // Carries the clock to 1.55 seconds after the close, past the moment A would have
        // returned. A keeps its place beneath Settings without being shown over it.
        f.Seconds(1f);
        Assert.Equal(new[] { PopUpType.Main, PopUpType.Settings }, f.Stack);
        // Despite its name, getPreviousPopUpController gives the pop-up on top of the stack here.
        Assert.Equal(PopUpType.Settings, f.Manager.getPreviousPopUpController()!.popUpType);
        Assert.Equal(aInits, a.InitActionsRuns);
    }

    [Fact]
    public void ClosingAKindThatIsTwiceOnTheStackRemovesTheTopMostOccurrence()
    {
        using var f = new PopUpFixture();
        var a = f.Manager.ShowPopUp(PopUpType.Main)!;
        f.Manager.ShowPopUp(PopUpType.Pause);
        // Showing a cached kind again hands back the same instance, so one controller now stands
        // behind two stack entries.
        Assert.Same(a, f.Manager.ShowPopUp(PopUpType.Main));
        Assert.Equal(new[] { PopUpType.Main, PopUpType.Pause, PopUpType.Main }, f.Stack);
        // The entry to remove has to be searched from the top. Taking the first match from the
        // bottom would leave Pause, Main instead of Main, Pause.
        a.Close(false);
        Assert.Equal(new[] { PopUpType.Main, PopUpType.Pause }, f.Stack);
        f.Seconds(0.7f);
        // First in the queue means the top of the stack: Main is at the bottom and Pause is the
        // one that counts as first.
        Assert.True(f.Manager.isFirstInQueue(PopUpType.Pause));
    }

    [Fact]
    public void ReshowingTheTopKindKeepsOneStackEntry()
    {
        using var f = new PopUpFixture();
        var a = (TestPopUp)f.Manager.ShowPopUp(PopUpType.Main)!;
        f.Manager.ShowPopUp(PopUpType.Main);
        Assert.Equal(new[] { PopUpType.Main }, f.Stack);
        // The previous pop-up and the requested one are the same here, so dismissing must not end
        // with it hidden or its entry lost.
        f.Manager.ShowPopUp(PopUpType.Main, dismissPrevious: true);
        Assert.Equal(new[] { PopUpType.Main }, f.Stack);
        Assert.True(a.IsShowed);
    }

    [Fact]
    public void AForcedShowIsNeverDeferredAndAlwaysAppliesItsData()
    {
        using var f = new PopUpFixture();
        var a = (TestPopUp)f.Manager.ShowPopUp(PopUpType.Main, "first")!;
        a.Close(false);
        // The close has just opened the quiet time, in which a plain show would return null. The
        // forced one is carried out at once.
        Assert.Same(a, f.Manager.ShowForcedPopUp(PopUpType.Main, "second"));
        Assert.Equal("second", a.DataSeen[^1]);
        Assert.True(a.IsShowed);
        // A plain show of a pop-up that already has its data leaves "second" in place; "third" is
        // not applied.
        f.Manager.ShowPopUp(PopUpType.Main, "third");
        Assert.Equal("second", a.DataSeen[^1]);
    }

    [Fact]
    public void AForcedShowComesOutOnTopOfRequestsWaitingBeforeIt()
    {
        using var f = new PopUpFixture();
        f.Manager.ShowPopUp(PopUpType.Main)!.Close(false);
        Assert.Null(f.Manager.ShowPopUp(PopUpType.Pause));
        f.Seconds(0.1f);
        Assert.NotNull(f.Manager.ShowForcedPopUp(PopUpType.Settings));
        f.Seconds(1f);
        // Settings was shown first, yet Pause, requested earlier, lands beneath it. A late plain
        // request therefore does not cover a forced pop-up.
        Assert.Equal(new[] { PopUpType.Pause, PopUpType.Settings }, f.Stack);
        Assert.Equal(0, f.Manager.PendingShowCount);
    }

    [Fact]
    public void AKindWithoutARowLogsAndChangesNothing()
    {
        // Credits is a kind the fixture has no row for. The failed lookup gives null and a log
        // entry, with no exception and no stack entry.
        using var f = new PopUpFixture();
        using var log = Log.Capture();
        Assert.Null(f.Manager.ShowPopUp(PopUpType.Credits));
        Assert.Contains(log.Entries, e => e.Message == "[PopUpManagerImpl] Unable to find UIPopUpController with id Credits");
        Assert.True(f.Manager.isQueueEmpty());
    }

    [Fact]
    public void StartingAGameModeHidesEveryOpenPopUpAndKeepsTheCache()
    {
        using var f = new PopUpFixture();
        var a = f.Manager.ShowPopUp(PopUpType.Main)!;
        f.Manager.ShowPopUp(PopUpType.Pause);
        var mode = new global::Platform.Core.GameObject("Mode").AddComponent<TestGameMode>();
        // Keeps the mode from starting by itself, so the explicit call below is what hides the
        // pop-ups.
        mode.StartOnStart = false;
        mode.StartGameMode();
        Assert.True(f.Manager.isQueueEmpty());
        Assert.False(a.IsShowed);
        // Hidden pop-ups are kept for reuse: the same instance stays in the cache and is moved
        // under the cache container.
        Assert.Same(a, f.Manager.GetCached(PopUpType.Main));
        Assert.Equal(Vantor.Common.UI.PopUpManagerImpl.CACHE_CONTAINER_NAME, a.Transform.Parent!.GameObject.Name);
    }

    [Fact]
    public void ThePopUpsDataIsAppliedOnTheFirstShowAndOnForcedShowsOnly()
    {
        using var f = new PopUpFixture();
        var a = (TestPopUp)f.Manager.ShowPopUp(PopUpType.Main, 1)!;
        // The second argument forces the show. Without it neither the data nor the init actions
        // are applied again, which leaves the runs at two: the first show and the forced one.
        a.Show(2, false);
        Assert.Equal(new object?[] { 1 }, a.DataSeen);
        a.Show(3, true);
        Assert.Equal(new object?[] { 1, 3 }, a.DataSeen);
        Assert.Equal(2, a.InitActionsRuns);
    }
}

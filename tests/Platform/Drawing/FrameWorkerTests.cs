/*
 * Tests handing work to a FrameWorker's thread and taking the outcome back through Wait, which
 * blocks until the work ends and returns what it threw, or null. Events fix the order of the two
 * threads where a test must look at the worker in the middle of its work.
 */
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class FrameWorkerTests
{
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(10);

    [Fact]
    public void WorkRunsOnTheWorkersThreadAndWaitReturnsOnceItIsDone()
    {
        using var worker = new FrameWorker("test worker");
        using var gate = new ManualResetEventSlim();
        int ranOn = 0, done = 0;
        worker.Hand(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            // Keeps the worker busy until the test has looked at it. If the gate stayed shut for
            // ten seconds, the failed assertion would come back through Wait.
            Assert.True(gate.Wait(Long));
            done = 1;
        });
        Assert.True(worker.Busy);
        Assert.Throws<InvalidOperationException>(() => worker.Hand(() => { }));
        gate.Set();
        Assert.Null(worker.Wait());
        Assert.Equal(1, done);
        Assert.False(worker.Busy);
        Assert.NotEqual(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void WhatTheWorkThrowsIsGivenOnceAndTheThreadGoesOn()
    {
        using var worker = new FrameWorker("test worker");
        worker.Hand(() => throw new InvalidDataException("broken frame"));
        Assert.IsType<InvalidDataException>(worker.Wait());
        // The Wait before has already handed over the exception, so this one finds nothing left to
        // report.
        Assert.Null(worker.Wait());
        int runs = 0;
        for (int i = 0; i < 50; i++)
        {
            worker.Hand(() => runs++);
            Assert.Null(worker.Wait());
        }
        Assert.Equal(50, runs);
    }

    [Fact]
    public void DisposingWaitsForTheWorkInHand()
    {
        var worker = new FrameWorker("test worker");
        using var started = new ManualResetEventSlim();
        bool finished = false;
        worker.Hand(() =>
        {
            started.Set();
            Thread.Sleep(50);
            finished = true;
        });
        // Without this, Dispose could come before the work had begun, and the test would not show
        // that running work is finished first.
        Assert.True(started.Wait(Long));
        worker.Dispose();
        Assert.True(finished);
        Assert.Throws<ObjectDisposedException>(() => worker.Hand(() => { }));
        Assert.Null(worker.Wait());
    }
}

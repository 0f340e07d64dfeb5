/*
 * Drives an engine through failures and awkward timing and checks that the rest of the frame
 * survives. Hooks, completion handlers and a resource resolver throw on purpose, while a healthy
 * neighbour next to each shows that work went on and a captured log shows that the error was
 * reported. The remaining tests cover hooks added in mid-frame and the separation and release of
 * engines that own cameras.
 */
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Drawing;

namespace Tests.Platform.Core;

public class EngineRobustnessTests
{
    private sealed class FailingHook : IFrameHook
    {
        public int Order => 0;
        public void BeforeUpdate(Engine engine) => throw new InvalidOperationException("hook broke");
    }

    /// <summary>
    /// Order comes from the constructor, so several instances can tie; the shared calls list then
    /// shows how the tie was resolved.
    /// </summary>
    private sealed class RecordingHook(int order, List<string> calls, string name) : IFrameHook
    {
        public int Order => order;
        public Action? OnBeforeUpdate;
        public void BeforeUpdate(Engine engine)
        {
            calls.Add(name);
            OnBeforeUpdate?.Invoke();
        }
    }

    [Fact]
    public void AHookAddedByAnotherHookJoinsTheNextFrameAndEqualOrdersKeepTheirOrder()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var first = new RecordingHook(5, calls, "first");
        host.Engine.AddHook(first);
        host.Engine.AddHook(new RecordingHook(5, calls, "second"));
        first.OnBeforeUpdate = () =>
        {
            // Clears itself first, so the second frame does not add yet another hook.
            first.OnBeforeUpdate = null;
            host.Engine.AddHook(new RecordingHook(5, calls, "late"));
        };

        host.Step();
        Assert.Equal(new[] { "first", "second" }, calls);
        calls.Clear();
        host.Step();
        Assert.Equal(new[] { "first", "second", "late" }, calls);
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void AThrowingHookIsLoggedOnceAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        host.Engine.AddHook(new FailingHook());
        var counter = new GameObject("counter").AddComponent<Counter>();
        var doomed = new GameObject("doomed");
        using var log = Log.Capture();

        // Destruction is carried out at the end of a frame, so the object's disappearance proves
        // that the frame got past the throwing hook to its last stage.
        GameObject.Destroy(doomed);
        host.StepFrames(3);

        Assert.Equal(3, counter.Updates);
        Assert.False(doomed.IsAlive);
        // The hook throws in each of the three frames, but one message is expected.
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("hook broke"));
    }

    [Fact]
    public void AFailingCompletionHandlerIsLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register(1, "level", _ => new GameObject("Board"));
        var op = host.Engine.Scenes.LoadSceneAsync(1);
        var told = new List<string>();
        // The throwing handler is attached first, so "second" is reached only if the failure is
        // contained per handler.
        op.Completed += _ => throw new InvalidOperationException("handler broke");
        op.Completed += _ => told.Add("second");
        using var log = Log.Capture();

        Assert.True(host.StepUntil(() => op.IsDone));
        // The operation is already done here and no step follows, so these two handlers must run
        // as they are attached.
        op.Completed += _ => throw new InvalidOperationException("late handler broke");
        op.Completed += _ => told.Add("late");

        Assert.Equal(new[] { "second", "late" }, told);
        // "late handler broke" also contains "handler broke", which makes the count two: one
        // failure before completion and one after.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains("handler broke")));
        Assert.NotNull(GameObject.Find("Board"));
    }

    private sealed class Broken;

    [Fact]
    public void AnAsynchronousLoadThatThrowsStillFinishesAndTheOthersLoad()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterResolver<Broken>(path => throw new IOException("disk gone"));
        host.Engine.Resources.RegisterTemplate("ui/board", () => new GameObject("Board"));
        // The failing load is requested before the good one, so an exception escaping from it
        // would keep the board from loading in the same step.
        var broken = host.Engine.Resources.LoadAsync<Broken>("any");
        var board = host.Engine.Resources.LoadAsync<GameObject>("ui/board");
        using var log = Log.Capture();

        host.Step();

        Assert.True(broken.IsDone);
        Assert.Null(broken.Asset);
        Assert.True(board.IsDone);
        Assert.NotNull(board.Asset);
        Assert.True(log.Contains("disk gone", LogLevel.Error));
    }

    [Fact]
    public void CamerasBelongToTheirOwnEngine()
    {
        using var first = new HeadlessHost();
        var firstCamera = new GameObject("camera").AddComponent<Camera>();
        using var second = new HeadlessHost();
        // The newest host is the current one, and Camera.Main looks in the current engine, so the
        // first host's camera is not seen.
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllEnabled(second.Engine));

        first.Engine.MakeCurrent();
        Assert.Same(firstCamera, Camera.Main);
        Assert.Equal(new[] { firstCamera }, Camera.AllEnabled(first.Engine));
    }

    [Fact]
    public void ADisposedHostWithACameraCanBeCollected()
    {
        var engine = RunAndDisposeHostWithCamera();
        // One collection may not be enough when finalizers still hold objects, so it tries up to
        // three times and stops once the engine is gone.
        for (int i = 0; i < 3 && engine.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(engine.IsAlive);
    }

    /// <summary>
    /// Must stay a separate method that is not inlined: otherwise the host could live on in a local
    /// or register of the test's own frame and keep the engine reachable. Only a weak reference
    /// leaves it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunAndDisposeHostWithCamera()
    {
        using var host = new HeadlessHost();
        new GameObject("camera").AddComponent<Camera>();
        host.StepFrames(2);
        return new WeakReference(host.Engine);
    }
}

/*
 * Exercises two ways of tying state to an engine: EngineLocal, which keeps one value per engine,
 * and event subscriptions that end with their owner. Hosts are created side by side and
 * MakeCurrent switches between them, because both features depend on which engine is current. The
 * subscription tests share the static event Said, and end by asserting that it has no handlers
 * left.
 */
using Platform.Core;
using Platform.Hosting;

namespace Tests.Platform.Core;

public class EngineLocalTests
{
    private static readonly EngineLocal<List<string>> Slot = new(static _ => new List<string>());

    /// <summary>
    /// Static, so a handler left behind by one test would make the Assert.Null(Said) of another
    /// fail.
    /// </summary>
    public static event Action<string>? Said;

    [Fact]
    public void EachEngineHasItsOwnValueMadeOnceAndForgottenWhenCleared()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        // Peek leaves the slot empty, whereas Of makes the value on first use and then returns the
        // same instance.
        Assert.Null(Slot.Peek(a.Engine));
        Slot.Of(a.Engine).Add("a");
        Assert.Same(Slot.Of(a.Engine), Slot.Of(a.Engine));
        Assert.Empty(Slot.Of(b.Engine));
        b.Engine.MakeCurrent();
        Assert.Same(Slot.Of(b.Engine), Slot.Current);
        // Setting null forgets the list holding "a", so the next Of makes a new, empty one.
        Slot.Set(a.Engine, null);
        Assert.Null(Slot.Peek(a.Engine));
        Assert.Empty(Slot.Of(a.Engine));
    }

    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();

        // One for the behaviour's life, one while it is enabled.
        protected override void Awake() => Listen<string>(h => Said += h, h => Said -= h, s => Heard.Add("life:" + s));

        protected override void OnEnable() => Listen<string>(h => Said += h, h => Said -= h, s => Heard.Add("enabled:" + s));
    }

    [Fact]
    public void ABehavioursHandlersRunInItsOwnEngineForTheirScopeAndLeaveWithIt()
    {
        using var a = new HeadlessHost();
        var inA = new GameObject("a").AddComponent<Listener>();
        using var b = new HeadlessHost();
        var inB = new GameObject("b").AddComponent<Listener>();

        // Both listeners hang on the same event, yet only the one whose engine is current records
        // the call.
        a.Engine.MakeCurrent();
        Said?.Invoke("one");
        inA.Enabled = false;
        Said?.Invoke("two");
        inA.Enabled = true;
        Said?.Invoke("three");
        b.Engine.MakeCurrent();
        Said?.Invoke("four");
        Assert.Equal(["life:one", "enabled:one", "life:two", "life:three", "enabled:three"], inA.Heard);
        Assert.Equal(["life:four", "enabled:four"], inB.Heard);

        a.Engine.MakeCurrent();
        EngineObject.Destroy(inA.GameObject);
        // Destroy waits for the end of a frame, so this step is what removes inA's handlers;
        // disposing b removes inB's.
        a.Step();
        b.Dispose();
        Assert.Null(Said);
    }

    [Fact]
    public void AStandaloneSubscriptionEndsOnDisposeAndWhenItsEngineQuits()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var first = Subscription.To<string>(host.Engine, h => Said += h, h => Said -= h, heard.Add);
        var second = Subscription.To<string>(host.Engine, h => Said += h, h => Said -= h, s => heard.Add(s + "!"));
        Said?.Invoke("x");
        first.Dispose();
        Said?.Invoke("y");
        host.Engine.Quit();
        Assert.False(second.IsActive);
        Assert.Null(Said);
        Assert.Equal(["x", "x!", "y!"], heard);
    }
}

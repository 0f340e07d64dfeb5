/*
 * Checks how a plain object, not a scene component, receives start, frame, pause and focus calls
 * from the events host. Recorder writes each call into a list and Quiet overrides a single hook
 * that is not called per frame. The tests step the host or raise events by hand, then compare the
 * lists or the listener counts.
 */
using Ravelo;
using Xunit;

namespace Tests.kit.services;

/// <summary>A plain object on the kit host's notifications: from its construction to its disposal.</summary>
[Collection(KitCollection.Name)]
public sealed class ObjectlessHooksTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    private sealed class Recorder : EngineBehavoiurObjectless
    {
        /// <summary>
        /// Field initialisers run before the base constructor, so the list exists even when
        /// OnFirstFrame is called during construction, as happens for the late recorder. Created in
        /// a constructor body, it would still be null then.
        /// </summary>
        public readonly List<string> Calls = new();

        protected override void OnFirstFrame() => Calls.Add("start");
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnPauseChange(bool paused) => Calls.Add("pause " + paused);
        protected override void OnFocusChange(bool hasFocus) => Calls.Add("focus " + hasFocus);
    }

    [Fact]
    public void ItHearsTheHostUntilDisposedAndOneMadeAfterTheFirstFrameStartsAtOnce()
    {
        EngineBehaviourEvents.CheckInstance();
        var early = new Recorder();
        _kit.Host.StepFrames(1);
        Assert.Equal("start", early.Calls[0]);
        Assert.Contains("frame", early.Calls);

        var late = new Recorder();
        Assert.Equal(["start"], late.Calls);
        EngineBehaviourEvents.RaisePause(true);
        EngineBehaviourEvents.RaiseFocus(false);
        Assert.Equal(["start", "pause True", "focus False"], late.Calls);

        // After disposal, three frames and another pause event must leave the list at its three
        // entries.
        late.Dispose();
        _kit.Host.StepFrames(3);
        EngineBehaviourEvents.RaisePause(false);
        Assert.Equal(["start", "pause True", "focus False"], late.Calls);
        early.Dispose();
    }

    private sealed class Quiet : EngineBehavoiurObjectless
    {
        protected override void OnPauseChange(bool paused) { }
    }

    [Fact]
    public void OnlyTheFrameHooksItFillsInPutItOnTheHostsFrameLists()
    {
        EngineBehaviourEvents.CheckInstance();
        // Both baselines are taken before either object exists, so the differences below come from
        // these two alone.
        int frames = EngineBehaviourEvents.OnUpdateEvent.Listeners.Count;
        int steps = EngineBehaviourEvents.OnFixedUpdateEvent.Listeners.Count;
        using var quiet = new Quiet();
        Assert.Equal(frames, EngineBehaviourEvents.OnUpdateEvent.Listeners.Count);
        Assert.Equal(steps, EngineBehaviourEvents.OnFixedUpdateEvent.Listeners.Count);

        using var recorder = new Recorder();
        Assert.Equal(frames + 1, EngineBehaviourEvents.OnUpdateEvent.Listeners.Count);
        // Recorder overrides the frame hook but no fixed-step hook, so the update list grows by
        // one and this one stays as it was.
        Assert.Equal(steps, EngineBehaviourEvents.OnFixedUpdateEvent.Listeners.Count);
        _kit.Host.StepFrames(1);
        Assert.Contains("frame", recorder.Calls);
    }
}

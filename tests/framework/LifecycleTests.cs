/*
 * Pins down the order in which managers and controllers run their lifecycle hooks. Two recording
 * subclasses append the name of each overridden hook to Calls, and the tests compare that list
 * after Init, enabling, activation or destruction. Binding of events hangs on the enabled state
 * and starts as soon as the component is added, while the three loading steps run only through
 * Init.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor.Common;

namespace Tests.framework;

public class LifecycleTests
{
    private sealed class RecordingManager : Manager
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Makes LoadData call Init again from inside a running Init, to test re-entry.
        /// </summary>
        public bool ReenterFromLoadData;
        protected override void LoadData()
        {
            Calls.Add("LoadData");
            if (ReenterFromLoadData)
                Init(false);
        }
        protected override void LoadControllers() => Calls.Add("LoadControllers");
        protected override void InitControllers() => Calls.Add("InitControllers");
        protected override void BindEvents() => Calls.Add("BindEvents");
        protected override void UnBindEvents() => Calls.Add("UnBindEvents");
    }

    private sealed class RecordingController : Controller
    {
        public readonly List<string> Calls = new();
        protected override void LoadData() => Calls.Add("LoadData");
        protected override void LoadControllers() => Calls.Add("LoadControllers");
        protected override void InitControllers() => Calls.Add("InitControllers");
        protected override void BindEvents() => Calls.Add("BindEvents");
        protected override void UnBindEvents() => Calls.Add("UnBindEvents");
    }

    /// <summary>
    /// The order Init must keep: data first, then controllers loaded, then controllers initialised.
    /// </summary>
    private static readonly string[] Steps = { "LoadData", "LoadControllers", "InitControllers" };

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void InitRunsTheThreeStepsOnceUnlessForced(bool secondForced, int runs)
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var m = new GameObject("m").AddComponent<RecordingManager>();
        // AddComponent has already recorded "BindEvents"; clearing leaves only what Init adds.
        m.Calls.Clear();

        m.Init(false);
        m.Init(secondForced);

        Assert.True(m.IsInitialized);
        // A second plain Init adds nothing, so three calls are expected; a forced one repeats all
        // three steps, giving six.
        Assert.Equal(Enumerable.Repeat(Steps, runs).SelectMany(s => s), m.Calls);
        Assert.Equal(runs, log.Messages().Count(x => x == "[RecordingManager] Initialized."));
    }

    [Fact]
    public void InitCalledFromAStepReturnsAtOnce()
    {
        using var host = new HeadlessHost();
        var m = new GameObject("m").AddComponent<RecordingManager>();
        m.ReenterFromLoadData = true;
        m.Calls.Clear();
        // The inner Init(false) must return while the outer one is still running; otherwise
        // LoadData would recurse or the steps would appear twice.
        m.Init(true);
        Assert.Equal(Steps, m.Calls);
    }

    [Fact]
    public void BindingFollowsTheEnabledStateNotInitialisation()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("m");
        var m = go.AddComponent<RecordingManager>();
        var c = go.AddComponent<RecordingController>();
        Assert.Equal(new[] { "BindEvents" }, m.Calls);
        Assert.Equal(new[] { "BindEvents" }, c.Calls);

        m.Enabled = false;
        m.Enabled = true;
        go.SetActive(false);
        // The manager binds on being added, unbinds and rebinds through Enabled, then unbinds with
        // its object. The controller was not disabled itself, so it sees only the first bind and
        // the object's deactivation.
        Assert.Equal(new[] { "BindEvents", "UnBindEvents", "BindEvents", "UnBindEvents" }, m.Calls);
        Assert.Equal(new[] { "BindEvents", "UnBindEvents" }, c.Calls);

        // Reactivating binds again, so the destruction has a binding to undo.
        go.SetActive(true);
        EngineObject.DestroyImmediate(go);
        Assert.Equal("UnBindEvents", c.Calls[^1]);
        Assert.False(m.IsInitialized);
    }

    [Fact]
    public void ControllerActivatesOnlyOnceInitialisedAndResetKeepsInitialisation()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var c = new GameObject("c").AddComponent<RecordingController>();

        // Activation before Init is ignored, not remembered: it has to be asked for again
        // afterwards.
        c.Activate(true);
        Assert.False(c.IsActivated);

        c.Init(false);
        c.Activate(true);
        Assert.True(c.IsActivated);
        // Calls was not cleared here, so the bind from AddComponent comes first, and neither
        // Activate call adds a hook.
        Assert.Equal(new[] { "BindEvents", "LoadData", "LoadControllers", "InitControllers" }, c.Calls);

        c.Reset();
        Assert.False(c.IsActivated);
        Assert.True(c.IsInitialized);
        Assert.Empty(log.Messages());   // controllers initialise silently
    }
}

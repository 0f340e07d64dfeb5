/*
 * Pins down the life cycle of game objects: when behaviours get their callbacks, in which order
 * they run, and when destruction and activation take effect. Recorder notes its callbacks by name,
 * and the tests step a HeadlessHost frame by frame and compare the notes. Some callbacks come at
 * once, inside AddComponent, SetActive or Enabled, while Start, the updates and destruction wait
 * for a step. A few tests cover lookup and the way transforms combine with their parents.
 */
using System.Numerics;
using Platform.Core;

namespace Tests.Platform.Core;

public class LifecycleTests
{
    /// <summary>
    /// Keeps its own calls as bare names, for questions about one behaviour, and adds them to
    /// Shared with the object's name in front, for questions about order between objects.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Static, so it outlives a test. Those that set it reset it to null in a finally block;
        /// otherwise recorders of later tests would go on writing to the old list.
        /// </summary>
        public static List<string>? Shared;
        /// <summary>
        /// Tests cut the entry at its first dot to get the object's name back, so names used with
        /// Shared must not contain one.
        /// </summary>
        private void Add(string s) { Calls.Add(s); Shared?.Add(Name + "." + s); }
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() => Add("Start");
        protected override void Update() => Add("Update");
        protected override void FixedUpdate() => Add("FixedUpdate");
        protected override void LateUpdate() => Add("LateUpdate");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
    }

    [Fact]
    public void OrderIsAwakeEnableThenStartOnTheNextFrameThenUpdates()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("a").AddComponent<Recorder>();
        // No step has run yet: both calls happen inside AddComponent.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);

        // A step of 0.02 s is long enough for one fixed update, which comes before Update.
        host.Step(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, r.Calls);

        r.Enabled = false;
        Assert.Equal("OnDisable", r.Calls[^1]);
        host.Step(0.02f);
        Assert.Equal("OnDisable", r.Calls[^1]);   // disabled: no more updates
    }

    [Fact]
    public void AStartedBehaviourReenabledOrMovedUpByADestroyedNeighbourUpdatesOncePerFrame()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first");
        first.AddComponent<Recorder>();
        var b = new GameObject("b").AddComponent<Recorder>();
        var c = new GameObject("c").AddComponent<Recorder>();
        host.Step();
        // Takes effect when the next step ends, which leaves a gap in front of b and c.
        EngineObject.Destroy(first);
        b.Enabled = false;
        host.Step();
        // b ran in the first step only, c in both. Three more steps with b enabled again bring
        // them to 4 and 5; a behaviour entered twice in the running list would show a higher
        // count.
        Assert.Equal(1, b.Calls.Count(x => x == "Update"));
        Assert.Equal(2, c.Calls.Count(x => x == "Update"));

        b.Enabled = true;
        for (int i = 0; i < 3; i++)
            host.Step();
        Assert.Equal(4, b.Calls.Count(x => x == "Update"));
        Assert.Equal(5, c.Calls.Count(x => x == "Update"));
        // Enabling again must not repeat Start.
        Assert.Single(b.Calls, "Start");
    }

    [Fact]
    public void ABehaviourStartingAfterOneReenabledBeforeItStillRunsInSlotOrderInEveryPass()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        Recorder.Shared = order;
        try
        {
            var x = new GameObject("x").AddComponent<Recorder>();
            host.Step(0.02f);
            // y takes the next slot but starts only at the next frame; x, enabled again meanwhile, comes after it
            // and takes part at once.
            new GameObject("y").AddComponent<Recorder>();
            // Switching x off gives up its place and switching it on puts it behind y, although y
            // has not started yet.
            x.Enabled = false;
            x.Enabled = true;
            for (int frame = 0; frame < 2; frame++)
            {
                order.Clear();
                host.Step(0.02f);
                // Checked pass by pass, because an order that is right for Update could still be
                // wrong in the others. The second frame repeats the check once y has started.
                foreach (var pass in new[] { ".FixedUpdate", ".Update", ".LateUpdate" })
                    Assert.Equal(new[] { "y", "x" }, order.Where(c => c.EndsWith(pass)).Select(c => c[..c.IndexOf('.')]));
            }
        }
        finally
        {
            Recorder.Shared = null;
        }
    }

    /// <summary>
    /// Has no callbacks; it takes up places in the running list so that the gaps stay a small share
    /// of it.
    /// </summary>
    private sealed class Filler : Behaviour { }

    [Theory]
    [InlineData(0)]    // every gap is closed after its frame
    [InlineData(60)]   // the gaps are too few to be worth closing: they wait
    public void BehavioursAndRenderersKeepTheirOrderAsGapsOpenAnywhereAndAreFilled(int fillers)
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        Recorder.Shared = order;
        try
        {
            var objects = Enumerable.Range(0, 6).Select(i => new GameObject("o" + i)).ToList();
            foreach (var o in objects)
            {
                o.AddComponent<Recorder>();
                o.AddComponent<global::Platform.Drawing.ShapeRenderer>();
            }
            for (int i = 0; i < fillers; i++)
            {
                var filler = new GameObject("filler");
                filler.AddComponent<Filler>();
                filler.AddComponent<global::Platform.Drawing.ShapeRenderer>();
            }
            host.Step();
            // Gaps late in the lists first, then early ones, then one at the very start while others come.
            EngineObject.Destroy(objects[4]);
            // Each change gets a step of its own, so the gaps are left or closed between changes
            // and the next one meets a list in a different state.
            host.Step();
            // Deactivating opens a gap at once, while the destroyed o3 leaves at the end of the
            // step.
            objects[1].SetActive(false);
            EngineObject.Destroy(objects[3]);
            host.Step();
            EngineObject.Destroy(objects[0]);
            var late = new GameObject("o6");
            late.AddComponent<Recorder>();
            late.AddComponent<global::Platform.Drawing.ShapeRenderer>();
            host.Step();
            // Coming back counts as joining anew, so o1 goes to the end, behind o6.
            objects[1].SetActive(true);
            host.Step();
            // Drops what earlier frames recorded, so the last step alone is judged.
            order.Clear();
            host.Step();
            // Starting from o0 to o5, the steps remove o4, o1, o3 and o0, then append o6 and
            // finally o1.
            Assert.Equal(new[] { "o2", "o5", "o6", "o1" }, order.Where(c => c.EndsWith(".Update")).Select(c => c[..c.IndexOf('.')]));
            // The four objects left have a recorder and a shape renderer each, which makes 8, and
            // each filler adds two more: 128 in all with 60 fillers.
            Assert.Equal(8 + 2 * fillers, host.Engine.Objects.RunningCount);
            // The list can hold null where a gap is still open, so those entries are skipped
            // before the names are compared.
            var renderers = host.Engine.Objects.ActiveRenderers.Where(r => r is not null && r.GameObject.Name != "filler")
                .Select(r => r!.GameObject.Name);
            Assert.Equal(new[] { "o2", "o5", "o6", "o1" }, renderers);
        }
        finally
        {
            Recorder.Shared = null;
        }
    }

    [Fact]
    public void TheWorldScaleFollowsAParentScaledOrChangedAfterItWasRead()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalScale = new Vector3(2, 3, 1);
        // Reading the scale here matters: a value remembered from this read would be stale after
        // either change below.
        Assert.Equal(new Vector3(2, 3, 1), child.Transform.LossyScale);
        parent.Transform.LocalScale = new Vector3(0.5f, 2, 1);
        // Multiplied axis by axis: 2 x 0.5 = 1, 3 x 2 = 6 and 1 x 1 = 1.
        Assert.Equal(new Vector3(1, 6, 1), child.Transform.LossyScale);
        var other = new GameObject("other");
        other.Transform.LocalScale = new Vector3(4, 4, 4);
        // Passing false keeps the local scale of (2, 3, 1), so the new parent's factor of 4 gives
        // (8, 12, 4).
        child.Transform.SetParent(other.Transform, false);
        Assert.Equal(new Vector3(8, 12, 4), child.Transform.LossyScale);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsOnTheFollowingFrame()
    {
        using var host = new HeadlessHost();
        Recorder? late = null;
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        // The ??= makes the object in the first update only; later frames find it set.
        spawner.OnUpdate = () => late ??= new GameObject("late").AddComponent<Recorder>();
        host.Step();   // spawner starts and updates, creating "late"
        Assert.NotNull(late);
        Assert.DoesNotContain("Start", late!.Calls);
        host.Step();
        // Index 2 follows Awake and OnEnable, which ran during the spawner's update, so Start is
        // the first call of the second frame.
        Assert.Equal("Start", late.Calls[2]);
        Assert.Contains("Update", late.Calls.Skip(3));
    }

    private sealed class Spawner : Behaviour
    {
        public Action? OnUpdate;
        protected override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameChildrenFirst()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        Recorder.Shared = new List<string>();
        try
        {
            parent.AddComponent<Recorder>();
            child.AddComponent<Recorder>();
            host.Step();
            // Forgets the start-up calls, so what remains comes from the frame that destroys the
            // objects.
            Recorder.Shared.Clear();
            EngineObject.Destroy(parent);
            Assert.True(parent.IsAlive);   // still there until the frame ends
            host.Step();
            Assert.False(parent.IsAlive);
            // The variable still holds a reference, so this passes through the overloaded == of
            // engine objects, which treats a destroyed one as null. Assert.Null would look at the
            // reference itself and fail.
            Assert.True(parent == null);
            Assert.False(child.IsAlive);
            var destroyOrder = Recorder.Shared.Where(s => s.EndsWith("OnDestroy")).ToList();
            // Only the parent was destroyed explicitly; the child goes with it, and first, so its
            // OnDestroy runs before the parent's.
            Assert.Equal(new[] { "child.OnDestroy", "parent.OnDestroy" }, destroyOrder);
            Assert.Null(GameObject.Find("parent"));
        }
        finally
        {
            Recorder.Shared = null;
        }
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndReactivatingEnablesThem()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();
        host.Step();
        // SetActive works at once and reaches down the hierarchy, so no step is needed before the
        // child's callbacks are checked.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("OnDisable", r.Calls[^1]);
        parent.SetActive(true);
        Assert.Equal("OnEnable", r.Calls[^1]);
        // Awake and Start belong to the behaviour's whole life and are not repeated by a round of
        // disabling and enabling.
        Assert.Single(r.Calls, "Awake");
        Assert.Single(r.Calls, "Start");
    }

    [Fact]
    public void InactiveObjectsAwakeOnlyWhenActivated()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("x");
        // Must come before AddComponent, which would otherwise call Awake immediately.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        Assert.Empty(r.Calls);
        // The search passes over inactive objects unless asked to include them.
        Assert.Null(GameObject.FindObjectOfType<Recorder>());
        Assert.Same(r, GameObject.FindObjectOfType<Recorder>(includeInactive: true));
        go.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
    }

    [Fact]
    public void FindByNameTagAndPath()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root") { Tag = "Player" };
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        Assert.Same(child, GameObject.Find("Child"));
        // Find accepts a bare name or a path of names from parent to child, while Transform.Find
        // looks below the transform it is called on.
        Assert.Same(child, GameObject.Find("Root/Child"));
        Assert.Same(root, GameObject.FindWithTag("Player"));
        Assert.Same(child.Transform, root.Transform.Find("Child"));
    }

    [Fact]
    public void WorldPoseFollowsParents()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c");
        // With false the child keeps its local values and so takes on the parent's pose; the
        // position set next is therefore in the parent's space.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var p = child.Transform.Position;
        // The local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0) and moved by the
        // parent's (10, 0, 0), giving (10, 2, 0).
        Assert.Equal(10f, p.X, 3);
        Assert.Equal(2f, p.Y, 3);   // +X rotated 90° about Z points up, doubled by the scale
        // With true the world pose is kept instead, so the child's own values must now hold the
        // height of 2 and the 90 degrees that came from the parent.
        child.Transform.SetParent(null, worldPositionStays: true);
        Assert.Equal(2f, child.Transform.Position.Y, 3);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 2);
    }
}

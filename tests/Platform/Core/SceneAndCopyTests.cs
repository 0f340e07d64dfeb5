/*
 * Tests scene loading and object copying on a HeadlessHost, which stands in for a running game and
 * advances one frame per Step. Scenes are registered with a build index and a function that
 * creates their objects; LoadScene takes effect at once, while LoadSceneAsync progresses as frames
 * are stepped. The copy tests build a small tree with references inside it, outside it and back on
 * itself, instantiate it, and check that inner references lead to the copy while outer ones are
 * left as they were.
 */
using Platform.Core;

namespace Tests.Platform.Core;

public class SceneAndCopyTests
{
    [Fact]
    public void PersistentObjectsSurviveASceneLoadAndOthersDoNot()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register(0, "first", _ => new GameObject("InFirst"));
        scenes.Register(1, "second", _ => new GameObject("InSecond"));
        // This load is complete when the call returns, which is why InFirst can be found below
        // without a Step.
        scenes.LoadScene(0);
        var keep = new GameObject("Keep");
        EngineObject.DontDestroyOnLoad(keep);
        var local = GameObject.Find("InFirst")!;

        var op = scenes.LoadSceneAsync(1);
        var progress = new List<float>();
        // Loading advances only while frames are stepped, so the loop drives the host and notes
        // the progress after each frame.
        while (!op.IsDone)
        {
            host.Step();
            progress.Add(op.Progress);
        }
        Assert.Equal(1f, progress[^1]);
        // Zipping the list with itself shifted by one pairs each value with its successor, so this
        // checks that progress never falls. The next line checks that 1 is reached only in the
        // last frame, when IsDone turns true.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First <= p.Second));
        Assert.True(progress.Take(progress.Count - 1).All(p => p < 1f));
        Assert.Equal(1, scenes.ActiveScene.BuildIndex);
        Assert.True(keep.IsAlive);
        Assert.False(local.IsAlive);
        Assert.NotNull(GameObject.Find("InSecond"));
        Assert.NotNull(GameObject.Find("Keep"));
    }

    [Fact]
    public void ActivationCanBeHeldAtNinetyPercent()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register(3, "level", _ => new GameObject("Board"));
        var op = host.Engine.Scenes.LoadSceneAsync(3);
        // Set before the first Step, so the scene cannot be activated early. Ten frames then bring
        // progress to 0.9, where it waits.
        op.AllowSceneActivation = false;
        host.StepFrames(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        // One frame is enough once activation is allowed, because the loading itself has already
        // been done.
        host.Step();
        Assert.True(op.IsDone);
        Assert.NotNull(GameObject.Find("Board"));
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveScene()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register(0, "a", _ => new GameObject("A"));
        scenes.Register(1, "b", _ => new GameObject("B"));
        scenes.LoadScene(0);
        scenes.LoadScene(1, LoadSceneMode.Additive);
        Assert.Equal(0, scenes.ActiveScene.BuildIndex);
        Assert.NotNull(GameObject.Find("A"));
        Assert.NotNull(GameObject.Find("B"));
        // B belongs to the scene that created it, index 1, even though scene 0 is still the active
        // one.
        Assert.Equal(1, GameObject.Find("B")!.Scene!.BuildIndex);
    }

    /// <summary>
    /// Carries one field for each kind of reference a copy must handle: an object, a component and
    /// a list entry inside the tree, a plain value, and an object outside it. Awakes counts how
    /// often the component was woken.
    /// </summary>
    private sealed class Link : Behaviour
    {
        public GameObject? Target;
        public Link? Other;
        public List<Transform> Points = new();
        public int Value;
        public GameObject? Outside;
        public int Awakes;
        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void TwoCopiesOfATemplateAreIndependentAndReferenceThemselves()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("Outside");
        host.Engine.Resources.RegisterTemplate("Prefabs/Thing", () =>
        {
            var root = new GameObject("Thing");
            var child = new GameObject("Child");
            child.Transform.SetParent(root.Transform);
            var a = root.AddComponent<Link>();
            var b = child.AddComponent<Link>();
            a.Target = child;
            a.Other = b;
            a.Points.Add(child.Transform);
            a.Value = 7;
            a.Outside = outside;
            // Closes a cycle from a to b and back. The copier has to remember what it has already
            // copied, or it would not come to an end or would create further copies.
            b.Other = a;
            return root;
        });
        var template = host.Engine.Resources.Load<GameObject>("Prefabs/Thing")!;
        Assert.Equal(0, template.GetComponent<Link>()!.Awakes);   // templates never run

        var one = EngineObject.Instantiate(template);
        var two = EngineObject.Instantiate(template);
        var l1 = one.GetComponent<Link>()!;
        var l2 = two.GetComponent<Link>()!;
        // Instantiate wakes the copy before it returns; no Step is needed.
        Assert.Equal(1, l1.Awakes);
        Assert.Same(one.Transform.GetChild(0).GameObject, l1.Target);
        Assert.Same(two.Transform.GetChild(0).GameObject, l2.Target);
        // Going to the child's component and back must arrive at l1 itself, so the cycle is closed
        // within the copy and does not lead to the template.
        Assert.Same(l1, l1.Other!.Other);
        Assert.Same(one.Transform.GetChild(0), l1.Points[0]);
        Assert.NotSame(l1.Points, l2.Points);
        Assert.Same(outside, l1.Outside);
        // Changing one copy must reach neither the other copy nor the template, which both still
        // hold 7.
        l1.Value = 99;
        Assert.Equal(7, l2.Value);
        Assert.Equal(7, template.GetComponent<Link>()!.Value);
    }

    /// <summary>
    /// Plain data held by a component, not an engine object. It is copied along with its owner, and
    /// the reference inside it is remapped too.
    /// </summary>
    [Serializable]
    private sealed class Notes
    {
        public GameObject? Holder;
        public int Count;
    }

    private sealed class Holder : Behaviour
    {
        public Transform[] Corners = [];
        public float[] Weights = [];
        public object?[] Mixed = [];
        public Dictionary<string, GameObject> Named = new();
        public Notes? Notes;
        public int[,] Grid = new int[0, 0];
        public GameObject?[,] Cells = new GameObject?[0, 0];
    }

    /// <summary>Arrays, dictionaries and plain data are copied with what points into the copied tree remapped, the
    /// same array met twice is copied once, and nothing of the copy is shared with the template.</summary>
    [Fact]
    public void ACopysArraysAndPlainDataPointIntoTheCopy()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("Outside");
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        var h = root.AddComponent<Holder>();
        h.Corners = [root.Transform, child.Transform, outside.Transform];
        h.Weights = [1f, 2f];
        // Holds the Corners array a second time, next to an object, a string, a boxed int and
        // null, so the copier must go by what each element is and not by the declared element
        // type.
        h.Mixed = [child, "text", 3, h.Corners, null];
        h.Named["child"] = child;
        h.Named["outside"] = outside;
        h.Notes = new Notes { Holder = child, Count = 4 };
        h.Grid = new int[,] { { 1, 2 }, { 3, 4 } };
        h.Cells = new GameObject?[,] { { root, null }, { child, outside } };

        // The source here is a live object in the scene, not a registered template.
        var copy = EngineObject.Instantiate(root);
        var c = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.GetChild(0);

        // Expected element by element: root becomes the copy, child becomes the copy's child, and
        // outside, not being part of the tree, stays the same object.
        Assert.Equal([copy.Transform, copiedChild, outside.Transform], c.Corners);
        Assert.NotSame(h.Corners, c.Corners);
        c.Weights[0] = 9f;
        Assert.Equal([1f, 2f], h.Weights);
        Assert.Same(copiedChild.GameObject, c.Mixed[0]);
        Assert.Equal("text", c.Mixed[1]);
        Assert.Equal(3, c.Mixed[2]);
        Assert.Same(c.Corners, c.Mixed[3]);   // one source array, one copy
        Assert.Null(c.Mixed[4]);
        Assert.Same(copiedChild.GameObject, c.Named["child"]);
        Assert.Same(outside, c.Named["outside"]);
        Assert.NotSame(h.Named, c.Named);
        Assert.NotSame(h.Notes, c.Notes);
        Assert.Same(copiedChild.GameObject, c.Notes!.Holder);
        Assert.Equal(4, c.Notes.Count);
        // The copied cell held 3. Writing 9 to it must leave the source at 3, and the 2 at [0, 1]
        // shows that the contents were copied and not just the size.
        c.Grid[1, 0] = 9;
        Assert.Equal(3, h.Grid[1, 0]);
        Assert.Equal(2, c.Grid[0, 1]);
        Assert.Same(copy, c.Cells[0, 0]);
        Assert.Null(c.Cells[0, 1]);
        Assert.Same(copiedChild.GameObject, c.Cells[1, 0]);
        Assert.Same(outside, c.Cells[1, 1]);
        Assert.Same(child, h.Corners[1].GameObject);   // the template is untouched
    }
}

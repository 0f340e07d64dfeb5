/*
 * Drives an Animator through controllers of states, clips and transitions, and checks what reaches
 * the object: scale, position, colour, alpha, fill and active flag. A test that needs objects
 * opens a HeadlessHost, builds a controller, assigns it to an animator, and then fires triggers,
 * sets parameters or changes the object's parts. Assigning the controller enters the first state
 * and applies its opening pose, so starting values a clip should pick up must be set before it.
 * Time moves either by host frames or by Evaluate, which advances the animator by the given
 * seconds so that poses can be checked against hand-worked numbers.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Diagnostics;

namespace Tests.Platform.Animation;

public class AnimatorTests
{
    /// <summary>
    /// At this step frame counts read as time: 60 frames are a second, and the 0.3 s show clip
    /// takes 18.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Takes tint, fill and fade in one component. Having an opacity of its own, it receives a fade
    /// in Alpha and its colour is left alone, unlike Swatch below.
    /// </summary>
    private sealed class Panel : Behaviour, IColorTarget, IFillTarget, IAlphaTarget
    {
        /// <summary>
        /// White is the value a tint without a start begins from: halfway to red it reads (1, 0.5,
        /// 0.5).
        /// </summary>
        public Color Color { get; set; } = Color.White;
        public float FillAmount { get; set; }
        public float Alpha { get; set; } = 1;
    }

    /// <summary>Hidden (entry) → "Show" → Shown (scale 0 → 1 in 0.3 s) → "Hide" → Hiding (1 → 0) → Hidden at its end.</summary>
    private static AnimatorController ShowHide(float blend = 0)
    {
        var c = new AnimatorController("popup");
        // The first state added is the one entered. Its zero-length tween has equal ends, so it
        // simply holds the scale at 0.
        c.AddState("Hidden", new AnimationClip("hidden").Add(Tween.Scale(0f, 0f, 0)));
        // OutBack overshoots 1 before it settles, so the exact scale is compared only once the
        // clip is over.
        c.AddState("Shown", new AnimationClip("show").Add(Tween.Scale(0f, 1f, 0.3f, Ease.OutBack)));
        c.AddState("Hiding", new AnimationClip("hide").Add(Tween.Scale(1f, 0f, 0.2f, Ease.InBack)));
        c.AddTransition("Hidden", "Shown", "Show", blend);
        c.AddTransition("Shown", "Hiding", "Hide", blend);
        // No trigger is named here: the end of the 0.2 s hide clip leads back to Hidden, from
        // where "Show" works again.
        c.AddExitTransition("Hiding", "Hidden");
        return c;
    }

    /// <summary>
    /// Call with a HeadlessHost open. The animator is already in the controller's first state on
    /// return, and the object's name matters only where a warning has to quote it.
    /// </summary>
    private static Animator Make(AnimatorController controller, string name = "popup")
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void ClipEndEventFiresOncePerShow()
    {
        using var host = new HeadlessHost();
        var animator = Make(ShowHide());
        var ended = new List<string>();
        // The handler receives the name of the state ("Shown"), not that of its clip ("show").
        animator.ClipEnded += ended.Add;

        for (int show = 1; show <= 2; show++)
        {
            animator.SetTrigger("Show");
            host.StepFrames(60, Frame);   // a second: far past the 0.3 s clip
            // The list is not cleared between rounds, so the count must equal the round number. An
            // event repeated on the 42 or so frames after the clip's end would push it far higher.
            Assert.Equal(show, ended.Count(s => s == "Shown"));
            Assert.Equal(Vector3.One, animator.Transform.LocalScale);
            animator.SetTrigger("Hide");
            // Half a second covers the 0.2 s hide clip and the exit transition. The next round
            // depends on it, since only Hidden has a transition for "Show".
            host.StepFrames(30, Frame);
            Assert.True(animator.IsInState("Hidden"));
        }
        Assert.Equal(2, ended.Count(s => s == "Hiding"));
        Assert.Equal(Vector3.Zero, animator.Transform.LocalScale);
    }

    [Fact]
    public void TriggerDuringABlendWaitsForItsEndAndAnUnusableOneIsDropped()
    {
        using var host = new HeadlessHost();
        var animator = Make(ShowHide(blend: 0.25f));
        host.Step(Frame);

        animator.SetTrigger("Show");
        // A usable trigger is taken inside SetTrigger itself; no frame has run since the call.
        Assert.True(animator.IsInTransition);
        animator.SetTrigger("Hide");                 // arrives mid-blend: waits
        // During a blend the current state is already the one being entered.
        Assert.True(animator.IsInState("Shown"));
        // 10 frames are 0.167 s, still inside the 0.25 s blend, so the Hide must not have been
        // taken yet.
        host.StepFrames(10, Frame);
        Assert.True(animator.IsInState("Shown"));
        host.StepFrames(8, Frame);                   // blend over (0.3 s): the waiting Hide is taken
        Assert.True(animator.IsInState("Hiding"));

        // A second is enough for the blend into Hiding, the end of its clip and the exit to
        // Hidden.
        host.StepFrames(60, Frame);
        Assert.True(animator.IsInState("Hidden"));
        animator.SetTrigger("Hide");                 // Hidden has no Hide transition: dropped, not kept for later
        animator.SetTrigger("Show");
        // Half a second outlasts the Show blend. A Hide kept from before would be taken at the
        // blend's end and move the state on from Shown.
        host.StepFrames(30, Frame);
        Assert.True(animator.IsInState("Shown"));
        host.StepFrames(60, Frame);
        Assert.True(animator.IsInState("Shown"));
    }

    [Fact]
    public void BlendStartsFromTheOldPose()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        // Equal ends and no duration make a fixed pose, X = 10 in A and X = 0 in B, so a change in
        // X can come only from the blend.
        c.AddState("A", new AnimationClip("a").Add(Tween.Move(new Vector3(10, 0, 0), new Vector3(10, 0, 0), 0)));
        c.AddState("B", new AnimationClip("b").Add(Tween.Move(Vector3.Zero, Vector3.Zero, 1)));
        c.AddTransition("A", "B", "go", duration: 0.5f);
        var animator = Make(c);
        host.Step(Frame);
        animator.SetTrigger("go");
        Assert.Equal(10f, animator.Transform.LocalPosition.X, 3);  // no jump on the trigger's frame
        // 0.25 s of a 0.5 s blend is half the weight: 10 + (0 - 10) * 0.5 = 5.
        animator.Evaluate(0.25f);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
        // 0.75 s in total is past the blend's end, so only B's pose is left.
        animator.Evaluate(0.5f);
        Assert.Equal(0f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void UnknownTriggerWarnsUnlessWarningsAreOff()
    {
        using var host = new HeadlessHost();
        // The object gets a name of its own so that the warning can be checked for saying which
        // animator it came from.
        var animator = Make(ShowHide(), "tile");
        using (var log = Log.Capture())
        {
            animator.SetTrigger("Sparkle");
            Assert.True(log.Contains("Unknown trigger \"Sparkle\"", LogLevel.Warning));
            Assert.True(log.Contains("\"tile\""));
        }
        animator.LogWarnings = false;
        // A second capture starts empty; the warning provoked above would otherwise be found here
        // too.
        using (var log = Log.Capture())
        {
            animator.SetTrigger("Sparkle");
            animator.SetBool("Missing", true);
            animator.Play("Nowhere");
            Assert.Empty(log.Messages(LogLevel.Warning));
        }
        // Unknown triggers, parameters and states leave the current state as it was, whether or
        // not they are reported.
        Assert.True(animator.IsInState("Hidden"));
    }

    /// <summary>
    /// Has a colour but no opacity. Its red, green and blue all differ, so a fade that touched or
    /// swapped one of them would show.
    /// </summary>
    private sealed class Swatch : Behaviour, IColorTarget
    {
        public Color Color { get; set; } = new(0.2f, 0.4f, 0.6f, 1);
    }

    /// <summary>An object without an opacity of its own fades through its colour: a colour target before a renderer,
    /// only the alpha changed and the rest of the colour kept.</summary>
    [Theory]
    [InlineData("colour target")]
    [InlineData("renderer")]
    [InlineData("colour target beside a renderer")]
    public void AFadeWithoutAnOpacityTargetSetsOnlyTheColoursAlpha(string targets)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("faded");
        // The case's text chooses the parts: "colour target" at the start adds the swatch,
        // "renderer" anywhere adds the sprite, and the third case matches both.
        var swatch = targets.StartsWith("colour target", StringComparison.Ordinal) ? go.AddComponent<Swatch>() : null;
        var sprite = targets.Contains("renderer", StringComparison.Ordinal) ? go.AddComponent<global::Platform.Drawing.SpriteRenderer>() : null;
        if (sprite is not null)
            sprite.Color = new Color(0.9f, 0.8f, 0.7f, 1);
        var c = new AnimatorController();
        c.AddState("Fade", new AnimationClip("fade").Add(Tween.Fade(1f, 0.2f, 1f)));
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;

        // Half of a one-second fade from 1 to 0.2 gives 1 + (0.2 - 1) * 0.5 = 0.6, the alpha
        // expected below.
        animator.Evaluate(0.5f);

        // With both parts present the swatch takes the fade, and the sprite must keep its colour,
        // alpha included.
        if (swatch is not null)
        {
            AssertFaded(new Color(0.2f, 0.4f, 0.6f), swatch.Color);
            if (sprite is not null)
                Assert.Equal(new Color(0.9f, 0.8f, 0.7f, 1), sprite.Color);
        }
        else
            AssertFaded(new Color(0.9f, 0.8f, 0.7f), sprite!.Color);

        // Setting both alphas to 0 lets red, green and blue be compared exactly; the alpha is then
        // checked alone, to three decimals.
        static void AssertFaded(Color kept, Color actual)
        {
            Assert.Equal(kept with { A = 0 }, actual with { A = 0 });
            Assert.Equal(0.6f, actual.A, 3);
        }
    }

    /// <summary>A fade goes on writing where it wrote while the object's parts hold, and finds its part again once
    /// they change: an opacity added mid-fade takes it, and once that is destroyed, the colour does again.</summary>
    [Fact]
    public void AFadeFollowsTheObjectsPartsAsTheyChange()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("faded");
        var swatch = go.AddComponent<Swatch>();
        var c = new AnimatorController();
        c.AddState("Fade", new AnimationClip("fade").Add(Tween.Fade(1f, 0f, 1f)));
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;

        animator.Evaluate(0.25f);
        Assert.Equal(0.75f, swatch.Color.A, 3);
        // Added between two samples of the running fade, without the state being entered again.
        var panel = go.AddComponent<Panel>();
        animator.Evaluate(0.25f);
        // The swatch keeps the 0.75 last written to it while the panel takes the value for 0.5 s.
        // Nothing puts its old alpha back.
        Assert.Equal(0.75f, swatch.Color.A, 3);
        Assert.Equal(0.5f, panel.Alpha, 3);
        // The panel has to be gone before the next Evaluate, as no frame runs in between.
        EngineObject.DestroyImmediate(panel);
        // The clip time is now 0.75 s, so the colour goes straight from 0.75 to 1 - 0.75 = 0.25.
        animator.Evaluate(0.25f);
        Assert.Equal(0.25f, swatch.Color.A, 3);
    }

    [Fact]
    public void TweensDriveColourAlphaFillAndActiveThroughTargets()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var bar = new GameObject("Bar");
        bar.Transform.SetParent(root.Transform);
        var badge = new GameObject("Badge");
        badge.Transform.SetParent(root.Transform);
        var panel = bar.AddComponent<Panel>();
        // The paths name children of the animator's object. The tint has no start, so it begins
        // from the colour the panel has when the state is entered.
        var clip = new AnimationClip("fill").Add(
            Tween.Fill(0f, 1f, 1f, Ease.Linear, path: "Bar"),
            Tween.Tint(null, Color.Red, 1f, path: "Bar"),
            Tween.Fade(1f, 0.2f, 0.5f, delay: 0.5f, path: "Bar"),
            Tween.SetActive(false, 0, "Badge"),
            Tween.SetActive(true, 0.75f, "Badge"));
        var c = new AnimatorController();
        c.AddState("Fill", clip);
        var animator = root.AddComponent<Animator>();
        animator.Controller = c;

        // The badge was active until the controller was assigned. Its switch-off at time 0 applies
        // on entry, before any Evaluate.
        Assert.False(badge.ActiveSelf);
        animator.Evaluate(0.5f);
        Assert.Equal(0.5f, panel.FillAmount, 3);
        Assert.Equal(new Color(1, 0.5f, 0.5f), panel.Color);   // from the entry colour (white) halfway to red
        // The fade's 0.5 s delay has only just run out, so it still stands at its start value.
        Assert.Equal(1f, panel.Alpha, 3);
        Assert.False(badge.ActiveSelf);
        // At 1 s the delayed fade is complete (0.5 + 0.5) and the switch-on at 0.75 s has been
        // passed.
        animator.Evaluate(0.5f);
        Assert.Equal(1f, panel.FillAmount, 3);
        Assert.Equal(0.2f, panel.Alpha, 3);
        Assert.True(badge.ActiveSelf);
    }

    /// <summary>Fires "Show" on an animator below it whenever its object is enabled, as a popup starts its result's
    /// animation; the animator's own enable comes after it in the same activation.</summary>
    private sealed class ShowOnEnable : Behaviour
    {
        /// <summary>
        /// May be null: an enable before it is set does nothing.
        /// </summary>
        public Animator? Target;
        protected override void OnEnable() => Target?.SetTrigger("Show");
    }

    [Fact]
    public void ATriggerFiredAsItsObjectIsActivatedOutlastsTheRestartOfTheEntryState()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("popup");
        // Deactivated before the components are added, so that OnEnable waits for the first
        // showing, when Target is already set.
        root.SetActive(false);
        var starter = root.AddComponent<ShowOnEnable>();
        var child = new GameObject("window");
        child.Transform.SetParent(root.Transform, false);
        // Make builds an active object, so this animator has already entered Hidden by itself;
        // moving it under the inactive root then switches it off.
        starter.Target = Make(ShowHide());
        starter.Target.Transform.SetParent(child.Transform, false);

        // Every showing, the first as well as those after the animator has played, ends in the state the trigger chose.
        for (int show = 1; show <= 3; show++)
        {
            root.SetActive(true);
            // Checked before any frame runs. The trigger comes first in the activation and the
            // animator's restart second, and the restart must not throw the trigger's choice away.
            Assert.True(starter.Target.IsInState("Shown"), "showing " + show + ": " + starter.Target.CurrentStateName);
            host.StepFrames(60, Frame);
            Assert.Equal(Vector3.One, starter.Target.Transform.LocalScale);
            root.SetActive(false);
        }
    }

    [Fact]
    public void ParametersGateTransitionsAndPlayOnEnableRestarts()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        c.AddParameter("open", AnimatorParameterType.Bool);
        c.AddParameter("level", AnimatorParameterType.Int);
        c.AddState("Closed");
        c.AddState("Open", new AnimationClip("open", loop: true).Add(Tween.Rotate(Vector3.Zero, new Vector3(0, 0, 90), 1)));
        // Both conditions must hold, and Greater is strict: with "open" set, a level of 3 passes
        // where 2 would not.
        c.AddTransition(new AnimatorTransition { From = "Closed", To = "Open" }.When("open", ConditionMode.If).When("level", ConditionMode.Greater, 2));
        var animator = Make(c);
        var ends = 0;
        animator.ClipEnded += _ => ends++;

        animator.SetBool("open", true);
        host.Step(Frame);
        Assert.True(animator.IsInState("Closed"));
        animator.SetInt("level", 3);
        host.Step(Frame);
        Assert.True(animator.IsInState("Open"));
        // The clip lasts one second, so 2.5 s crosses its end at 1 s and at 2 s: two events, with
        // the third pass unfinished.
        animator.Evaluate(2.5f);                  // a looping clip ends at every pass
        Assert.Equal(2, ends);

        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);      // play-on-enable: back to the entry state
        // The restart happens within SetActive. The parameters keep their values, which is why the
        // next frame moves to Open again.
        Assert.True(animator.IsInState("Closed"));
        // From here on, enabling must leave the state alone, so the last check expects Open
        // without a frame being run.
        animator.PlayOnEnable = false;
        host.Step(Frame);
        Assert.True(animator.IsInState("Open"));
        animator.Enabled = false;
        animator.Enabled = true;                  // resumes
        Assert.True(animator.IsInState("Open"));
    }

    [Fact]
    public void ATransitionAddedWhilePlayingIsTaken()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        c.AddParameter("open", AnimatorParameterType.Bool);
        c.AddState("Closed");
        c.AddState("Open");
        var animator = Make(c);
        animator.SetBool("open", true);
        // Two frames with the condition met but no transition to take, so playback is well under
        // way before one is added.
        host.Step(Frame);
        host.Step(Frame);
        Assert.True(animator.IsInState("Closed"));

        // The controller keeps the transitions it has looked up for a state, as the last test
        // shows, so an addition must reach a running animator without the controller being
        // assigned again.
        c.AddTransition(new AnimatorTransition { From = "Closed", To = "Open" }.When("open", ConditionMode.If));
        host.Step(Frame);
        Assert.True(animator.IsInState("Open"));
    }

    [Fact]
    public void ClipEventsFireWhenPlaybackPassesThem()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        c.AddState("Pop", new AnimationClip("pop").Add(Tween.Scale(1f, 2f, 1)).AddEvent(0, "start").AddEvent(0.5f, "sound"));
        var animator = Make(c);
        var events = new List<string>();
        // Subscribed after the controller is assigned and "start" is still heard: an event at time
        // 0 is raised by the first advance, not by entry.
        animator.EventRaised += events.Add;
        animator.Evaluate(0.4f);
        Assert.Equal(new[] { "start" }, events);
        // This goes from 0.4 s to 0.6 s and crosses the event at 0.5 s. The next call, up to 0.8
        // s, must not raise it again.
        animator.Evaluate(0.2f);
        animator.Evaluate(0.2f);
        Assert.Equal(new[] { "start", "sound" }, events);
    }

    [Fact]
    public void AFailingClipEndHandlerIsLoggedAndPlaybackGoesOn()
    {
        using var host = new HeadlessHost();
        var animator = Make(ShowHide());
        var heard = 0;
        // In a plain delegate call a throwing handler would keep those after it from running. The
        // second handler, subscribed later, shows that they are still reached.
        animator.ClipEnded += _ => throw new InvalidOperationException("boom");
        animator.ClipEnded += _ => heard++;
        using var log = Log.Capture();
        animator.SetTrigger("Show");
        animator.SetTrigger("Hide");
        host.StepFrames(40);
        Assert.True(log.Contains("boom", LogLevel.Error));
        Assert.True(animator.IsInState("Hidden"));   // the exit transition after the failing handler still ran
        Assert.True(heard >= 1);
    }
    [Fact]
    public void EachChannelStartsFromItsOwnEntryValueAndFollowsATargetMadeAgainUnderItsName()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController();
        c.AddState("Go", new AnimationClip("go").Add(
            Tween.Move(null, new Vector3(10, 0, 0), 1, Ease.Linear, path: "Left"),
            Tween.Move(null, new Vector3(-10, 0, 0), 1, Ease.Linear, path: "Right")));
        var root = new GameObject("root");
        // Parents first and positions second, so that x is the local position a channel reads as
        // its entry value.
        Transform Child(string name, float x)
        {
            var t = new GameObject(name).Transform;
            t.SetParent(root.Transform, false);
            t.LocalPosition = new Vector3(x, 0, 0);
            return t;
        }
        // Both children stand in place before the controller is assigned, because entry values of
        // 2 and 4 are picked up then.
        var left = Child("Left", 2);
        Child("Right", 4);
        var animator = root.AddComponent<Animator>();
        animator.Controller = c;

        animator.Evaluate(0.5f);
        Assert.Equal(6f, left.LocalPosition.X, 3);    // 2 + (10 - 2) / 2
        Assert.Equal(-3f, root.Transform.Find("Right")!.LocalPosition.X, 3);   // 4 + (-10 - 4) / 2

        // The object the channel drove is gone; one made under the same name is driven from the first entry value.
        EngineObject.DestroyImmediate(left.GameObject);
        // Put at 0 on purpose: had the entry value been read again, the result would be 10 * 0.75
        // = 7.5 and not 8.
        var again = Child("Left", 0);
        animator.Evaluate(0.25f);
        Assert.Equal(8f, again.LocalPosition.X, 3);   // 2 + (10 - 2) * 0.75
    }

    [Fact]
    public void TweensAddedToThePlayingClipAreSampledByTheirOwnEntryValues()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("grow").Add(Tween.Scale(1f, 3f, 1, Ease.Linear));
        var c = new AnimatorController();
        c.AddState("Grow", clip);
        var animator = Make(c);
        // Moved after the state was entered, when the clip had no position channel. Starting from
        // this 5 would give 5 + (4 - 5) * 0.75 = 4.25 below.
        animator.Transform.LocalPosition = new Vector3(5, 0, 0);
        animator.Evaluate(0.5f);
        Assert.Equal(2f, animator.Transform.LocalScale.X, 3);

        // A channel with no entry value (the state was entered before it existed) starts from zero.
        clip.Add(Tween.Move(null, new Vector3(4, 0, 0), 1, Ease.Linear));
        // The new tween joins at the clip's time of 0.75 s, not at its own beginning: 4 * 0.75 =
        // 3, while the scale goes on to 1 + 2 * 0.75 = 2.5.
        animator.Evaluate(0.25f);
        Assert.Equal(2.5f, animator.Transform.LocalScale.X, 3);
        Assert.Equal(3f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TheTransitionsKeptForAStateAreFoundAgainWithoutAllocating()
    {
        var c = new AnimatorController();
        c.AddState("Closed");
        c.AddState("Open");
        c.AddTransition("Closed", "Open", "open");
        // The first lookup may allocate what is kept, so it stays outside the measurement.
        var first = c.From("Closed");

        // The counter covers this thread only, so tests running in parallel do not disturb it. The
        // asserts wait until both readings are taken, since they may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = c.From("Closed");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        Assert.Equal(0, allocated);
    }
}

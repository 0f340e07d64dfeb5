/*
 * Drives the preset animator controllers through triggers and checks the scale, alpha and state
 * they produce. Time advances either by stepping frames of a headless host or by calling Evaluate
 * directly, so triggers can be checked before any further time passes.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Tests.Platform.Animation;

public class AnimatorPresetTests
{
    /// <summary>
    /// Gives the popup an alpha to fade. It starts at 1, so reading 0 below shows that assigning
    /// the controller applied the hidden pose before any frame ran.
    /// </summary>
    private sealed class Group : Behaviour, IAlphaTarget
    {
        public float Alpha { get; set; } = 1;
    }

    [Fact]
    public void PopupShowsHidesAndTurnsBackWhenShownWhileHiding()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("popup");
        var group = go.AddComponent<Group>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = AnimatorPresets.Popup();
        Assert.Equal((0.7f, 0f), (go.Transform.LocalScale.X, group.Alpha));

        var shows = 0;
        // Counts completed "Shown" clips, so a replay caused by a repeated trigger would raise the
        // count.
        animator.ClipEnded += s => shows += s == "Shown" ? 1 : 0;
        animator.SetTrigger("Show");
        host.StepFrames(40);
        Assert.Equal((1f, 1f), (go.Transform.LocalScale.X, group.Alpha));
        animator.SetTrigger("Show");          // already shown: dropped, no replay
        host.StepFrames(40);
        Assert.Equal(1, shows);

        animator.SetTrigger("Close");
        // Five frames stop partway through the hide, which the reversal check needs.
        host.StepFrames(5);
        Assert.True(animator.IsInState("Hiding"));
        var midway = go.Transform.LocalScale.X;
        animator.SetTrigger("Show");          // turns back from where the hide had got to
        Assert.Equal(midway, go.Transform.LocalScale.X, 4);
        host.StepFrames(40);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(2, shows);

        animator.SetTrigger("Hide");
        host.StepFrames(40);
        Assert.True(animator.IsInState("Hidden"));
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void PulseSwellsAndSettlesAndRestartsOnEveryTrigger()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("coin").AddComponent<Animator>();
        animator.Controller = AnimatorPresets.Pulse(scale: 1.2f, seconds: 0.3f);
        animator.SetTrigger("Pulse");
        // At 0.12 of 0.3 seconds, 40% of the way through, the scale is at its full 1.2.
        animator.Evaluate(0.12f);
        Assert.Equal(1.2f, animator.Transform.LocalScale.X, 3);
        animator.SetTrigger("Pulse");
        // Read with no frame in between: the second trigger itself must reset the state's time.
        Assert.Equal(0f, animator.StateTime);
        host.StepFrames(30);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1f, animator.Transform.LocalScale.X, 3);
    }
}

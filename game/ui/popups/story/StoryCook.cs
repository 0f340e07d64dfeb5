/*
 * Draws a cartoon cook from plain painted shapes and gives it an animator with one short clip per
 * reaction. BuildController makes the state machine once, and Build attaches that shared
 * controller to each new cook. The clips find their target by the child name "Body", so the
 * figure's hierarchy and the clips have to agree. Firing a trigger named after a reaction plays it
 * and then returns to the idle state.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// The cook who tells the stories: a round face under a tall hat, whose animator plays the reactions the story
/// steps name ("happy" jumps, "talk" nods, "surprised" swells, "point" leans over, "wave" rocks side to side).
/// </summary>
public static class StoryCook
{
    /// <summary>
    /// Each reaction's text serves as state name, clip name and trigger name at once, so changing
    /// it changes what callers must fire.
    /// </summary>
    public const string Happy = "happy";
    public const string Talk = "talk";
    public const string Surprised = "surprised";
    public const string Point = "point";
    public const string Wave = "wave";
    public const string IdleState = "Idle";

    public static readonly IReadOnlyList<string> Reactions = [Happy, Talk, Surprised, Point, Wave];

    /// <summary>
    /// Must stay below Reactions: static fields initialise in textual order, and BuildController
    /// loops over that list, which would still be null.
    /// </summary>
    private static readonly AnimatorController Controller = BuildController();

    private static AnimatorController BuildController()
    {
        // Has to match the name of the child that Build stretches inside the cook's rectangle.
        const string body = "Body";
        var c = new AnimatorController("StoryCook") { EntryState = IdleState };
        c.AddState(IdleState);
        // The second tween waits for the first: up 46 units in 0.16 s, then down for 0.3 s, ending
        // at 0.46 s. The other clips chain in the same way and also end at the rest pose, so
        // reactions do not add up.
        c.AddState(Happy, new AnimationClip(Happy).Add(
            Tween.MoveAnchored(Vector2.Zero, new Vector2(0, 46), 0.16f, Ease.OutQuad, path: body),
            Tween.MoveAnchored(null, Vector2.Zero, 0.3f, Ease.OutBounce, 0.16f, body)));
        c.AddState(Talk, new AnimationClip(Talk).Add(
            Tween.Scale(new Vector3(1f), new Vector3(1.06f, 0.94f, 1f), 0.12f, Ease.OutQuad, path: body),
            Tween.Scale(null, new Vector3(1f), 0.2f, Ease.OutBack, 0.12f, body)));
        // Grown by 0.14 s and held until 0.3 s, when the return starts; the clip ends at 0.65 s.
        c.AddState(Surprised, new AnimationClip(Surprised).Add(
            Tween.Scale(new Vector3(1f), new Vector3(1.22f), 0.14f, Ease.OutQuad, path: body),
            Tween.Scale(null, new Vector3(1f), 0.35f, Ease.OutElastic, 0.3f, body)));
        c.AddState(Point, new AnimationClip(Point).Add(
            Tween.Rotate(Vector3.Zero, new Vector3(0, 0, -14), 0.2f, Ease.OutQuad, path: body),
            Tween.Rotate(null, Vector3.Zero, 0.3f, Ease.InOutQuad, 0.55f, body)));
        c.AddState(Wave, new AnimationClip(Wave).Add(
            Tween.Rotate(Vector3.Zero, new Vector3(0, 0, 10), 0.12f, Ease.OutQuad, path: body),
            Tween.Rotate(null, new Vector3(0, 0, -10), 0.2f, Ease.InOutQuad, 0.12f, body),
            Tween.Rotate(null, Vector3.Zero, 0.14f, Ease.OutQuad, 0.32f, body)));
        // A reaction added to the list needs a state of the same name above. Self transitions let
        // a repeated trigger restart the clip.
        foreach (string reaction in Reactions)
        {
            c.AddTransition(new AnimatorTransition { To = reaction, Trigger = reaction, CanTransitionToSelf = true });
            c.AddExitTransition(reaction, IdleState);
        }
        return c;
    }

    /// <summary>The cook standing at <paramref name="position"/> of <paramref name="parent"/>; answers its animator.</summary>
    public static Animator Build(RectTransform parent, string name, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var rect = Place(name, parent, anchor, position, new Vector2(200, 250) * scale);
        var animator = rect.GameObject.AddComponent<Animator>();
        animator.Controller = Controller;
        animator.LogWarnings = false;
        // The clips move this child and not the outer rectangle, so a jump back to zero returns to
        // the cook's own position wherever it was placed.
        var body = Stretch("Body", rect);
        var hatTop = Place("HatTop", body, new Vector2(0.5f, 1), new Vector2(0, -56 * scale), new Vector2(170, 110) * scale);
        UiKit.Panel("Face", hatTop, Color.White, 55 * scale, 6);
        var hatBand = Place("HatBand", body, new Vector2(0.5f, 1), new Vector2(0, -116 * scale), new Vector2(136, 44) * scale);
        UiKit.Panel("Face", hatBand, new Color(0.93f, 0.93f, 0.93f), 8, 0);
        var head = Place("Head", body, new Vector2(0.5f, 0), new Vector2(0, 78 * scale), new Vector2(156, 156) * scale);
        Paint(head, new Color(0.98f, 0.80f, 0.64f), 78 * scale);
        // Offsets, sizes and radii all take the scale: at 0.5 the left eye sits at (-16, 7), 10
        // wide with radius 5, still a circle.
        foreach (float x in new[] { -32f, 32f })
            Paint(Place("Eye", head, Centre, new Vector2(x, 14) * scale, new Vector2(20, 20) * scale), Ink, 10 * scale);
        Paint(Place("Moustache", head, Centre, new Vector2(0, -16) * scale, new Vector2(80, 20) * scale), new Color(0.42f, 0.26f, 0.16f), 10 * scale);
        Paint(Place("Smile", head, Centre, new Vector2(0, -42) * scale, new Vector2(52, 12) * scale), new Color(0.78f, 0.27f, 0.25f), 6 * scale);
        return animator;
    }
}

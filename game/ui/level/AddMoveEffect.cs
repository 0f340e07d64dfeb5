using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The template of the moves that fly into the moves counter when moves are added (a moves tile, the
/// moves booster, bought moves): an orange token with the added amount on its own overlay canvas, over the HUD and
/// under the popups, that leaves a trail of dots from the middle of the board to the counter.</summary>
public static class AddMoveEffect
{
    /// <summary>Over the HUD (10), under the popups (100 and up).</summary>
    public const int SortingOrder = 20;

    /// <summary>Seconds from the start of a flight to its landing; the counter shows the moves when the added
    /// moves' marker ends, a little later.</summary>
    public const float FlightTime = 1.1f;

    public const int TrailDots = 6;

    public static AddMoveEffectController Build()
    {
        var (root, screen) = Screen("AddMoveEffect", SortingOrder);
        var token = Place("Token", screen, Centre, new Vector2(0, 160), new Vector2(150, 150));
        // The trail's dots, nearest first: the stand-in that the token's trail controller copies under the token
        // each time it shows, and drops when the token hides at the end of the flight.
        var trail = Place("Trail", screen, Centre, Vector2.Zero, new Vector2(150, 150));
        trail.GameObject.AddComponent<Vantor.Korv.EffectTrail>();
        for (int i = 0; i < TrailDots; i++)
        {
            float size = 96f - i * 12f;
            Paint(Place("Dot", trail, Centre, Vector2.Zero, new Vector2(size, size)), new Color(1f, 0.62f, 0.2f, 0.75f - i * 0.1f), size / 2);
        }
        trail.GameObject.SetActive(false);
        Paint(Stretch("Face", token), Orange, 75);
        Label(token, "Amount", "+", 64, Color.White, bold: true, shadow: true);
        var trails = token.GameObject.AddComponent<TrailEffectController>();
        trails.trailPrefab = trail.GameObject;
        var effect = root.AddComponent<AddMoveEffectController>();
        effect.objectToAnimate = token.Transform;
        effect.delayToHideAfterFinish = 0.05f;
        effect.useInvertedYCurveRandomly = true;
        effect.movementConfigurations = [Flight(180f)];
        root.SetActive(false);
        return effect;
    }

    /// <summary>The amount the token shows.</summary>
    public static void SetAmount(GameObject effect, int amount)
    {
        if (effect.Transform.Find("Token/Amount")?.GameObject.GetComponent<Platform.UI.Text>() is { } text)
            text.Value = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A flight that pops the token up, swings <paramref name="swing"/> reference units to the side of the
    /// straight path and shrinks it into the counter.</summary>
    private static CurveMotionEffectController.MovementConfig Flight(float swing) => new()
    {
        movementCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(FlightTime * 0.3f, 0.05f), new Keyframe(FlightTime, 1)) },
        yOffsetCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(FlightTime * 0.55f, swing), new Keyframe(FlightTime, 0)) },
        useScaleCurve = true,
        scaleCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0.3f), new Keyframe(FlightTime * 0.25f, 1.15f), new Keyframe(FlightTime, 0.55f)) },
    };
}

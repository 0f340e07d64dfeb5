using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The template of the flying coins: a handful of coins on their own overlay canvas, over the tabs and
/// under the popups, that rise from the middle of the screen and swing into the top bar's coin counter.</summary>
public static class CoinsEffect
{
    /// <summary>Over the menu's screens and the top bar (25), under the popups (100 and up).</summary>
    public const int SortingOrder = 90;

    /// <summary>Seconds from the start of a flight to its landing.</summary>
    public const float FlightTime = 0.8f;

    public static CoinsAddedEffectController Build()
    {
        var (root, screen) = Screen("CoinsAddedEffect", SortingOrder);
        var coins = Place("Coins", screen, Centre, Vector2.Zero, new Vector2(200, 150));
        foreach (var (x, y, size) in new[] { (-50f, -20f, 96f), (45f, -30f, 84f), (0f, 35f, 104f) })
            Sprite(Place("Coin", coins, Centre, new Vector2(x, y), new Vector2(size, size)), Art("icons", "coin"));
        var effect = root.AddComponent<CoinsAddedEffectController>();
        effect.objectToAnimate = coins.Transform;
        effect.delayToHideAfterFinish = 0.05f;
        effect.useInvertedYCurveRandomly = true;
        effect.movementConfigurations = [Swing(260f), Swing(140f)];
        root.SetActive(false);
        return effect;
    }

    /// <summary>A flight that starts slowly, swings <paramref name="swing"/> reference units to the side of the
    /// straight path and grows, then shrinks into the counter.</summary>
    private static CurveMotionEffectController.MovementConfig Swing(float swing) => new()
    {
        movementCurve = new() { curve = AnimationCurve.EaseInOut(0, 0, FlightTime, 1) },
        yOffsetCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(FlightTime * 0.45f, swing), new Keyframe(FlightTime, 0)) },
        useScaleCurve = true,
        scaleCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(FlightTime * 0.3f, 1.2f), new Keyframe(FlightTime, 0.7f)) },
    };
}

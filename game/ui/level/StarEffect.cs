using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The templates of the stars that fly into the score bar when the score reaches a threshold: a gold star
/// on its own overlay canvas, over the HUD and under the popups, that pops up over the board, swings to the side
/// and shrinks into its mark, which lights as it lands.</summary>
public static class StarEffect
{
    /// <summary>Over the HUD (10) and the added moves (20), under the popups (100 and up).</summary>
    public const int SortingOrder = 25;

    /// <summary>Seconds from the start of a flight to its landing.</summary>
    public const float FlightTime = 1.0f;

    /// <summary>The star's size, in reference units (the bar's marks are 80).</summary>
    public static readonly Vector2 TokenSize = new(150, 150);

    /// <summary>Where the star appears: over the middle of the board.</summary>
    private static readonly Vector2 TokenStart = new(0, 220);

    /// <summary>One star that flies to the mark of its <see cref="GameplayStarEffectController.starNum"/>.</summary>
    public static GameplayStarEffectController BuildSingle()
    {
        var (root, screen) = Screen("StarEffect", SortingOrder);
        var token = Place("Star", screen, Centre, TokenStart, TokenSize);
        Sprite(token, "star_yellow");
        var effect = root.AddComponent<GameplayStarEffectController>();
        effect.objectToAnimate = token.Transform;
        effect.delayToHideAfterFinish = 0.05f;
        effect.useInvertedYCurveRandomly = true;
        effect.movementConfigurations = [Flight(160f)];
        root.SetActive(false);
        return effect;
    }

    /// <summary>Several stars at once, stars 1 to <see cref="GameplayStarsEffectController.starNum"/>, each from
    /// its own pivot and a copy of <paramref name="single"/>.</summary>
    public static GameplayStarsEffectController BuildMulti(GameplayStarEffectController single)
    {
        var root = new GameObject("StarsEffect");
        var effect = root.AddComponent<GameplayStarsEffectController>();
        Transform Pivot(int k)
        {
            var pivot = new GameObject("Star " + k + " pivot");
            pivot.Transform.SetParent(root.Transform, false);
            return pivot.Transform;
        }
        (effect.star01effectPivot, effect.star02effectPivot, effect.star03effectPivot) = (Pivot(1), Pivot(2), Pivot(3));
        (effect.effect01Prefab, effect.effect02Prefab, effect.effect03Prefab) = (single, single, single);
        root.SetActive(false);
        return effect;
    }

    /// <summary>A flight that pops the star up, swings <paramref name="swing"/> reference units to the side of the
    /// straight path and shrinks it to the size of its mark.</summary>
    private static CurveMotionEffectController.MovementConfig Flight(float swing) => new()
    {
        movementCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(FlightTime * 0.35f, 0.04f), new Keyframe(FlightTime, 1)) },
        yOffsetCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(FlightTime * 0.55f, swing), new Keyframe(FlightTime, 0)) },
        useScaleCurve = true,
        scaleCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(FlightTime * 0.3f, 1.2f), new Keyframe(FlightTime, 0.55f)) },
    };
}

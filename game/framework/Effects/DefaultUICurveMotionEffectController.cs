using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Vantor.Taliq;

/// <summary>A flight to an element of the interface: the element's place on the screen, taken back into the
/// world at the effect's own depth in front of the main camera. An animated object drawn on a screen-space canvas
/// flies in the screen's own space: its target is the element's screen point, and the authored offsets are in the
/// canvas's reference units, so a flight bends alike at every window size.</summary>
public abstract class DefaultUICurveMotionEffectController : CurveMotionEffectController
{
    public static readonly Vector3 NoTargetPosition = new(0, -1, 0);

    public abstract GameObject? getTargetUIElementGameObject();

    /// <summary>The screen-space canvas the animated object is drawn on, or none for a flight in the world.</summary>
    private Canvas? ScreenCanvas =>
        objectToAnimate?.GameObject.GetComponentInParent<Canvas>() is { } canvas && canvas.EventCamera is null ? canvas.RootCanvas : null;

    public override Vector3 getTargetPosition()
    {
        var element = getTargetUIElementGameObject();
        if (element == null)
            return NoTargetPosition;
        if (ScreenCanvas is not null && objectToAnimate != null)
            return new Vector3(EffectTargets.ToScreen(element), objectToAnimate.Position.Z);
        return EffectTargets.ToWorld(element, Transform.Position.Z);
    }

    public override Vector3 getStartingPosition()
    {
        var main = Camera.Main;
        if (objectToAnimate == null)
            return Transform.Position;
        if (main == null || ScreenCanvas is not null)
            return objectToAnimate.Position;
        var position = objectToAnimate.Position;
        var screen = main.WorldToScreenPoint(position);
        return main.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, position.Z - main.Transform.Position.Z));
    }

    protected override float OffsetScale() => ScreenCanvas is { } canvas && canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;
}

using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Taliq;

/// <summary>A flight to an element of the interface: the element's place on the screen, taken back into the
/// world at the effect's own depth in front of the main camera.</summary>
public abstract class DefaultUICurveMotionEffectController : CurveMotionEffectController
{
    public static readonly Vector3 NoTargetPosition = new(0, -1, 0);

    public abstract GameObject? getTargetUIElementGameObject();

    public override Vector3 getTargetPosition()
    {
        var element = getTargetUIElementGameObject();
        if (element == null)
            return NoTargetPosition;
        return EffectTargets.ToWorld(element, Transform.Position.Z);
    }

    public override Vector3 getStartingPosition()
    {
        var main = Camera.Main;
        if (objectToAnimate == null)
            return Transform.Position;
        if (main == null)
            return objectToAnimate.Position;
        var position = objectToAnimate.Position;
        var screen = main.WorldToScreenPoint(position);
        return main.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, position.Z - main.Transform.Position.Z));
    }
}

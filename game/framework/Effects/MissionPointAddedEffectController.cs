/*
 * Aims the inherited curve motion at the object MissionProgressText supplies, shifted by
 * finalOffset, and destroys its own game object once the base hide actions have run.
 */
using System.Numerics;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Mission points flying into the mission chest's progress.</summary>
public class MissionPointAddedEffectController : DefaultUICurveMotionEffectController
{
    public Vector3 finalOffset;

    public override GameObject? getTargetUIElementGameObject() => EffectTargets.MissionProgressText?.Invoke();

    public override Vector3 getTargetPosition() => base.getTargetPosition() + finalOffset;

    protected override void hideActions()
    {
        base.hideActions();
        Destroy(GameObject);
    }
}

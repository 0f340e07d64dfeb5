/*
 * Steers the inherited curve flight to the object the SoftCoinCounter hook returns, shifted by
 * finalOffset, and destroys its own game object when hideActions runs, so an instance serves one
 * flight.
 */
using System.Numerics;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Coins flying into the soft-coin counter.</summary>
public class CoinsAddedEffectController : DefaultUICurveMotionEffectController
{
    public Vector3 finalOffset;

    public override GameObject? getTargetUIElementGameObject() => EffectTargets.SoftCoinCounter?.Invoke();

    public override Vector3 getTargetPosition() => base.getTargetPosition() + finalOffset;

    protected override void hideActions()
    {
        base.hideActions();
        Destroy(GameObject);
    }
}

using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>
/// One big pot: a body that falls into its trigger volume is caught on a spring to <see cref="SpringPivot"/>,
/// bobs for <see cref="elementLifeTime"/> seconds and is then let go downwards, with a splash.
/// </summary>
public class GameStageTileCollectorZoneSinglePot : GameStageTileCollectorZone, ITriggerListener
{
    public Rigidbody? SpringPivot;
    public float spring = 100f;
    public float damper = 2f;
    public float connectedMassScale = 10f;
    public float elementLifeTime = 1f;
    public bool elementGoDownGravityEnabled;
    public Vector3 elementGoDownVelocity = new(0f, 0f, 0.3f);

    public void OnTriggerEnter(Collider other)
    {
        var target = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        WaterTest.Hold(target, SpringPivot, spring, damper, connectedMassScale, elementLifeTime, elementGoDownGravityEnabled,
            elementGoDownVelocity, target.Transform.Position);
    }

    public void OnTriggerStay(Collider other) { }

    public void OnTriggerExit(Collider other) { }
}

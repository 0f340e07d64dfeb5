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
        var target = other.GameObject;
        if (target.GetComponent<SpringJoint>() != null)
            return;
        var joint = target.AddComponent<SpringJoint>();
        joint.ConnectedBody = SpringPivot;
        joint.Spring = spring;
        joint.Damper = damper;
        joint.ConnectedMassScale = connectedMassScale;
        if (target.GetComponent<WaterElementTest>() != null)
            return;
        var water = target.AddComponent<WaterElementTest>();
        water.lifeTime = elementLifeTime;
        water.goDownGravityEnabled = elementGoDownGravityEnabled;
        water.goDownVelocity = elementGoDownVelocity;
        water.ShowEffect(target.Transform.Position);
    }

    public void OnTriggerStay(Collider other) { }

    public void OnTriggerExit(Collider other) { }
}

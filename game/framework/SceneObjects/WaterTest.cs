using System.Numerics;
using Platform.Physics;
using Platform.Core;

/// <summary>A pot: a falling tile that enters its trigger is held on a spring to the pot's pivot for a moment,
/// with one splash, then let go. A tile already on a spring is left alone.</summary>
public class WaterTest : Behaviour, ITriggerListener
{
    public Rigidbody? SpringPivot;
    public float spring = 100f;
    public float damper = 2f;
    public float connectedMassScale = 10f;
    public float elementLifeTime = 1f;
    public bool elementGoDownGravityEnabled;
    public Vector3 elementGoDownVelocity = new(0, 0, 0.3f);

    public void OnTriggerEnter(Collider other)
    {
        var tile = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (tile.GetComponent<SpringJoint>() != null)
            return;
        var joint = tile.AddComponent<SpringJoint>();
        joint.ConnectedBody = SpringPivot;
        joint.Spring = spring;
        joint.Damper = damper;
        joint.ConnectedMassScale = connectedMassScale;
        if (tile.GetComponent<WaterElementTest>() != null)
            return;
        var element = tile.AddComponent<WaterElementTest>();
        element.lifeTime = elementLifeTime;
        element.goDownGravityEnabled = elementGoDownGravityEnabled;
        element.goDownVelocity = elementGoDownVelocity;
        var p = tile.Transform.Position;
        element.ShowEffect(new Vector3(p.X, (Transform.Position.Y + p.Y) / 2f, p.Z));
    }
}

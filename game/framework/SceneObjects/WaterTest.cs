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
        var p = tile.Transform.Position;
        Hold(tile, SpringPivot, spring, damper, connectedMassScale, elementLifeTime, elementGoDownGravityEnabled, elementGoDownVelocity,
            new Vector3(p.X, (Transform.Position.Y + p.Y) / 2f, p.Z));
    }

    /// <summary>Holds a body on a spring to the pivot (unless it already hangs on one) and, once, lets it go
    /// after <paramref name="lifeTime"/> seconds with a splash at <paramref name="splashAt"/>.</summary>
    public static void Hold(GameObject tile, Rigidbody? pivot, float spring, float damper, float connectedMassScale,
        float lifeTime, bool goDownGravity, Vector3 goDownVelocity, Vector3 splashAt)
    {
        if (tile.GetComponent<SpringJoint>() != null)
            return;
        var joint = tile.AddComponent<SpringJoint>();
        joint.ConnectedBody = pivot;
        joint.Spring = spring;
        joint.Damper = damper;
        joint.ConnectedMassScale = connectedMassScale;
        if (tile.GetComponent<WaterElementTest>() != null)
            return;
        var element = tile.AddComponent<WaterElementTest>();
        element.lifeTime = lifeTime;
        element.goDownGravityEnabled = goDownGravity;
        element.goDownVelocity = goDownVelocity;
        element.ShowEffect(splashAt);
    }
}

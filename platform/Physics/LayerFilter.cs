using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>Drops contacts between layers the world's collision matrix keeps apart. Judged on every contact, so
/// a layer change takes effect at the next step.</summary>
internal sealed class LayerFilter(PhysicsWorld world) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration) => world.ShapesCollide(shapeA, shapeB);
}

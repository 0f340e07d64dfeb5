using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Platform.Physics;

/// <summary>Keeps apart the layers the world's collision matrix keeps apart. Judged on every pair of shapes whose
/// boxes overlap, before their contact is worked out (a falling tile passing through the board's cells costs no
/// contact search), and at every step, so a layer change takes effect at the next one.</summary>
internal sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || world.ShapesCollide(a, b);
}

/*
 * Static front for the physics world of the current engine: each member looks the world up through
 * World and passes its arguments on, so no query logic or setting lives here. The overloads differ
 * only in taking a Ray or an origin and direction, and in handing out or dropping the hit. Rays
 * and sphere casts leave out the "Ignore Raycast" layer by default, while the sphere overlap
 * queries search every layer.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// Queries and settings of the current engine's <see cref="PhysicsWorld"/> (see <see cref="Engine.Current"/>).
/// Directions need not be unit length; a zero direction hits nothing. Main thread only.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    /// <summary>
    /// All 32 bits set, so a mask test passes for every layer number from 0 to 31.
    /// </summary>
    public const int AllLayers = -1;
    /// <summary>
    /// A mask, not a layer number: layer 2 gives the value 4.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>
    /// Looked up again on each access, so a change of the current engine redirects the next call; a
    /// setting made earlier stays with the world it was made on.
    /// </summary>
    private static PhysicsWorld World => PhysicsWorld.Of(Engine.Current);

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Decides for queries left at QueryTriggerInteraction.UseGlobal; Ignore and Collide override
    /// it for a single call.
    /// </summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Takes layer numbers, not masks. Passing false for ignore lets the two layers collide again.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>
    /// The layer mask holds one bit per layer, so searching only layer 8 takes 1 &lt;&lt; 8 = 256,
    /// not 8; a LayerMask converts to it implicitly.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The third argument is the distance: an int mask passed there converts silently to float and
    /// limits the length of the ray instead of its layers. Name the argument when giving only a
    /// mask.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Casts a ray such as <see cref="Drawing.Camera.ScreenPointToRay"/> gives.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, triggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The radius stands between origin and direction here, but after the ray in the Ray overload.
    /// </summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCastAll(origin, radius, direction, maxDistance, layerMask, triggers);

    /// <summary>
    /// Radius and distance are neighbouring floats, so swapping them still compiles.
    /// </summary>
    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCastAll(ray.Origin, radius, ray.Direction, maxDistance, layerMask, triggers);

    /// <summary>
    /// Unlike the casts, this defaults to AllLayers, so colliders on "Ignore Raycast" are searched
    /// too unless the mask leaves them out.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(position, radius, layerMask, triggers);

    /// <summary>
    /// Takes the same defaults as OverlapSphere but answers only yes or no, for callers that do not
    /// need the colliders.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.CheckSphere(position, radius, layerMask, triggers);
}

/*
 * Builds the colliders that the physics tests place in their scenes and logs the callbacks those
 * objects receive. The tests create a HeadlessHost first, then call Sphere or Box, which return
 * the collider so that its object, transform and body can be reached from it. ContactLog is added
 * to an object as a component, and tests read its Events after stepping.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Tests.Platform.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    public static SphereCollider Sphere(Vector3 position, float radius = 0.5f, string layer = "Default", bool body = false)
    {
        var go = new GameObject("sphere") { Layer = layer };
        go.Transform.Position = position;
        var c = go.AddComponent<SphereCollider>();
        c.Radius = radius;
        if (body)
            go.AddComponent<Rigidbody>();
        return c;
    }

    /// <summary>
    /// The rotation is nullable because Quaternion.Identity is no compile-time constant and cannot
    /// be a default value; null stands for no rotation.
    /// </summary>
    public static BoxCollider Box(Vector3 position, Vector3 size, string layer = "Default", Quaternion? rotation = null)
    {
        var go = new GameObject("box") { Layer = layer };
        go.Transform.Position = position;
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    /// <summary>
    /// Meant for colliders built with a body; the null-forgiving operator only silences the
    /// compiler, so without a Rigidbody the result is null.
    /// </summary>
    public static Rigidbody Body(this Collider c) => c.GetComponent<Rigidbody>()!;
}

/// <summary>Records every contact and trigger callback its object receives.</summary>
internal sealed class ContactLog : Behaviour, ICollisionListener, ITriggerListener
{
    /// <summary>
    /// Entries stay in the order received; Collision is null for the trigger kinds, which carry
    /// only the other collider.
    /// </summary>
    public readonly List<(string Kind, Collider Other, Collision? Collision)> Events = new();

    /// <summary>
    /// Kinds are matched as exact strings, so a misspelt kind counts 0 instead of failing.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.Kind == kind);

    public void OnCollisionEnter(Collision collision) => Events.Add(("enter", collision.Collider, collision));
    public void OnCollisionStay(Collision collision) => Events.Add(("stay", collision.Collider, collision));
    public void OnCollisionExit(Collision collision) => Events.Add(("exit", collision.Collider, collision));
    public void OnTriggerEnter(Collider other) => Events.Add(("trigger-enter", other, null));
    public void OnTriggerStay(Collider other) => Events.Add(("trigger-stay", other, null));
    public void OnTriggerExit(Collider other) => Events.Add(("trigger-exit", other, null));
}

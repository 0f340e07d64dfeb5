using System.Numerics;

namespace Platform.Physics;

/// <summary>One point of a contact, in world space; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider, float Separation);

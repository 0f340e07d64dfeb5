/*
 * Normalizes the direction at construction, so GetPoint's distance is a true length along the ray.
 */
using System.Numerics;

namespace Platform.Core;

/// <summary>A half-line: an origin and a unit direction.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        // Normalizing a zero vector would give NaN, so +Z replaces it.
        Direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

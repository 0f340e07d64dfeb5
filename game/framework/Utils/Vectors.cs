/*
 * Float and integer pairs that convert to numerics vectors, with z set to 0.
 */
using System.Numerics;

namespace Vantor.Korv;

public struct FloatVector2
{
    public float x;
    public float y;

    public FloatVector2(float x, float y) { this.x = x; this.y = y; }

    public readonly Vector2 AsVector2() => new(x, y);
    public readonly Vector3 AsVector3() => new(x, y, 0f);
}

public struct IntVector2
{
    public int x;
    public int y;

    public IntVector2(int x, int y) { this.x = x; this.y = y; }

    /// <summary>
    /// Floats hold integers exactly only up to 16777216; 16777217 becomes 16777216.
    /// </summary>
    public readonly Vector2 AsVector2() => new(x, y);
    public readonly Vector3 AsVector3() => new(x, y, 0f);
}

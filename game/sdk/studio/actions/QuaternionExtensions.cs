/*
 * Converts between Quaternion and Vector4 by copying X, Y, Z and W in order, so a round trip keeps
 * all four components.
 */
using System.Numerics;

namespace OndrelSDK.Extensions;

public static class QuaternionExtensions
{
    public static Vector4 ToVector4(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}

public static class Vector4Extensions
{
    /// <summary>The components as a quaternion, not normalised.</summary>
    public static Quaternion ToQuaternion(this Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}

using System.Numerics;
using Platform.Core;

/// <summary>Turns an object to face a camera the way billboards do.</summary>
internal static class CameraFacing
{
    /// <summary>Forward along the camera's backward direction, the camera's up as up, then the extra Euler
    /// angles (degrees) on top.</summary>
    public static void Face(Transform target, Transform camera, Vector3 extraAngle)
    {
        var forward = Vector3.Transform(new Vector3(0, 0, -1), camera.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, camera.Rotation);
        target.Rotation = LookRotation(forward, up);
        target.EulerAngles += extraAngle;
    }

    /// <summary>The rotation whose forward (+z) is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f)
            right = Vector3.Cross(Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}

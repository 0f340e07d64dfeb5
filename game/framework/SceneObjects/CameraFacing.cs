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
        target.Rotation = MathUtil.LookRotation(forward, up);
        target.EulerAngles += extraAngle;
    }
}

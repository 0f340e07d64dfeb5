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

    /// <summary>
    /// What one object was last turned to: facing gives the same local rotation again while the camera's rotation,
    /// the parent's rotation and the extra angles hold bit for bit, so an object whose rotation is still that one
    /// needs no new turn. A billboard that follows a moving pivot is placed every frame, turned the same way.
    /// </summary>
    public struct Memo
    {
        private Transform? _parent;
        private Quaternion _camera;
        private Quaternion _parentRotation;
        private Vector3 _extraAngle;
        private Quaternion _rotation;
        private bool _known;

        /// <summary>Faces <paramref name="target"/> to <paramref name="camera"/> as <see cref="Face"/> does, unless
        /// that would give the rotation it already has.</summary>
        public void Face(Transform target, Transform camera, Vector3 extraAngle)
        {
            var parent = target.Parent;
            var cameraRotation = camera.Rotation;
            var parentRotation = parent?.Rotation ?? Quaternion.Identity;
            var rotation = target.LocalRotation;
            if (_known && ReferenceEquals(parent, _parent) && MathUtil.SameBits(cameraRotation, _camera)
                && MathUtil.SameBits(parentRotation, _parentRotation) && MathUtil.SameBits(extraAngle, _extraAngle)
                && MathUtil.SameBits(rotation, _rotation))
                return;
            CameraFacing.Face(target, camera, extraAngle);
            (_known, _parent, _camera, _parentRotation, _extraAngle, _rotation) =
                (true, parent, cameraRotation, parentRotation, extraAngle, target.LocalRotation);
        }
    }
}

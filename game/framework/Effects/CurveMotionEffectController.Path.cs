using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Taliq;

public abstract partial class CurveMotionEffectController
{
    protected virtual void moveToTarget(float time)
    {
        if (objectToAnimate == null)
            return;
        var config = currentMovementConfig;
        var (direction, length) = PathTo(targetPosition);
        applyMovement(config?.movementCurve, config is { useYOffsetCurve: true } ? config.yOffsetCurve : null,
            config is { useZOffsetCurve: true } ? config.zOffsetCurve : null, config?.lookAtCamera ?? false, direction, length, time);
        if (config is { useScaleCurve: true })
        {
            float s = CurveData.ValueOf(config.scaleCurve, time);
            objectToAnimate.LocalScale = new Vector3(s);
        }
    }

    /// <summary>What the sideways and depth offsets are multiplied by for the current flight (1: world units).</summary>
    protected virtual float OffsetScale() => 1f;

    /// <summary>The unit direction from the start to <paramref name="end"/> (zero when they meet) and its length.</summary>
    protected (Vector3 Direction, float Length) PathTo(Vector3 end)
    {
        float length = Vector3.Distance(startingPosition, end);
        return (length <= 1e-5f ? Vector3.Zero : Vector3.Normalize(end - startingPosition), length);
    }

    /// <summary>Puts the object at the start plus the curves' offset at <paramref name="time"/>: progress × length
    /// along the path, the sideways offset across it and the depth offset.</summary>
    protected virtual void applyMovement(CurveData? movementCurve, CurveData? yOffsetCurve, CurveData? zOffsetCurve, bool lookAtCamera,
        Vector3 pathDirection, float pathLengh, float time)
    {
        if (objectToAnimate == null)
            return;
        float m = CurveData.ValueOf(movementCurve, time);
        float scale = _offsetScale;
        float y = CurveData.ValueOf(yOffsetCurve, time) * scale;
        float z = CurveData.ValueOf(zOffsetCurve, time) * scale;
        var offset = new Vector3(m * pathLengh, _invertedY ? -y : y, z);
        if (lookAtCamera)
        {
            float qx = Camera.Main?.Transform.Rotation.X ?? 0f;
            offset = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitX, (-90f - qx) * MathF.PI / 180f));
        }
        offset = Vector3.Transform(offset, FromXAxisTo(pathDirection));
        objectToAnimate.Position = startingPosition + offset;
    }

    /// <summary>The shortest rotation that turns the x axis onto <paramref name="direction"/>.</summary>
    public static Quaternion FromXAxisTo(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var to = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitX, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}

using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Ravelo.Extentions;

public static class MotionExt
{
    /// <summary>Turns <paramref name="v"/> counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private const float Near = 0.00001f;

    /// <summary>Turns the object at most <paramref name="rotSpeed"/> degrees towards <paramref name="lookAt"/>:
    /// its forward stays the world's forward and its up points at the point.</summary>
    public static void LookAt2D(this Transform transform, Vector3 lookAt, float rotSpeed)
    {
        var target = MathUtil.LookRotation(Vector3.UnitZ, lookAt - transform.Position);
        transform.Rotation = MathUtil.RotateTowards(transform.Rotation, target, rotSpeed);
    }

    /// <summary>Sets the rotation looking along <paramref name="lookAt"/> with the world's forward as up, kept to
    /// a turn about z (its x and y parts dropped).</summary>
    public static void LookRotation2D(this Transform transform, Vector3 lookAt) =>
        transform.Rotation = AboutZ(MathUtil.LookRotation(lookAt, Vector3.UnitZ));

    /// <summary>Turns the body (a physics move) to the angle of the direction to <paramref name="lookAt"/>.</summary>
    public static void LookAt2D(this Rigidbody rb, Vector3 lookAt)
    {
        var direction = lookAt - rb.Position;
        float angle = direction.Length() <= Near ? 0f : MathF.Atan2(direction.Y, direction.X) * MathUtil.Rad2Deg;
        rb.MoveRotation(MathUtil.FromEulerDegrees(new Vector3(0, 0, angle)));
    }

    /// <summary>The angle in degrees of the direction from the object to the point; 0 when they (nearly) meet.</summary>
    public static float LookAt2D_Angle(this Transform t, Vector3 lookAt)
    {
        var direction = lookAt - t.Position;
        float length = direction.Length();
        if (length <= Near)
            return 0f;
        direction /= length;
        return MathF.Atan2(direction.Y, direction.X) * MathUtil.Rad2Deg;
    }

    /// <summary>The z angle (0 to 360) of the rotation facing <paramref name="lookAt"/> with the body's up kept,
    /// reduced to a turn about z.</summary>
    public static float LookAt2D_Angle(this Rigidbody rb, Vector3 lookAt)
    {
        var up = Vector3.Transform(Vector3.UnitY, rb.Rotation);
        var rotation = AboutZ(MathUtil.LookRotation(lookAt - rb.Position, up));
        return MathUtil.ToEulerDegrees(rotation).Z;
    }

    /// <summary>The angle in degrees between the object's rotation and the one facing <paramref name="lookAt"/>
    /// across the ground (x-z) plane with the object's up kept.</summary>
    public static float AngleToLookAt(this Transform transform, Vector3 lookAt)
    {
        var direction = lookAt - transform.Position;
        direction.Y = 0;
        float length = direction.Length();
        direction = length <= Near ? Vector3.Zero : direction / length;
        if (direction == Vector3.Zero)
            return MathUtil.Angle(transform.Rotation, Quaternion.Identity);
        return MathUtil.Angle(transform.Rotation, MathUtil.LookRotation(direction, transform.Up));
    }

    /// <summary>Moves the body (a physics move) by <paramref name="move"/>.</summary>
    public static void Translate(this Rigidbody rb, Vector3 move) => rb.MovePosition(rb.Position + move);

    /// <summary>
    /// Hands <paramref name="thisObj"/> over as <paramref name="objectTo"/> when both are of the same class;
    /// otherwise logs that the settings are of the wrong kind and leaves <paramref name="objectTo"/> alone.
    /// </summary>
    public static void CopyConvertedTo<T>(this object thisObj, ref T objectTo) where T : class
    {
        if (thisObj.GetType() != objectTo.GetType())
        {
            Platform.Diagnostics.Log.Error("Settings type is invalid! (Need " + objectTo.GetType().Name + ")");
            return;
        }
        objectTo = (T)thisObj;
    }

    private static Quaternion AboutZ(Quaternion q) =>
        q.Z * q.Z + q.W * q.W < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(new Quaternion(0, 0, q.Z, q.W));

    public static void SetActive(this GameObject go, bool state, float delay) => Coroutines.ActionDelayed(() => go.SetActive(state), delay);

    public static string ToStringFormatted(this TimeSpan span)
    {
        var text = "";
        if (span.Hours >= 1)
            text += span.Hours + ":";
        if (span.Minutes >= 1 || span.Hours >= 1)
            text += span.Minutes + ":";
        return text + span.Seconds;
    }

    public static Color Inverted(this Color c) => new(1 - c.R, 1 - c.G, 1 - c.B, 1);

    public static Color InvertedBW(this Color c) =>
        (c.R + 1.75f * c.G + 0.75f * c.B) * 0.333f > 0.5f ? new Color(0, 0, 0, 1) : new Color(1, 1, 1, 1);
}

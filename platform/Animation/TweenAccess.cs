using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.Animation;

/// <summary>Reads and writes the animated properties of an object as 4-vectors.</summary>
internal static class TweenAccess
{
    public static bool TryRead(GameObject go, TweenProperty property, out Vector4 value)
    {
        var t = go.Transform;
        switch (property)
        {
            case TweenProperty.LocalPosition: value = new Vector4(t.LocalPosition, 0); return true;
            case TweenProperty.Position: value = new Vector4(t.Position, 0); return true;
            case TweenProperty.Scale: value = new Vector4(t.LocalScale, 0); return true;
            case TweenProperty.Rotation: value = new Vector4(Signed(t.LocalEulerAngles), 0); return true;
            case TweenProperty.Active: value = new Vector4(go.ActiveSelf ? 1 : 0, 0, 0, 0); return true;
            case TweenProperty.Color when ColorOf(go) is { } c: value = Tween.C(c); return true;
            case TweenProperty.Alpha when go.GetComponent<IAlphaTarget>() is { } a: value = new Vector4(a.Alpha, 0, 0, 0); return true;
            case TweenProperty.Alpha when ColorOf(go) is { } c: value = new Vector4(c.A, 0, 0, 0); return true;
            case TweenProperty.FillAmount when go.GetComponent<IFillTarget>() is { } f: value = new Vector4(f.FillAmount, 0, 0, 0); return true;
            case TweenProperty.AnchoredPosition when go.GetComponent<IAnchoredPositionTarget>() is { } p: value = new Vector4(p.AnchoredPosition, 0, 0); return true;
        }
        value = default;
        return false;
    }

    /// <summary>
    /// The part of an object a channel of <paramref name="property"/> writes, found once and kept while the object's
    /// components are those it had (they are only added, and a removed one is destroyed): an animation writes the
    /// same part every frame, and finding one by an interface looks at each component in turn.
    /// </summary>
    internal struct Part
    {
        private object? _target;
        private GameObject? _of;
        private int _count;
        private Component? _last;

        /// <summary>What <see cref="Write(GameObject, TweenProperty, Vector4)"/> writes <paramref name="property"/>
        /// of <paramref name="go"/> to (a component, or null for none); only for the properties a component holds.</summary>
        public object? Of(GameObject go, TweenProperty property)
        {
            var components = go.Components;
            int count = components.Count;
            var last = count == 0 ? null : components[count - 1];
            if (!ReferenceEquals(go, _of) || count != _count || !ReferenceEquals(last, _last)
                || _target is Component { IsDestroyed: true })
                (_target, _of, _count, _last) = (Find(go, property), go, count, last);
            return _target;
        }

        private static object? Find(GameObject go, TweenProperty property) => property switch
        {
            TweenProperty.Alpha => (object?)go.GetComponent<IAlphaTarget>() ?? (object?)go.GetComponent<IColorTarget>() ?? go.GetComponent<Renderer>(),
            TweenProperty.Color => (object?)go.GetComponent<IColorTarget>() ?? go.GetComponent<Renderer>(),
            TweenProperty.FillAmount => go.GetComponent<IFillTarget>(),
            TweenProperty.AnchoredPosition => go.GetComponent<IAnchoredPositionTarget>(),
            _ => null,
        };
    }

    /// <summary>Writes <paramref name="property"/> of <paramref name="go"/>, found afresh.</summary>
    public static void Write(GameObject go, TweenProperty property, Vector4 v)
    {
        var part = default(Part);
        Write(go, property, v, ref part);
    }

    /// <summary>As <see cref="Write(GameObject, TweenProperty, Vector4)"/>, to the part <paramref name="part"/> keeps.</summary>
    public static void Write(GameObject go, TweenProperty property, Vector4 v, ref Part part)
    {
        var t = go.Transform;
        switch (property)
        {
            case TweenProperty.LocalPosition: t.LocalPosition = Xyz(v); break;
            case TweenProperty.Position: t.Position = Xyz(v); break;
            case TweenProperty.Scale: t.LocalScale = Xyz(v); break;
            case TweenProperty.Rotation: t.LocalEulerAngles = Xyz(v); break;
            case TweenProperty.Active: go.SetActive(v.X >= 0.5f); break;
            case TweenProperty.Color:
                switch (part.Of(go, property))
                {
                    case IColorTarget target: target.Color = new Color(v.X, v.Y, v.Z, v.W); break;
                    case Renderer r: r.Color = new Color(v.X, v.Y, v.Z, v.W); break;
                }
                break;
            case TweenProperty.Alpha:
                // One target for both: the colour is read from and written to the same one.
                switch (part.Of(go, property))
                {
                    case IAlphaTarget a: a.Alpha = v.X; break;
                    case IColorTarget target: target.Color = target.Color with { A = v.X }; break;
                    case Renderer r: r.Color = r.Color with { A = v.X }; break;
                }
                break;
            case TweenProperty.FillAmount:
                if (part.Of(go, property) is IFillTarget f) f.FillAmount = v.X;
                break;
            case TweenProperty.AnchoredPosition:
                if (part.Of(go, property) is IAnchoredPositionTarget p) p.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
        }
    }

    private static Color? ColorOf(GameObject go) =>
        go.GetComponent<IColorTarget>()?.Color ?? go.GetComponent<Renderer>()?.Color;

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    // Entry values read back from a rotation are in [0, 360); taking them in (-180, 180] keeps a tween from a
    // slightly negative tilt back to 0 short instead of turning almost a full circle.
    private static Vector3 Signed(Vector3 e) => new(S(e.X), S(e.Y), S(e.Z));
    private static float S(float d) => d > 180 ? d - 360 : d;
}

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

    public static void Write(GameObject go, TweenProperty property, Vector4 v)
    {
        var t = go.Transform;
        switch (property)
        {
            case TweenProperty.LocalPosition: t.LocalPosition = Xyz(v); break;
            case TweenProperty.Position: t.Position = Xyz(v); break;
            case TweenProperty.Scale: t.LocalScale = Xyz(v); break;
            case TweenProperty.Rotation: t.LocalEulerAngles = Xyz(v); break;
            case TweenProperty.Active: go.SetActive(v.X >= 0.5f); break;
            case TweenProperty.Color: SetColor(go, new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenProperty.Alpha:
                // Each target is looked for once: the colour is read from and written to the same one.
                if (go.GetComponent<IAlphaTarget>() is { } a) a.Alpha = v.X;
                else if (go.GetComponent<IColorTarget>() is { } target) target.Color = target.Color with { A = v.X };
                else if (go.GetComponent<Renderer>() is { } r) r.Color = r.Color with { A = v.X };
                break;
            case TweenProperty.FillAmount:
                if (go.GetComponent<IFillTarget>() is { } f) f.FillAmount = v.X;
                break;
            case TweenProperty.AnchoredPosition:
                if (go.GetComponent<IAnchoredPositionTarget>() is { } p) p.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
        }
    }

    private static Color? ColorOf(GameObject go) =>
        go.GetComponent<IColorTarget>()?.Color ?? go.GetComponent<Renderer>()?.Color;

    private static void SetColor(GameObject go, Color c)
    {
        if (go.GetComponent<IColorTarget>() is { } target) target.Color = c;
        else if (go.GetComponent<Renderer>() is { } r) r.Color = c;
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    // Entry values read back from a rotation are in [0, 360); taking them in (-180, 180] keeps a tween from a
    // slightly negative tilt back to 0 short instead of turning almost a full circle.
    private static Vector3 Signed(Vector3 e) => new(S(e.X), S(e.Y), S(e.Z));
    private static float S(float d) => d > 180 ? d - 360 : d;
}

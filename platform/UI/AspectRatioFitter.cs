/*
 * Resizes a rect to a width-to-height ratio each time Apply is called, deriving one side from the
 * other or both from the parent's size.
 */
using System.Numerics;

namespace Platform.UI;

public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

/// <summary>Keeps its rect at <see cref="AspectRatio"/> (width / height): from its own width or height, or
/// fitted inside or around its parent (centred, anchors stretched).</summary>
public sealed class AspectRatioFitter : Core.Behaviour
{
    public AspectMode AspectMode { get; set; }
    public float AspectRatio { get; set; } = 1f;

    internal void Apply()
    {
        // A zero or negative ratio leaves the rect alone, which also keeps the divisions below
        // from dividing by zero.
        if (AspectRatio <= 0) return;
        var rt = RectTransform.Of(GameObject);
        switch (AspectMode)
        {
            case AspectMode.WidthControlsHeight:
                rt.SetSizeWithCurrentAnchors(1, rt.Size.X / AspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rt.SetSizeWithCurrentAnchors(0, rt.Size.Y * AspectRatio);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                if (rt.ParentRect is not { } parent) return;
                var ps = parent.Size;
                var size = new Vector2(ps.X, ps.X / AspectRatio);
                bool tooTall = size.Y > ps.Y;
                // Starts from the parent's full width and switches to its full height when that
                // suits the mode. In a 200x100 parent at ratio 1, the first size is 200x200:
                // fitting shrinks it to 100x100, enveloping keeps it.
                if (AspectMode == AspectMode.FitInParent ? tooTall : !tooTall)
                    size = new Vector2(ps.Y * AspectRatio, ps.Y);
                rt.Set(Vector2.Zero, Vector2.One, rt.Pivot, Vector2.Zero, size - ps);
                break;
        }
    }
}

namespace Platform.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rect to its layout size (for example a scroll content to its layout group, or a label
/// to its text) each frame, before its children are laid out.</summary>
public sealed class ContentSizeFitter : Core.Behaviour
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal void Apply()
    {
        var rt = RectTransform.Of(GameObject);
        Fit(rt, 0, HorizontalFit);
        Fit(rt, 1, VerticalFit);
    }

    private static void Fit(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        if (MathF.Abs(rt.Size[axis] - size) > 1e-4f)
            rt.SetSizeWithCurrentAnchors(axis, size);
    }
}

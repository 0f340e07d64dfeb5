namespace Platform.UI;

public enum ImageType
{
    Simple,
    /// <summary>Nine parts: the sprite's border stays unstretched, the centre stretches.</summary>
    Sliced,
    /// <summary>Only the part given by the fill amount, fill method and origin is drawn.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>Fill origins by method: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 90 0 bottom
/// left, 1 top left, 2 top right, 3 bottom right; radial 180 and 360 0 bottom, 1 left (360: right), 2 top,
/// 3 right (360: left).</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;
    public const int Bottom = 0, Top = 1;
}

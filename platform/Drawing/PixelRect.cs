namespace Platform.Drawing;

/// <summary>Whole pixels [<see cref="X0"/>, <see cref="X1"/>) x [<see cref="Y0"/>, <see cref="Y1"/>) of a frame,
/// the origin at the bottom left.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public bool Overlaps(PixelRect o) => o.X0 < X1 && o.X1 > X0 && o.Y0 < Y1 && o.Y1 > Y0;

    /// <summary>True when the two overlap or are less than <paramref name="gap"/> pixels apart.</summary>
    public bool Near(PixelRect o, int gap) =>
        o.X0 < X1 + gap && o.X1 + gap > X0 && o.Y0 < Y1 + gap && o.Y1 + gap > Y0;

    public PixelRect Union(PixelRect o) =>
        new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public PixelRect Intersect(PixelRect o)
    {
        var r = new PixelRect(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
        return r.IsEmpty ? default : r;
    }

    /// <summary>The whole pixels that cover [x0, x1] x [y0, y1], inside a frame of the given size (empty when
    /// none do or a coordinate is not a number).</summary>
    public static PixelRect Around(float x0, float y0, float x1, float y1, int width, int height)
    {
        if (!(x1 > x0) || !(y1 > y0))
            return default;
        var r = new PixelRect((int)Math.Clamp(MathF.Floor(x0), 0, width), (int)Math.Clamp(MathF.Floor(y0), 0, height),
            (int)Math.Clamp(MathF.Ceiling(x1), 0, width), (int)Math.Clamp(MathF.Ceiling(y1), 0, height));
        return r.IsEmpty ? default : r;
    }
}

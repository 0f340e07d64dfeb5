using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.Art.Raster;

/// <summary>
/// A float RGBA drawing surface (premultiplied alpha, y down like the texture) that shapes are composited
/// onto with anti-aliased edges taken from their signed distance fields.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly Vector4[] _px;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Composites a shape: coverage from the distance <paramref name="shape"/> gives at each pixel
    /// centre (one pixel of smoothing), colour from <paramref name="paint"/>.</summary>
    public void Fill(Sdf shape, Func<Vector2, Color> paint, float opacity = 1f) => Composite(shape, paint, opacity, 0.5f);

    public void Fill(Sdf shape, Color color, float opacity = 1f) => Composite(shape, _ => color, opacity, 0.5f);

    /// <summary>A blurred fill (soft shadows and glows): coverage falls off over <paramref name="blur"/> pixels.</summary>
    public void FillSoft(Sdf shape, Color color, float blur, float opacity = 1f) => Composite(shape, _ => color, opacity, blur);

    private const int Block = 8;

    // A block is skipped when the shape's distance at its centre says no pixel of it can be touched. The
    // margin allows shapes whose fields stretch distances up to four times (gears, labels), not only exact ones.
    private const float CullMargin = 4 * Block * 0.7072f;

    private void Composite(Sdf shape, Func<Vector2, Color> paint, float opacity, float soft)
    {
        int blockRows = (Height + Block - 1) / Block;
        // Block rows are independent (shapes and paints are pure functions), so they draw in parallel.
        Parallel.For(0, blockRows, by =>
        {
            for (int bx = 0; bx < Width; bx += Block)
            {
                var centre = new Vector2(bx + Block / 2f, by * Block + Block / 2f);
                if (shape(centre) > soft + CullMargin)
                    continue;
                int y1 = Math.Min(Height, (by + 1) * Block), x1 = Math.Min(Width, bx + Block);
                for (int y = by * Block; y < y1; y++)
                    for (int x = bx; x < x1; x++)
                        CompositePixel(x, y, shape, paint, opacity, soft);
            }
        });
    }

    private void CompositePixel(int x, int y, Sdf shape, Func<Vector2, Color> paint, float opacity, float soft)
    {
        var p = new Vector2(x + 0.5f, y + 0.5f);
        float d = shape(p);
        if (d >= soft)
            return;
        float coverage = soft <= 0.5f ? Math.Clamp(0.5f - d, 0, 1) : 1 - SmoothStep(-soft, soft, d);
        if (coverage <= 0)
            return;
        var c = paint(p);
        float a = Math.Clamp(c.A * coverage * opacity, 0, 1);
        if (a <= 0)
            return;
        ref var dst = ref _px[y * Width + x];
        var src = new Vector4(c.R * a, c.G * a, c.B * a, a);
        dst = src + dst * (1 - a);
    }

    /// <summary>Clears every pixel where <paramref name="where"/> holds (cuts a picture into parts).</summary>
    public void Erase(Func<Vector2, bool> where)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (where(new Vector2(x + 0.5f, y + 0.5f)))
                    _px[y * Width + x] = Vector4.Zero;
    }

    /// <summary>Writes the picture into a texture (straight alpha), which is then applied.</summary>
    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(Width, Height, name);
        for (int i = 0; i < _px.Length; i++)
        {
            var p = _px[i];
            tex.Pixels[i] = p.W <= 0 ? 0 : Texture2D.Pack(new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W));
        }
        tex.Apply();
        return tex;
    }

    public static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }
}

using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Drawing.Software;

// Sprites: a texture's region on a quad, as the backend draws it (the triangles top left, bottom left, bottom
// right and top left, bottom right, top right, each mapping the texture on affinely).
public sealed partial class PixelRenderer
{
    private bool _lostPixelsReported;
    private readonly SpriteColumns _columns = new();
    private readonly SpriteImages _images = new();
    // The two pictures a placed sprite is sampled into before it is kept.
    private uint[] _scratch = [];

    /// <summary>Turned sprites sampled eight pixels at a time where the processor gathers; false keeps to four
    /// (the native program's processor baseline has no gathers), as tests compare. Upright ones are sampled four
    /// at a time either way.</summary>
    internal bool EightAtATime { get; set; } = true;

    /// <summary>Upright sprites whose pictures are kept (<see cref="SpriteImages"/>).</summary>
    internal int KeptSprites => _images.Count;

    /// <summary>Texels of clear margin along its sides that let a sprite be put at a step where the step moves its
    /// sides onto other pixels: those pixels are sampled within a texel or two of the side.</summary>
    private const int ClearMargin = 3;

    private unsafe void DrawSprite(PixelFrame target, in DrawCommand c, Box box, (byte R, byte G, byte B, byte A) tint)
    {
        var texture = c.Sprite!.Texture;
        var soft = SoftTexture.Of(texture);
        if (soft is null)
        {
            if (!_lostPixelsReported)
                Log.Error($"[PixelRenderer] The texture '{texture.Name}' lost its pixels to another renderer before it was drawn here; it is left out.");
            _lostPixelsReported = true;
            return;
        }
        var s = c.Source;
        int left = (int)Math.Clamp(MathF.Floor(MathF.Min(s.X, s.XMax)), 0, texture.Width - 1);
        int right = (int)Math.Clamp(MathF.Ceiling(MathF.Max(s.X, s.XMax)) - 1, left, texture.Width - 1);
        int top = (int)Math.Clamp(MathF.Floor(MathF.Min(s.Y, s.YMax)), 0, texture.Height - 1);
        int bottom = (int)Math.Clamp(MathF.Ceiling(MathF.Max(s.Y, s.YMax)) - 1, top, texture.Height - 1);
        var region = (left, top, right, bottom);
        Vector2 tl = F(c.P3), bl = F(c.P0), br = F(c.P1), tr = F(c.P2);
        Vector2 uvTl = new(s.X, s.Y), uvBl = new(s.X, s.YMax), uvBr = new(s.XMax, s.YMax), uvTr = new(s.XMax, s.Y);
        // A placement that moves the sprite's sides onto other pixels is kept only for a sprite with a clear margin:
        // one whose sides show (the parts of a sliced panel, side by side) is drawn where it lies, so that no pixel
        // between two of them is left out or drawn twice.
        if (tint == (255, 255, 255, 255) && SpriteImages.Place(tl, bl, br, tr) is { } placed
            && (SpriteImages.SamePixels(tl, bl, br, tr, placed) || soft.ClearBorder(left, top, right, bottom, ClearMargin)))
        {
            DrawUpright(target, soft, texture.Width, s, region, placed, box);
            return;
        }
        fixed (uint* texels = soft.Texels)
        {
            var first = Affine(tl, uvTl, bl, uvBl, br, uvBr);
            if (Vector2.DistanceSquared(tl + br, bl + tr) < 1e-6f)
            {
                // A parallelogram: both triangles map alike, so it is drawn as one shape.
                if (first is { } map)
                {
                    var fill = new SpriteFill(texels, texture.Width, region, map, tint, EightAtATime, _columns, soft.Rows);
                    Fill(target, Set(_shape, tl, bl, br, tr), null, box, ref fill);
                }
                return;
            }
            if (first is { } one)
            {
                var fill = new SpriteFill(texels, texture.Width, region, one, tint, EightAtATime, _columns, soft.Rows);
                Fill(target, Set(_shape, tl, bl, br), null, box, ref fill);
            }
            if (Affine(tl, uvTl, br, uvBr, tr, uvTr) is { } two)
            {
                var fill = new SpriteFill(texels, texture.Width, region, two, tint, EightAtATime, _columns, soft.Rows);
                Fill(target, Set(_shape, tl, br, tr), null, box, ref fill);
            }
        }
    }

    /// <summary>An untinted upright sprite, placed at a step of its first pixel (<see cref="SpriteImages"/>): its
    /// kept picture put over the frame, or where none is kept, its samples drawn there alike.</summary>
    private unsafe void DrawUpright(PixelFrame target, SoftTexture soft, int stride, RectF s,
        (int Left, int Top, int Right, int Bottom) region, in SpriteImages.Placement placed, Box box)
    {
        var key = new SpriteImages.Key(soft, s, placed.Width, placed.Height, placed.Shape);
        var image = _images.Find(key, out bool wanted);
        if (image is null && wanted)
            image = _images.Keep(key, Picture(soft, stride, s, region, placed));
        if (image is not null)
        {
            Put(target, image, placed.X, placed.Y, box);
            return;
        }
        if (Upright(s, placed) is not { } map)
            return;
        fixed (uint* texels = soft.Texels)
        fixed (uint* pixels = target.Pixels)
        {
            var fill = new SpriteFill(texels, stride, region, map, (255, 255, 255, 255), EightAtATime, _columns, soft.Rows);
            var within = new Box(box.X0 - placed.X, box.Y0 - placed.Y, box.X1 - placed.X, box.Y1 - placed.Y);
            FillAt(pixels + (long)placed.Y * target.Width + placed.X, target.Width,
                Set(_shape, placed.TopLeft, placed.BottomLeft, placed.BottomRight, placed.TopRight), null, within, ref fill);
        }
    }

    /// <summary>The map from the pixels of a placed sprite's picture to its texels.</summary>
    private static (double Ux, double Uy, double Uc, double Vx, double Vy, double Vc)? Upright(RectF s, in SpriteImages.Placement p) =>
        Affine(p.TopLeft, new(s.X, s.Y), p.BottomLeft, new(s.X, s.YMax), p.BottomRight, new(s.XMax, s.YMax));

    /// <summary>A placed sprite's picture: its samples drawn over clear black and over white, as they are drawn
    /// over the frame, and told apart (<see cref="SpriteImages.Combine"/>).</summary>
    private unsafe SpriteImages.Image Picture(SoftTexture soft, int stride, RectF s,
        (int Left, int Top, int Right, int Bottom) region, in SpriteImages.Placement placed)
    {
        int width = (int)MathF.Ceiling(MathF.Max(placed.TopLeft.X, placed.TopRight.X)) + 1;
        int height = (int)MathF.Ceiling(MathF.Max(placed.TopLeft.Y, placed.BottomLeft.Y)) + 1;
        int count = width * height;
        if (_scratch.Length < 2 * count)
            _scratch = new uint[2 * count];
        var black = _scratch.AsSpan(0, count);
        var white = _scratch.AsSpan(count, count);
        black.Clear();
        white.Fill(0xFFFFFFFF);
        if (Upright(s, placed) is { } map)
            fixed (uint* texels = soft.Texels)
            fixed (uint* b = black)
            fixed (uint* w = white)
            {
                var fill = new SpriteFill(texels, stride, region, map, (255, 255, 255, 255), EightAtATime, _columns, soft.Rows);
                var all = new Box(0, 0, width, height);
                var shape = Set(_shape, placed.TopLeft, placed.BottomLeft, placed.BottomRight, placed.TopRight);
                FillAt(b, width, shape, null, all, ref fill);
                FillAt(w, width, shape, null, all, ref fill);
            }
        return SpriteImages.Combine(black, white, width, height);
    }

    /// <summary>Puts a placed sprite's picture over the frame, its top left at pixel (<paramref name="x"/>,
    /// <paramref name="y"/>), inside <paramref name="box"/>: four pixels at a time as they are sampled.</summary>
    private static unsafe void Put(PixelFrame target, SpriteImages.Image image, int x, int y, Box box)
    {
        int y0 = Math.Max(box.Y0, y), y1 = Math.Min(box.Y1, y + image.Height), width = target.Width;
        var spans = image.Spans;
        fixed (uint* from = image.Pixels)
        fixed (uint* to = target.Pixels)
        {
            for (int row = y0; row < y1; row++)
            {
                int j = row - y, x0 = box.X0 - x, x1 = box.X1 - x;
                int a = Math.Max(x0, spans[4 * j]), b = Math.Min(x1, spans[4 * j + 1]);
                if (a >= b)
                    continue;
                uint* source = from + j * image.Width, pixel = to + (long)row * width + x;
                // The opaque run is copied as it is, what lies either side of it put over the frame.
                int o0 = Math.Clamp(spans[4 * j + 2], a, b), o1 = Math.Clamp(spans[4 * j + 3], o0, b);
                Over(pixel, source, a, o0);
                new ReadOnlySpan<uint>(source + o0, o1 - o0).CopyTo(new Span<uint>(pixel + o0, o1 - o0));
                Over(pixel, source, o1, b);
            }
        }
    }

    /// <summary>Pixels [<paramref name="a"/>, <paramref name="b"/>) of a row of a picture put over the frame's.</summary>
    private static unsafe void Over(uint* pixel, uint* source, int a, int b)
    {
        int k = a;
        for (; k + 4 <= b; k += 4)
            SpriteFill.OverFour(pixel + k, System.Runtime.Intrinsics.Vector128.Load(source + k));
        for (; k < b; k++)
            SpriteFill.OverOne(pixel + k, source[k]);
    }

    /// <summary>The affine map from frame pixels to texels that takes a, b and c to their texels; null for a
    /// triangle with no area.</summary>
    private static (double Ux, double Uy, double Uc, double Vx, double Vy, double Vc)? Affine(
        Vector2 a, Vector2 ta, Vector2 b, Vector2 tb, Vector2 c, Vector2 tc)
    {
        double bx = b.X - a.X, by = b.Y - a.Y, cx = c.X - a.X, cy = c.Y - a.Y;
        double det = bx * cy - cx * by;
        if (Math.Abs(det) < 1e-9 || !double.IsFinite(det))
            return null;
        double du1 = tb.X - ta.X, du2 = tc.X - ta.X, dv1 = tb.Y - ta.Y, dv2 = tc.Y - ta.Y;
        double ux = (du1 * cy - du2 * by) / det, uy = (du2 * bx - du1 * cx) / det;
        double vx = (dv1 * cy - dv2 * by) / det, vy = (dv2 * bx - dv1 * cx) / det;
        return (ux, uy, ta.X - ux * a.X - uy * a.Y, vx, vy, ta.Y - vx * a.X - vy * a.Y);
    }
}

using System.Numerics;
using Platform.Diagnostics;

namespace Platform.Drawing.Software;

// Sprites: a texture's region on a quad, as the backend draws it (the triangles top left, bottom left, bottom
// right and top left, bottom right, top right, each mapping the texture on affinely).
public sealed partial class PixelRenderer
{
    private bool _lostPixelsReported;
    private readonly SpriteColumns _columns = new();

    /// <summary>Turned sprites sampled eight pixels at a time where the processor gathers; false keeps to four
    /// (the native program's processor baseline has no gathers), as tests compare. Upright ones are sampled four
    /// at a time either way.</summary>
    internal bool EightAtATime { get; set; } = true;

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

using System.Numerics;

namespace Platform.Drawing.Software;

// Each kind of command as the GPU backend draws it, in frame pixels with y down.
public sealed partial class PixelRenderer
{
    private readonly Polygon _shape = new(), _hole = new();
    private Vector2[] _points = new Vector2[72];
    private readonly Dictionary<int, Vector2[]> _circleTurns = new(), _cornerTurns = new();
    private float _height;
    // The chords of the circles last drawn, by their radius's bits: a frame's circles are of a few sizes.
    private readonly (uint Radius, int Segments)[] _chords = new (uint, int)[16];

    private unsafe void DrawOne(PixelFrame target, in DrawCommand c, Box box)
    {
        byte r = DrawRounding.Byte(c.Color.R), g = DrawRounding.Byte(c.Color.G), b = DrawRounding.Byte(c.Color.B);
        byte a = DrawRounding.Byte(c.Color.A);
        if (a == 0)
            return;
        _height = target.Height;
        var solid = new SolidFill(r, g, b, a);
        switch (c.Kind)
        {
            case DrawKind.Quad:
                Quad(target, F(c.P0), F(c.P1), F(c.P2), F(c.P3), box, ref solid);
                break;
            case DrawKind.Triangle:
                Fill(target, Set(_shape, F(c.P0), F(c.P1), F(c.P2)), null, box, ref solid);
                break;
            case DrawKind.Circle:
                if (MathF.Abs(c.Size.X - c.Size.Y) < 0.01f)
                    Fill(target, Circle(_shape, F(c.P0), c.Size.X, Chords(c.Size.X)), null, box, ref solid);
                else
                    Fill(target, Ellipse(c), null, box, ref solid);
                break;
            case DrawKind.CircleOutline:
            {
                float outer = c.Size.X <= 0 ? 0.1f : c.Size.X, inner = MathF.Max(0, c.Size.X - c.Thickness);
                int segments = Chords(c.Size.X);
                Circle(_shape, F(c.P0), outer, segments);
                Fill(target, _shape, inner > 0 ? Circle(_hole, F(c.P0), inner, segments) : null, box, ref solid);
                break;
            }
            case DrawKind.RoundedRect:
                RoundedRect(target, c, box, ref solid);
                break;
            case DrawKind.RoundedRectOutline:
                RoundedRectOutline(target, c, box, ref solid);
                break;
            case DrawKind.Line:
            {
                Vector2 p = F(c.P0), q = F(c.P1), d = q - p;
                float length = d.Length(), thick = MathF.Max(1, c.Thickness);
                if (length > 0)
                {
                    var side = new Vector2(-d.Y, d.X) * (thick / (2 * length));
                    Fill(target, Set(_shape, p - side, p + side, q + side, q - side), null, box, ref solid);
                }
                break;
            }
            case DrawKind.Text:
                if (!string.IsNullOrEmpty(c.Text))
                    DrawText(target, c, box, (r, g, b, a));
                break;
            case DrawKind.Sprite:
                if (c.Sprite is not null)
                    DrawSprite(target, c, box, (r, g, b, a));
                break;
        }
    }

    /// <summary>The chords of a circle of <paramref name="radius"/> (<see cref="Arcs.Segments"/>), kept for the next
    /// circle of the same radius.</summary>
    private int Chords(float radius)
    {
        uint bits = BitConverter.SingleToUInt32Bits(radius);
        ref var known = ref _chords[(int)((bits * 2654435769u) >> 28)];
        if (known.Radius != bits || known.Segments == 0)
            known = (bits, Arcs.Segments(radius, 360));
        return known.Segments;
    }

    /// <summary>Frame pixels, y down.</summary>
    private Vector2 F(Vector2 p) => new(p.X, _height - p.Y);

    /// <summary>Colours the pixels inside <paramref name="shape"/> and not inside <paramref name="hole"/>.</summary>
    private static unsafe void Fill<T>(PixelFrame target, Polygon shape, Polygon? hole, Box box, ref T fill)
        where T : struct, ISpanFill
    {
        fixed (uint* pixels = target.Pixels)
            FillAt(pixels, target.Width, shape, hole, box, ref fill);
    }

    /// <summary>As <see cref="Fill{T}"/>, over rows of <paramref name="width"/> pixels from <paramref name="origin"/>,
    /// the pixel at the shape's (0, 0): a shape moved by whole pixels colours the same pixels moved alike, each with
    /// the same colour.</summary>
    private static unsafe void FillAt<T>(uint* origin, int width, Polygon shape, Polygon? hole, Box box, ref T fill)
        where T : struct, ISpanFill
    {
        int y0 = Math.Max(shape.Row0, box.Y0), y1 = Math.Min(shape.Row1, box.Y1);
        for (int y = y0; y < y1; y++)
        {
            if (!shape.Span(y, out int x0, out int x1))
                continue;
            x0 = Math.Max(x0, box.X0);
            x1 = Math.Min(x1, box.X1);
            if (x0 >= x1)
                continue;
            uint* row = origin + (long)y * width;
            if (hole is not null && hole.Span(y, out int h0, out int h1) && h0 < x1 && h1 > x0)
            {
                if (h0 > x0)
                    fill.Fill(row, y, x0, h0);
                if (h1 < x1)
                    fill.Fill(row, y, h1, x1);
            }
            else
                fill.Fill(row, y, x0, x1);
        }
    }

    private static Polygon Set(Polygon p, Vector2 a, Vector2 b, Vector2 c)
    {
        p.Set([a, b, c]);
        return p;
    }

    private static Polygon Set(Polygon p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        p.Set([a, b, c, d]);
        return p;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>A quad as the two triangles a b c and a c d: one convex shape where it is one, else each
    /// triangle on its own (a quad folded over itself colours where they overlap twice, as the GPU does).</summary>
    private void Quad<T>(PixelFrame target, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Box box, ref T fill)
        where T : struct, ISpanFill
    {
        float abc = Cross(a, b, c), bcd = Cross(b, c, d), cda = Cross(c, d, a), dab = Cross(d, a, b);
        if ((abc >= 0 && bcd >= 0 && cda >= 0 && dab >= 0) || (abc <= 0 && bcd <= 0 && cda <= 0 && dab <= 0))
        {
            Fill(target, Set(_shape, a, b, c, d), null, box, ref fill);
            return;
        }
        Fill(target, Set(_shape, a, b, c), null, box, ref fill);
        Fill(target, Set(_shape, a, c, d), null, box, ref fill);
    }

    /// <summary>The regular polygon of <paramref name="segments"/> chords the GPU backend draws a circle as, its
    /// first corner to the right of the centre.</summary>
    private Polygon Circle(Polygon p, Vector2 centre, float radius, int segments)
    {
        if (radius <= 0)
            radius = 0.1f;
        var points = Points(segments);
        var turn = Turn(_circleTurns, segments, 0);
        for (int i = 0; i < segments; i++)
            points[i] = new Vector2(centre.X + turn[i].X * radius, centre.Y + turn[i].Y * radius);
        p.SetRound(points[..segments]);
        return p;
    }

    /// <summary>An ellipse as the backend draws one: 36 chords about its centre cut to whole pixels.</summary>
    private Polygon Ellipse(in DrawCommand c)
    {
        const int Segments = 36;
        var points = Points(Segments);
        float cx = (int)c.P0.X, cy = (int)(_height - c.P0.Y);
        for (int i = 0; i < Segments; i++)
        {
            float angle = MathF.PI / 180 * (10 * i);
            points[i] = new Vector2(cx + MathF.Cos(angle) * c.Size.X, cy + MathF.Sin(angle) * c.Size.Y);
        }
        _shape.Set(points[..Segments]);
        return _shape;
    }

    /// <summary>The cosines and sines of a circle's corners (<paramref name="corners"/> 0: a full turn of
    /// <paramref name="segments"/> chords from 0 degrees) or of a rounded rectangle's (1: four quarters of
    /// <paramref name="segments"/> chords each, from 180 degrees on), made once for each count: every shape of
    /// that count turns by the same angles.</summary>
    private static Vector2[] Turn(Dictionary<int, Vector2[]> made, int segments, int corners)
    {
        if (made.TryGetValue(segments, out var known))
            return known;
        Vector2[] turn;
        if (corners == 0)
        {
            turn = new Vector2[segments];
            float step = 360f / segments;
            for (int i = 0; i < segments; i++)
            {
                float angle = MathF.PI / 180 * (step * i);
                turn[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        else
        {
            turn = new Vector2[4 * (segments + 1)];
            float step = 90f / segments;
            int n = 0;
            for (int k = 0; k < 4; k++)
            {
                float start = (180 + 90 * k) % 360;
                for (int i = 0; i <= segments; i++)
                {
                    float angle = MathF.PI / 180 * (start + step * i);
                    turn[n++] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                }
            }
        }
        made[segments] = turn;
        return turn;
    }

    private Span<Vector2> Points(int count)
    {
        if (_points.Length < count)
            _points = new Vector2[Math.Max(count, 2 * _points.Length)];
        return _points;
    }

    /// <summary>How round the corners are (0 to 1), their radius and their segments, as the backend rounds the
    /// corners of a rectangle.</summary>
    private static (float Roundness, float Radius, int Segments) Corner(in DrawCommand c)
    {
        float shortest = MathF.Max(1, MathF.Min(c.Size.X, c.Size.Y));
        float roundness = Math.Clamp(2 * c.Radius / shortest, 0, 1);
        if (!(roundness > 0))
            return (0, 0, 0);
        float radius = (c.Size.X > c.Size.Y ? c.Size.Y : c.Size.X) * roundness / 2;
        return (roundness, radius, Arcs.Segments(roundness * shortest / 2, 90));
    }

    /// <summary>The top-left corner of a command's rectangle in frame pixels and its size.</summary>
    private (float X, float Y, float W, float H) Rect(in DrawCommand c) => (c.P0.X, _height - c.P0.Y - c.Size.Y, c.Size.X, c.Size.Y);

    private void RoundedRect<T>(PixelFrame target, in DrawCommand c, Box box, ref T fill) where T : struct, ISpanFill
    {
        var (x, y, w, h) = Rect(c);
        var (roundness, radius, segments) = Corner(c);
        if (roundness <= 0 || w < 1 || h < 1)
            Fill(target, Set(_shape, new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)), null, box, ref fill);
        else if (radius > 0)
            Fill(target, Rounded(_shape, x, y, w, h, radius, 0, segments), null, box, ref fill);
    }

    /// <summary>The outline is stroked outside the rectangle: the band between the rectangle grown by the
    /// thickness, its corners' radius grown as much, and the rectangle.</summary>
    private void RoundedRectOutline<T>(PixelFrame target, in DrawCommand c, Box box, ref T fill) where T : struct, ISpanFill
    {
        var (x, y, w, h) = Rect(c);
        float t = MathF.Max(0, c.Thickness);
        var (roundness, radius, segments) = Corner(c);
        if (roundness <= 0)
        {
            Set(_shape, new(x - t, y - t), new(x + w + t, y - t), new(x + w + t, y + h + t), new(x - t, y + h + t));
            Fill(target, _shape, Set(_hole, new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)), box, ref fill);
        }
        else if (radius > 0)
        {
            Rounded(_shape, x, y, w, h, radius, t, segments);
            Fill(target, _shape, Rounded(_hole, x, y, w, h, radius, 0, segments), box, ref fill);
        }
    }

    /// <summary>The rectangle (x, y, w, h) with corners about centres <paramref name="radius"/> in from each
    /// side, of radius <paramref name="radius"/> + <paramref name="grow"/>, each corner cut into
    /// <paramref name="segments"/> chords.</summary>
    private Polygon Rounded(Polygon p, float x, float y, float w, float h, float radius, float grow, int segments)
    {
        var points = Points(4 * (segments + 1));
        float reach = radius + grow;
        var turn = Turn(_cornerTurns, segments, 1);
        int n = 0;
        for (int k = 0; k < 4; k++)
        {
            // Top left, top right, bottom right, bottom left, clockwise on the screen from 180 degrees.
            float cx = k is 0 or 3 ? x + radius : x + w - radius, cy = k < 2 ? y + radius : y + h - radius;
            for (int i = 0; i <= segments; i++, n++)
                points[n] = new Vector2(cx + turn[n].X * reach, cy + turn[n].Y * reach);
        }
        p.Set(points[..n]);
        return p;
    }
}

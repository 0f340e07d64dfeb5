using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing.Software;

/// <summary>Draw lists of every kind of command at random places, sizes, turns, colours and clips, and random
/// sets of regions that do not overlap, for checks that must hold for any frame.</summary>
internal static class RandomFrames
{
    public const int W = 160, H = 120;

    /// <summary>A texture of random texels, some transparent, some opaque, the rest between.</summary>
    public static Texture2D Texture(Random random, int width = 12, int height = 10)
    {
        var texture = new Texture2D(width, height, "random");
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            uint a = random.Next(4) switch { 0 => 0u, 1 => 255u, _ => (uint)random.Next(256) };
            texture.Pixels[i] = (a << 24) | (uint)random.Next(1 << 24);
        }
        return texture;
    }

    /// <param name="sprites">Only sprites, over a background of shapes: the ways a texture is sampled.</param>
    public static DrawList List(Random random, Texture2D texture, int count = 40, bool sprites = false)
    {
        var sprite = Sprite.Create(texture);
        var list = new DrawList { Background = new Color(0.2f, 0.3f, 0.4f) };
        float X() => (float)(random.NextDouble() * (W + 40) - 20);
        float Y() => (float)(random.NextDouble() * (H + 40) - 20);
        Vector2 P() => new(X(), Y());
        float Size(float most) => (float)(random.NextDouble() * most);
        Color Colour() => new((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble(),
            random.Next(3) == 0 ? 1 : (float)random.NextDouble());
        for (int i = 0; i < count; i++)
        {
            list.Clip = random.Next(5) == 0 ? new RectF(X(), Y(), Size(80), Size(80)) : null;
            int layer = random.Next(3);
            switch (sprites && i > 3 ? 10 : random.Next(11))
            {
                case 0: list.Quad(P(), P(), P(), P(), Colour(), layer); break;
                case 1: list.Rect(new RectF(X(), Y(), Size(60), Size(60)), Colour(), layer); break;
                case 2: list.Triangle(P(), P(), P(), Colour(), layer); break;
                case 3: list.Circle(P(), Size(40), Colour(), layer); break;
                case 4:
                    list.Add(new DrawCommand { Kind = DrawKind.Circle, P0 = P(), Size = new Vector2(Size(40), Size(40)), Color = Colour(), Layer = layer });
                    break;
                case 5: list.CircleOutline(P(), Size(40), Size(8), Colour(), layer); break;
                case 6: list.RoundedRect(new RectF(X(), Y(), Size(70), Size(70)), Size(20), Colour(), layer); break;
                case 7: list.RoundedRectOutline(new RectF(X(), Y(), Size(70), Size(70)), Size(20), Size(6), Colour(), layer); break;
                case 8: list.Line(P(), P(), Size(6), Colour(), layer); break;
                case 9: list.Text(random.Next(2) == 0 ? "A bA" : "Ab\nbA?", P(), 8 + Size(30), Colour(), random.Next(2) == 0, layer); break;
                default:
                {
                    // Upright (mirrored or not), turned or skewed; the whole texture or a part of it.
                    var at = P();
                    var u = new Vector2(Size(50) - 10, Size(20) - 10);
                    var v = random.Next(2) == 0 ? new Vector2(-u.Y, u.X) : new Vector2(Size(20) - 10, Size(50) - 10);
                    if (random.Next(2) == 0)
                        (u, v) = (new Vector2(Size(80) - 20, 0), new Vector2(0, Size(60) - 15));
                    var far = at + u + v + (random.Next(3) == 0 ? new Vector2(Size(6), Size(6)) : Vector2.Zero);
                    var source = random.Next(2) == 0 ? sprite.Rect : new RectF(2, 1, 7.5f, 6);
                    list.Sprite(sprite, source, at, at + u, far, at + v, random.Next(2) == 0 ? Color.White : Colour(), layer);
                    break;
                }
            }
        }
        list.Clip = null;
        list.Sort();
        return list;
    }

    /// <summary>Up to <paramref name="most"/> rectangles inside the frame, none overlapping another.</summary>
    /// <param name="overlapping">Each region after the first then overlaps the one before it.</param>
    public static List<PixelRect> Regions(Random random, int most = 8, bool overlapping = false)
    {
        var regions = new List<PixelRect>();
        for (int i = 0; i < most * 4 && regions.Count < most; i++)
        {
            int x = random.Next(W), y = random.Next(H);
            if (overlapping && regions.Count > 0)
                (x, y) = (Math.Clamp(regions[^1].X0 + random.Next(-20, 20), 0, W - 1), Math.Clamp(regions[^1].Y0 + random.Next(-20, 20), 0, H - 1));
            var r = new PixelRect(x, y, Math.Min(W, x + 1 + random.Next(60)), Math.Min(H, y + 1 + random.Next(60)));
            if (overlapping || !regions.Exists(o => o.Overlaps(r)))
                regions.Add(r);
        }
        return regions;
    }

    public static List<PixelRect> Bounds(DrawList list) =>
        list.Commands.Select(c => ChangedRegions.BoundsOf(c, W, H, ApproximateTextMeasurer.Instance)).ToList();
}

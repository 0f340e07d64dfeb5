using Platform.Drawing.Software;

namespace Tests.Platform.Drawing.Software;

/// <summary>A sprite's rows, however they are cut into spans and whichever way the fill takes through them, have
/// the pixels a plain bilinear sampler gives: texel coordinates stepped in 16.16 from each row's start at the
/// pixels' centres, the texels kept inside the region, weights of 256 parts, each channel of the tint and of the
/// blend divided by 255 and rounded.</summary>
public unsafe class SpriteFillTests
{
    private const int Width = 150, Rows = 40;

    /// <summary>How the sprite lies: texels a pixel across (negative: mirrored), how far it is turned (0: upright),
    /// whether it is tinted, and whether the texels read are a part of the texture (so clamped inside it).</summary>
    public static TheoryData<string, double, double, bool, bool> Placements => new()
    {
        { "upright, shrunk as a ball is", 128.0 / 60, 0, false, false },
        { "upright, shrunk, tinted", 128.0 / 60, 0, true, false },
        { "upright, shrunk, of a part", 128.0 / 60, 0, false, true },
        { "upright, shrunk further, tinted, of a part", 3.7, 0, true, true },
        { "upright, grown", 0.37, 0, false, false },
        { "upright, grown, tinted, of a part", 0.61, 0, true, true },
        { "upright, mirrored", -128.0 / 60, 0, false, false },
        { "upright, mirrored, tinted, of a part", -1.3, 0, true, true },
        { "upright, one texel a pixel", 1, 0, false, true },
        { "turned", 1.7, 0.4, false, false },
        { "turned, tinted, of a part", 0.8, 2.2, true, true },
        { "turned, mirrored", -2.1, 1.1, false, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void RowsAreThoseOfAPlainBilinearSampler(string what, double scale, double turn, bool tinted, bool part)
    {
        var random = new Random(what.Length * 7919 + (int)(scale * 1000));
        const int TextureWidth = 48, TextureHeight = 40;
        var texels = BallTexels(random, TextureWidth, TextureHeight);
        var rows = new SoftTexture(texels, TextureWidth, 0).Rows;
        var columns = new SpriteColumns();
        for (int placement = 0; placement < 40; placement++)
        {
            var region = part
                ? (random.Next(0, 10), random.Next(0, 10), random.Next(30, TextureWidth), random.Next(25, TextureHeight))
                : (0, 0, TextureWidth - 1, TextureHeight - 1);
            double ux = scale * Math.Cos(turn), uy = -Math.Abs(scale) * Math.Sin(turn);
            double vx = Math.Abs(scale) * Math.Sin(turn), vy = Math.Abs(scale) * Math.Cos(turn);
            // Fractional starts anywhere from outside the region on one side to past it on the other.
            var map = (ux, uy, random.NextDouble() * 60 - 30, vx, vy, random.NextDouble() * 50 - 30);
            var tint = tinted && random.Next(4) != 0
                ? ((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256))
                : ((byte)255, (byte)255, (byte)255, (byte)255);
            var frame = new uint[Width * Rows];
            for (int i = 0; i < frame.Length; i++)
                frame[i] = 0xFF000000 | (uint)random.Next(1 << 24);
            var expected = (uint[])frame.Clone();
            fixed (uint* t = texels)
            fixed (uint* f = frame)
            {
                var fill = new SpriteFill(t, TextureWidth, region, map, tint, eightAtATime: random.Next(2) == 0, columns, rows);
                for (int y = 0; y < Rows; y++)
                {
                    // Spans of every length from one pixel to most of the row, several sharing a start.
                    int x0 = random.Next(3) == 0 ? 5 : random.Next(Width), x1 = Math.Min(Width, x0 + random.Next(1, 90));
                    fill.Fill(f + y * Width, y, x0, x1);
                    for (int x = x0; x < x1; x++)
                        expected[y * Width + x] = Reference(texels, TextureWidth, region, map, tint, x, y, expected[y * Width + x]);
                }
            }
            for (int i = 0; i < frame.Length; i++)
                if (frame[i] != expected[i])
                    Assert.Fail($"{what}, placement {placement}: pixel ({i % Width}, {i / Width}) is {frame[i]:X8}, "
                        + $"the plain sampler's {expected[i]:X8}.");
        }
    }

    /// <summary>Premultiplied texels of a ball: clear about it, opaque in most of its body, some between.</summary>
    private static uint[] BallTexels(Random random, int width, int height)
    {
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                double dx = (x + 0.5 - width / 2.0) / (width / 2.0 - 3), dy = (y + 0.5 - height / 2.0) / (height / 2.0 - 4);
                double r = dx * dx + dy * dy;
                uint a = r >= 1 ? 0u : r < 0.6 && random.Next(4) != 0 ? 255u : (uint)random.Next(256);
                pixels[y * width + x] = (a << 24) | (uint)random.Next(1 << 24);
            }
        return SoftTexture.Premultiply(pixels);
    }

    private static uint Div255(uint x) => (uint)Math.Round(x / 255.0);

    private static long Fixed(double x) => (long)Math.Round(Math.Clamp(x, -1e9, 1e9) * 65536);

    /// <summary>One pixel of the sprite over <paramref name="under"/>, worked out on its own.</summary>
    private static uint Reference(uint[] texels, int stride, (int Left, int Top, int Right, int Bottom) region,
        (double Ux, double Uy, double Uc, double Vx, double Vy, double Vc) map, (byte R, byte G, byte B, byte A) tint,
        int x, int y, uint under)
    {
        // At the row's first pixel's centre less half a texel, then a whole step a pixel.
        double py = y + 0.5;
        long u = Fixed(map.Uy * py + map.Uc + map.Ux * 0.5 - 0.5) + x * (long)Math.Round(map.Ux * 65536);
        long v = Fixed(map.Vy * py + map.Vc + map.Vx * 0.5 - 0.5) + x * (long)Math.Round(map.Vx * 65536);
        int iu = (int)(u >> 16), iv = (int)(v >> 16);
        uint fu = (uint)(u >> 8) & 0xFF, fv = (uint)(v >> 8) & 0xFF;
        int a = Math.Clamp(iu, region.Left, region.Right), b = Math.Clamp(iu + 1, region.Left, region.Right);
        int above = Math.Clamp(iv, region.Top, region.Bottom), below = Math.Clamp(iv + 1, region.Top, region.Bottom);
        uint w01 = (256 - fu) * fv / 256, w00 = 256 - fu - w01, w11 = fu * fv / 256, w10 = fu - w11;
        uint sample = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            uint Channel(int row, int column) => (texels[row * stride + column] >> shift) & 0xFF;
            uint c = (Channel(above, a) * w00 + Channel(above, b) * w10 + Channel(below, a) * w01 + Channel(below, b) * w11) / 256;
            uint by = shift switch
            {
                0 => Div255((uint)tint.B * tint.A),
                8 => Div255((uint)tint.G * tint.A),
                16 => Div255((uint)tint.R * tint.A),
                _ => tint.A,
            };
            sample |= Div255(c * by) << shift;
        }
        uint alpha = sample >> 24;
        if (alpha == 0)
            return under;
        uint over = 0xFF000000;
        for (int shift = 0; shift < 24; shift += 8)
            over |= (Div255(((under >> shift) & 0xFF) * (255 - alpha)) + ((sample >> shift) & 0xFF)) << shift;
        return alpha == 255 ? sample : over;
    }
}

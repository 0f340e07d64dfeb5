using Platform.Drawing;
using Platform.Drawing.Software;
using static Tests.Platform.Drawing.Software.RandomFrames;

namespace Tests.Platform.Drawing.Software;

/// <summary>An upright sprite's columns are found once and kept for the rows after: what is kept must be what a
/// row finds afresh, whatever changed since.</summary>
public class SpriteColumnsTests
{
    private const int U = 3 << 16 | 0x2400, Du = 0x2_9B00, Count = 9, Left = 2, Right = 40;

    /// <summary>The first row's inputs with one changed: where it starts, its step, its length, its region.</summary>
    public static TheoryData<string, int, int, int, int, int> Changes => new()
    {
        { "the same row", U, Du, Count, Left, Right },
        { "a start a fraction further", U + 0x1100, Du, Count, Left, Right },
        { "a start a texel further", U + 0x1_0000, Du, Count, Left, Right },
        { "a longer step", U, Du + 0x80, Count, Left, Right },
        { "a step back (mirrored)", 38 << 16, -Du, Count, Left, Right },
        { "more pixels", U, Du, Count + 6, Left, Right },
        { "fewer pixels", U, Du, Count - 5, Left, Right },
        { "a region starting further right", U, Du, Count, Left + 3, Right },
        { "a region ending further left", U, Du, Count, Left, 20 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ColumnsKeptFromTheLastRowAreThoseFoundAfresh(string what, int u, int du, int count, int left, int right)
    {
        var kept = new SpriteColumns();
        kept.For(U, Du, Count, Left, Right);
        var again = kept.For(u, du, count, left, right).ToArray();
        var fresh = new SpriteColumns().For(u, du, count, left, right).ToArray();
        Assert.True(fresh.Length == again.Length, what);
        for (int k = 0; k < fresh.Length; k++)
        {
            var (f, a) = (fresh[k], again[k]);
            Assert.True((f.A0, f.A1, f.A2, f.A3, f.B0, f.B1, f.B2, f.B3, f.Paired, f.Lowest, f.Highest)
                == (a.A0, a.A1, a.A2, a.A3, a.B0, a.B1, a.B2, a.B3, a.Paired, a.Lowest, a.Highest)
                && (f.W0, f.W1, f.W2, f.W3) == (a.W0, a.W1, a.W2, a.W3), $"{what}: the four pixels from {4 * k} differ.");
        }
    }

    /// <summary>Lists of sprites (upright, mirrored, turned, of parts of their texture, clipped, tinted or not), drawn
    /// four pixels at a time, have the pixels of the same lists drawn in strips of at most three, one pixel at a time.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void SpritesDrawnFourPixelsAtATimeAreAsDrawnOneAtATime(int seed)
    {
        var random = new Random(seed);
        FourAreAsOneAtATime(List(random, Texture(random, 30, 20), count: 60, sprites: true));
    }

    /// <summary>As above, of a texture clear about a ball (clear rows above and below it, clear corners, a clear
    /// gap across its middle), where the fours that read only clear texels are passed over.</summary>
    [Theory]
    [InlineData(1, 30, 20)]
    [InlineData(2, 33, 33)]
    [InlineData(3, 12, 40)]
    [InlineData(4, 64, 9)]
    public void SpritesOfABallClearAboutItDrawnFourPixelsAtATimeAreAsDrawnOneAtATime(int seed, int width, int height)
    {
        var random = new Random(seed);
        var texture = new global::Platform.Drawing.Texture2D(width, height, "ball");
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float dx = (x + 0.5f - width / 2f) / (width / 2f), dy = (y + 0.5f - height / 2f) / (height / 2f - 2);
                bool inside = dx * dx + dy * dy < 1 && x != width / 2;
                uint a = !inside ? 0u : random.Next(3) == 0 ? (uint)random.Next(1, 256) : 255u;
                texture.Pixels[y * width + x] = a == 0 ? 0u : (a << 24) | (uint)random.Next(1 << 24);
            }
        FourAreAsOneAtATime(List(random, texture, count: 60, sprites: true));
    }

    private static void FourAreAsOneAtATime(DrawList list)
    {
        var four = new PixelRenderer(new BoxAtlas()) { EightAtATime = false };
        four.Prepare(list);
        four.Draw(list, W, H, list.Background);

        var strips = new List<PixelRect>();
        for (int x = 0, k = 0; x < W; x += 1 + k % 3, k++)
            strips.Add(new PixelRect(x, 0, Math.Min(W, x + 1 + k % 3), H));
        var one = new PixelRenderer(new BoxAtlas()) { EightAtATime = false };
        one.Prepare(list);
        one.Draw(list, W, H, global::Platform.Core.Color.Black);
        one.DrawRegions(list, list.Background, strips, Bounds(list));

        var (expected, actual) = (one.Frame.Pixels.ToArray(), four.Frame.Pixels.ToArray());
        for (int i = 0; i < expected.Length; i++)
            if (expected[i] != actual[i])
                Assert.Fail($"Pixel ({i % W}, {H - 1 - i / W}) is {actual[i]:X8}, one at a time {expected[i]:X8}.");
    }
}

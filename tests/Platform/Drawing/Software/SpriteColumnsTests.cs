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
            Assert.True((f.A0, f.A1, f.A2, f.A3, f.B0, f.B1, f.B2, f.B3, f.Paired) == (a.A0, a.A1, a.A2, a.A3, a.B0, a.B1, a.B2, a.B3, a.Paired)
                && f.FuLow == a.FuLow && f.FuHigh == a.FuHigh, $"{what}: the four pixels from {4 * k} differ.");
        }
    }

    /// <summary>Lists of sprites (upright, mirrored, turned, of parts of their texture, clipped), drawn four pixels at
    /// a time, have the pixels of the same lists drawn in strips of at most three, one pixel at a time.</summary>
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
        var list = List(random, Texture(random, 30, 20), count: 60, sprites: true);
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

using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Drawing.Software;

namespace Tests.Platform.Drawing.Software;

public class PixelRendererTextTests
{
    private const int W = 60, H = 50;

    private static PixelRenderer Drawn(string text, Vector2 topLeft, float size, PixelRenderer? into = null)
    {
        var list = new DrawList { Background = Color.Black };
        list.Text(text, topLeft, size, Color.White);
        var r = into ?? new PixelRenderer(new BoxAtlas());
        r.Prepare(list);
        r.Draw(list, W, H, list.Background);
        return r;
    }

    /// <summary>The pixels lit, (x, y) from the top left.</summary>
    private static HashSet<(int, int)> Lit(PixelRenderer r, byte least = 1)
    {
        var set = new HashSet<(int, int)>();
        for (int i = 0; i < r.Frame.Pixels.Length; i++)
            if ((r.Frame.Pixels[i] & 0xFF) >= least)
                set.Add((i % W, i / W));
        return set;
    }

    private static IEnumerable<(int, int)> Box(int x, int y, int w, int h) =>
        from dx in Enumerable.Range(0, w) from dy in Enumerable.Range(0, h) select (x + dx, y + dy);

    [Fact]
    public void AtItsBaseSizeEachGlyphIsDrawnTexelForPixelWhereThePenPutsIt()
    {
        // "A b\n?A" from (5, top 40): A at the pen plus its offset, the pen past its advance, a space, b moving
        // the pen by its width (it has no advance), a line feed back to x 5 and size + 2 lower, an unknown
        // letter as the face's '?'.
        var r = Drawn("A b\n\u00e9A", new Vector2(5, H - 10), BoxAtlas.Base);
        var expected = Box(5, 12, 3, 5)                       // A: offset (0, 2)
            .Concat(Box(5 + 4 + 3 + 1, 10, 2, 7))             // b after A's advance and the space's, offset x 1
            .Concat(Box(5, 10 + 12 + 3, 4, 4))               // ? on the next line, offset y 3
            .Concat(Box(5 + 5, 10 + 12 + 2, 3, 5))           // A after ?'s advance
            .ToHashSet();
        Assert.Equal(expected, Lit(r));
        Assert.Equal(expected, Lit(r, 255));
    }

    [Fact]
    public void ATextMovedByWholePixelsIsLaidOutOnceAndMovesAsItIs()
    {
        var r = Drawn("AbA", new Vector2(3.3f, 30.6f), 13);
        var first = Lit(r);
        var shades = r.Frame.Pixels.ToArray().Where(p => (p & 0xFF) is > 0 and < 255).Count();
        Drawn("AbA", new Vector2(10.3f, 25.6f), 13, r);
        Assert.Equal(first.Select(p => (p.Item1 + 7, p.Item2 + 5)).ToHashSet(), Lit(r));
        Assert.True(shades > 0, "a text between sizes is filtered");
        Assert.Equal(1, r.KeptTexts);
    }

    /// <summary>A number that grows as it pops in is laid out at each size and let go; the size it settles at is kept
    /// once it is drawn again, and drawn the same as when it was fresh.</summary>
    [Fact]
    public void ATextDrawnAtANewSizeEachFrameIsNotKeptAndOneDrawnAgainIs()
    {
        var r = new PixelRenderer(new BoxAtlas());
        for (int size = 10; size < 20; size++)
            Drawn("12", new Vector2(5, 30), size, r);
        Assert.Equal(0, r.KeptTexts);
        var fresh = Lit(r);
        Drawn("12", new Vector2(5, 30), 19, r);
        Assert.Equal(1, r.KeptTexts);
        Assert.Equal(fresh, Lit(r));
        // A size laid out a second time is kept too (frames replayed in a loop, a pulse that repeats its sizes).
        Drawn("12", new Vector2(5, 30), 10, r);
        Assert.Equal(2, r.KeptTexts);
    }

    [Fact]
    public void ATextAskedForAgainWithOneThingChangedGetsTheMaskOfWhatChanged()
    {
        // The same text object each time, then an equal one made anew; each ask differs from the last in one thing.
        string text = "AbA?", same = new string(text.AsSpan());
        IGlyphAtlas face = new BoxAtlas(), other = new BakedLarger();
        var asks = new (string Text, float Size, IGlyphAtlas Face, int Dx, int Dy)[]
        {
            (text, 13, face, 1, 2), (text, 13, face, 1, 2), (text, 14, face, 1, 2), (text, 14, other, 1, 2),
            (text, 14, other, 2, 2), (text, 14, other, 2, 1), (same, 14, other, 2, 1), (text, 13, face, 1, 2),
            (text, 13, face, 2, 1), (text, 13, face, 1, 2), ("Ab", 13, face, 1, 2), (text, 13, face, 1, 2),
        };
        var masks = new TextMasks();
        foreach (var ask in asks)
        {
            var kept = masks.Get(ask.Text, ask.Size, ask.Face, ask.Dx, ask.Dy)!;
            var fresh = new TextMasks().Get(ask.Text, ask.Size, ask.Face, ask.Dx, ask.Dy)!;
            Assert.True(SameMask(kept, fresh), $"{ask}");
        }
    }

    private static bool SameMask(TextMask a, TextMask b) =>
        (a.X0, a.Y0, a.Width, a.Height) == (b.X0, b.Y0, b.Width, b.Height)
        && a.Coverage.AsSpan(0, a.Width * a.Height).SequenceEqual(b.Coverage.AsSpan(0, b.Width * b.Height));

    /// <summary>The coverage of masks let go is laid out again for later ones, which show nothing of what it held,
    /// so texts that change size every frame allocate little beyond the first frames.</summary>
    [Fact]
    public void MasksLetGoLendTheirCoverageToLaterOnesWithNoTraceOfIt()
    {
        var face = new BoxAtlas();
        var asks = Enumerable.Range(0, 60).Select(f => (Text: f % 3 == 0 ? "A?bA\nbb" : "12A", Size: 24f + f % 9 * 1.5f, Dx: f % 4, Dy: f / 4 % 4)).ToArray();
        var expected = asks.Select(a => new TextMasks().Get(a.Text, a.Size, face, a.Dx, a.Dy)!).ToArray();
        var masks = new TextMasks();
        var got = new TextMask[asks.Length];
        long laid = 0, allocated = 0;
        for (int f = 0; f < asks.Length; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            masks.NextFrame();
            got[f] = masks.Get(asks[f].Text, asks[f].Size, face, asks[f].Dx, asks[f].Dy)!;
            if (f >= 20)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                laid += got[f].Width * got[f].Height;
            }
            // Drawn as it was laid out, while it is in use (the frame it was asked for in).
            Assert.True(SameMask(got[f], expected[f]), $"frame {f}");
        }
        Assert.True(allocated < laid / 4, $"{allocated} bytes allocated for {laid} pixels laid out");

        // A mask let go is not handed out again from where it was last asked for: its coverage is another's by then.
        var again = new TextMasks();
        string text = "AbA";
        var alone = new TextMasks().Get(text, 30, face, 1, 1)!;
        again.NextFrame();
        again.Get(text, 30, face, 1, 1);
        for (int f = 0; f < 3; f++)
        {
            again.NextFrame();
            again.Get("bAb", 30 + f * 0.5f, face, 2, 3);
        }
        Assert.True(SameMask(again.Get(text, 30, face, 1, 1)!, alone));
    }

    /// <summary>The boxes' face as though baked at twice the size: its texts are laid out at half the scale.</summary>
    private sealed class BakedLarger : IGlyphAtlas
    {
        private readonly BoxAtlas _boxes = new();
        public int BaseSize => 2 * BoxAtlas.Base;
        public int Padding => _boxes.Padding;
        public int LevelCount => _boxes.LevelCount;
        public ReadOnlySpan<byte> Level(int level, out int width, out int height) => _boxes.Level(level, out width, out height);
        public Glyph Find(int codepoint) => _boxes.Find(codepoint);
    }

    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(1f, 0)]
    [InlineData(0.51f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.01f, 4)]
    public void SmallerTextIsSampledFromTheLevelNearestAtOrAboveItsSize(float scale, int level) =>
        Assert.Equal(level, TextMasks.LevelFor(scale, 5));
}

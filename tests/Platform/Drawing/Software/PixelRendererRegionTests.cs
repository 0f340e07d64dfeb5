using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Drawing.Software;
using static Tests.Platform.Drawing.Software.RandomFrames;

namespace Tests.Platform.Drawing.Software;

/// <summary>What a pixel becomes depends only on that pixel: a frame redrawn in regions over the last one, from
/// the kept picture or not, and a kept picture mended in regions, hold exactly the pixels of drawing them whole.</summary>
public class PixelRendererRegionTests
{
    private static uint[] Whole(DrawList list, int count = -1)
    {
        var r = new PixelRenderer(new BoxAtlas());
        r.Prepare(list);
        if (count < 0)
            r.Draw(list, W, H, list.Background);
        else
        {
            r.DrawBase(list, count, W, H, list.Background);
            r.DrawOverBase(list, count);
        }
        return r.Frame.Pixels.ToArray();
    }

    /// <summary>A renderer that drew <paramref name="last"/> whole, then <paramref name="regions"/> of
    /// <paramref name="next"/> over the background.</summary>
    private static PixelRenderer RedrawnOver(DrawList last, DrawList next, List<PixelRect> regions)
    {
        var r = new PixelRenderer(new BoxAtlas());
        r.Prepare(last);
        r.Draw(last, W, H, last.Background);
        r.Prepare(next);
        r.DrawRegions(next, next.Background, regions, Bounds(next));
        return r;
    }

    /// <summary>The last frame's pixels with the regions' pixels taken from the next one.</summary>
    private static uint[] Spliced(uint[] last, uint[] next, List<PixelRect> regions)
    {
        var expected = (uint[])last.Clone();
        foreach (var r in regions)
            for (int y = r.Y0; y < r.Y1; y++)
                for (int x = r.X0; x < r.X1; x++)
                    expected[(H - 1 - y) * W + x] = next[(H - 1 - y) * W + x];
        return expected;
    }

    private static void Same(ReadOnlySpan<uint> expected, ReadOnlySpan<uint> actual, string what)
    {
        for (int i = 0; i < expected.Length; i++)
            if (expected[i] != actual[i])
                Assert.Fail($"{what}: pixel ({i % W}, {H - 1 - i / W}) is {actual[i]:X8}, drawn whole {expected[i]:X8}.");
    }

    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    /// <summary>Seeds, lists of sprites only or of every kind, and regions that overlap or not.</summary>
    public static TheoryData<int, bool, bool> SeedsAndSprites => new()
    {
        { 1, false, false }, { 2, false, false }, { 3, false, false }, { 4, false, false }, { 5, false, false },
        { 6, false, false }, { 7, false, false }, { 8, false, false }, { 9, false, false }, { 10, false, false },
        { 11, false, false }, { 12, false, false }, { 1, true, false }, { 2, true, false }, { 3, true, false },
        { 4, true, false }, { 1, false, true }, { 2, false, true }, { 3, false, true }, { 4, true, true }, { 5, true, true },
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AShadowDrawnInARegionIsFoundHiddenAsTheWholeListsSearchFindsIt(int seed)
    {
        // Shadows and balls strewn over the frame, some clipped, some faded, some off it, redrawn in a few
        // regions: each circle a region asks about is answered as the search of the whole list answers it, and the
        // pixels are those of the frame drawn whole.
        var random = new Random(seed);
        var ball = new global::Platform.Art.SpriteProvider().GetSprite("Tiles", "ball_red");
        int asked = 0, hidden = 0;
        for (int round = 0; round < 30; round++)
        {
            var list = new DrawList();
            list.Rect(new RectF(0, 0, W, H), Color.White);
            int count = random.Next(1, 80);
            for (int k = 0; k < count; k++)
            {
                float x = random.Next(12) == 0 ? random.Next(-500, 500) : random.Next(0, 40) * 4.5f;
                var middle = new Vector2(x, random.Next(0, 30) * 4.5f);
                list.Clip = random.Next(8) == 0 ? new RectF(0, 0, 90, 50) : null;
                // A third are a tile's shadow and its ball over it, the shadow at times a little wide or off.
                bool tile = random.Next(3) == 0;
                float half = random.Next(4, 18);
                if (tile)
                    list.Circle(middle + new Vector2(random.Next(-2, 3) * 0.25f, random.Next(-2, 3) * 0.25f),
                        half * (random.Next(4) == 0 ? 0.95f : 0.8f), new Color(0, 0, 0, 0.5f));
                if (!tile && random.Next(2) == 0)
                    list.Circle(middle + new Vector2(random.Next(-4, 5) * 0.5f, random.Next(-4, 5) * 0.5f),
                        random.Next(2, 14), new Color(0, 0, 0, 0.5f));
                else
                {
                    list.Sprite(ball, ball.Rect, middle + new Vector2(-half, -half),
                        middle + new Vector2(half, -half), middle + new Vector2(half, half),
                        middle + new Vector2(-half, half), new Color(1, 1, 1, random.Next(6) == 0 ? 0.9f : 1));
                }
            }
            list.Clip = null;
            var whole = new CoveredShapes(CoveredShapes.PlacedInMemory);
            whole.Find(list);
            var regions = Regions(random);
            var empty = new DrawList();
            var drawn = RedrawnOver(empty, list, regions);
            // The kept picture of the first commands mended first, then the rest over it: those the mend asked
            // about with the sprites after its end unseen must still be answered for the whole list.
            var mended = new PixelRenderer(new BoxAtlas());
            mended.Prepare(empty);
            mended.DrawBase(empty, 0, W, H, empty.Background);
            mended.Draw(empty, W, H, empty.Background);
            int cut = 1 + random.Next(list.Count);
            mended.Prepare(list);
            mended.MendBase(list, cut, list.Background, regions, Bounds(list));
            mended.DrawRegions(list, list.Background, regions, Bounds(list), cut);
            for (int i = 0; i < list.Count; i++)
                foreach (var (renderer, how) in new[] { (drawn, "redrawn"), (mended, "mended") })
                {
                    int known = renderer.Covered.Known(i);
                    if (known == CoveredShapes.Unasked)
                        continue;
                    if (list.Commands[i].Kind == DrawKind.Circle)
                        asked++;
                    if (known != int.MaxValue)
                        hidden++;
                    Assert.True(known == whole.CoveredBy(i), $"{how}, round {round}, command {i}: {whole.CoveredBy(i)} expected, {known} found");
                }
            Same(Spliced(Whole(empty), Whole(list), regions), drawn.Frame.Pixels, $"round {round}");
        }
        Assert.True(asked > 100 && hidden > 20, $"{asked} circles asked about, {hidden} found hidden");
    }

    [Theory]
    [MemberData(nameof(SeedsAndSprites))]
    public void RegionsRedrawnOverTheLastFrameHoldThePixelsOfTheNextDrawnWhole(int seed, bool sprites, bool overlapping)
    {
        var random = new Random(seed);
        var texture = Texture(random);
        DrawList last = List(random, texture, sprites: sprites), next = List(random, texture, sprites: sprites);
        var regions = Regions(random, overlapping: overlapping);
        int baseCount = 1 + random.Next(next.Count - 1);
        var expected = Spliced(Whole(last), Whole(next), regions);

        Same(expected, RedrawnOver(last, next, regions).Frame.Pixels, "over the background");

        var kept = new PixelRenderer(new BoxAtlas());
        kept.Prepare(last);
        kept.Draw(last, W, H, last.Background);
        kept.Prepare(next);
        kept.DrawBase(next, baseCount, W, H, next.Background);
        kept.DrawRegions(next, next.Background, regions, Bounds(next), baseCount);
        Same(expected, kept.Frame.Pixels, "from the kept picture");
    }

    /// <summary>Regions across whole rows, copied from the kept picture in one go, beside narrower ones copied
    /// row by row: the rows above and below a band keep the last frame's pixels.</summary>
    [Theory]
    [InlineData("a band at the top", H - 13, H)]
    [InlineData("a band in the middle", 40, 77)]
    [InlineData("a band at the bottom", 0, 9)]
    [InlineData("a single row", 61, 62)]
    [InlineData("the whole frame", 0, H)]
    public void BandsAcrossTheFrameRedrawnFromTheKeptPictureHoldThePixelsOfTheNextDrawnWhole(string what, int y0, int y1)
    {
        var random = new Random(5);
        var texture = Texture(random);
        DrawList last = List(random, texture), next = List(random, texture);
        int baseCount = 1 + random.Next(next.Count - 1);
        var regions = new List<PixelRect> { new(0, y0, W, y1) };
        if (y1 < H - 20)
            regions.Add(new PixelRect(30, H - 18, 90, H - 2));
        var r = new PixelRenderer(new BoxAtlas());
        r.Prepare(last);
        r.Draw(last, W, H, last.Background);
        r.Prepare(next);
        r.DrawBase(next, baseCount, W, H, next.Background);
        r.DrawRegions(next, next.Background, regions, Bounds(next), baseCount);
        Same(Spliced(Whole(last), Whole(next), regions), r.Frame.Pixels, what);
    }

    /// <summary>A frame kept in memory it does not own (the image a window's server reads) is drawn there, whole
    /// and in regions over the last one, with the pixels of a frame of its own; placed anew or given another
    /// size, it tells that its pixels moved.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public unsafe void AFrameKeptInMemoryItDoesNotOwnIsDrawnThereAlike(int seed)
    {
        var random = new Random(seed);
        var texture = Texture(random);
        DrawList last = List(random, texture), next = List(random, texture);
        var regions = Regions(random, overlapping: true);
        int baseCount = 1 + random.Next(next.Count - 1);
        uint* memory = (uint*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(W * H), sizeof(uint));
        try
        {
            var r = new PixelRenderer(new BoxAtlas());
            Assert.True(r.Frame.Place(memory, W, H));
            Assert.False(r.Frame.Place(memory, W, H));
            r.Prepare(last);
            r.Draw(last, W, H, last.Background);
            Assert.True(r.Frame.IsAt(memory));
            Same(Whole(last), new ReadOnlySpan<uint>(memory, W * H), "drawn whole");
            r.Prepare(next);
            r.DrawBase(next, baseCount, W, H, next.Background);
            r.DrawRegions(next, next.Background, regions, Bounds(next), baseCount);
            Same(Spliced(Whole(last), Whole(next), regions), new ReadOnlySpan<uint>(memory, W * H), "redrawn in regions");

            Assert.True(r.Frame.Own());
            Assert.False(r.Frame.IsAt(memory));
            Assert.False(r.Frame.Own());
            Assert.True(r.Frame.Place(memory, W, H));
            r.Frame.Resize(W, H + 1);
            Assert.False(r.Frame.IsAt(memory));
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(memory);
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AKeptPictureMendedInRegionsIsTheNextOneWhereMended(int seed)
    {
        var random = new Random(seed);
        var texture = Texture(random);
        DrawList last = List(random, texture), next = List(random, texture);
        var regions = Regions(random);
        int count = 1 + random.Next(Math.Min(last.Count, next.Count) - 1);

        var r = new PixelRenderer(new BoxAtlas());
        r.Prepare(last);
        r.DrawBase(last, count, W, H, last.Background);
        r.Prepare(next);
        r.MendBase(next, count, next.Background, regions, Bounds(next));
        Same(Spliced(Base(last, count), Base(next, count), regions), r.Kept.Pixels, "the mended picture");

        // The whole frame over a picture of its own start is the frame drawn whole.
        Same(Whole(next), Whole(next, count), "over the kept picture");
    }

    [Theory]
    [InlineData("an upright sprite")]
    [InlineData("a mirrored sprite")]
    [InlineData("a tinted sprite")]
    [InlineData("a turned sprite")]
    [InlineData("translucent shapes")]
    [InlineData("texts")]
    public void WhatIsDrawnManyPixelsAtOnceIsDrawnAsInStripsTooNarrowForThat(string what)
    {
        // Sprites are sampled four pixels at a time (turned untinted ones eight where the processor gathers), and
        // translucent spans and texts blended four at a time, where a span allows: in strips of at most 7 pixels four
        // at a time, and of 1 to 3 one pixel at a time.
        var random = new Random(3);
        var texture = Texture(random, 40, 30);
        var sprite = Sprite.Create(texture);
        var list = new DrawList { Background = new global::Platform.Core.Color(0.3f, 0.5f, 0.2f) };
        float left = what == "a mirrored sprite" ? 150.3f : 7.6f, right = 157.9f - left;
        if (what == "a turned sprite")
            list.Sprite(sprite, sprite.Rect, new(30.2f, 2.5f), new(155.1f, 40.3f), new(125.6f, 117.4f), new(2.7f, 80.9f),
                global::Platform.Core.Color.White);
        else
            list.Sprite(sprite, sprite.Rect, new(left, 5.2f), new(right, 5.2f), new(right, 110.7f), new(left, 110.7f),
                new global::Platform.Core.Color(1, 1, 1, what == "a tinted sprite" ? 0.6f : 1));
        if (what == "translucent shapes")
        {
            // Over the sprite's texels, so the pixels under them differ.
            list.Circle(new(80.2f, 60.3f), 55, new global::Platform.Core.Color(0.9f, 0.1f, 0.4f, 0.3f));
            list.Rect(new global::Platform.Core.RectF(3.3f, 2.5f, 150, 40), new global::Platform.Core.Color(0.1f, 0.8f, 0.4f, 0.7f));
        }
        if (what == "texts")
        {
            // Opaque and translucent, over the sprite's texels; the box atlas's glyphs cover whole and part pixels.
            list.Text("Ab bA?", new(3.3f, 100.6f), 23.5f, global::Platform.Core.Color.White, false);
            list.Text("A bAb\nbb", new(40.6f, 70.2f), 15.2f, new global::Platform.Core.Color(0.9f, 0.2f, 0.5f, 0.55f), true);
            list.Text("bAAb", new(11.1f, 40.4f), 31.7f, new global::Platform.Core.Color(0.1f, 0.7f, 0.3f), false);
        }
        var whole = Whole(list);
        var four = new PixelRenderer(new BoxAtlas()) { EightAtATime = false };
        four.Prepare(list);
        four.Draw(list, W, H, list.Background);
        Same(whole, four.Frame.Pixels, "four pixels at a time");
        foreach (int widest in new[] { 7, 3 })
        {
            var strips = new List<PixelRect>();
            for (int x = 0, k = 0; x < W; x += 1 + k % widest, k++)
                strips.Add(new PixelRect(x, 0, Math.Min(W, x + 1 + k % widest), H));
            var r = new PixelRenderer(new BoxAtlas());
            r.Prepare(list);
            r.Draw(list, W, H, global::Platform.Core.Color.Black);
            r.DrawRegions(list, list.Background, strips, Bounds(list));
            Same(whole, r.Frame.Pixels, $"in strips of up to {widest}");
        }
    }

    /// <summary>Quads, in frame pixels with y down, about the box [10, 30) x [20, 40); true where the quad is an upright
    /// rectangle that colours every pixel of it (a pixel's centre on its left or top edge is inside).</summary>
    public static TheoryData<string, float[], bool> Quads => new()
    {
        { "around it", [0, 0, 50, 0, 50, 60, 0, 60], true },
        { "around it, the other winding", [0, 0, 0, 60, 50, 60, 50, 0], true },
        { "from another corner", [50, 60, 0, 60, 0, 0, 50, 0], true },
        { "its left and top edges on the first centres", [10.5f, 20.5f, 30.5f, 20.5f, 30.5f, 40.5f, 10.5f, 40.5f], true },
        { "its left edge past the first centre", [10.51f, 20.5f, 30.5f, 20.5f, 30.5f, 40.5f, 10.51f, 40.5f], false },
        { "its right edge on the last centre", [10, 20, 29.5f, 20, 29.5f, 40, 10, 40], false },
        { "its bottom edge on the last centre", [10, 20, 30, 20, 30, 39.5f, 10, 39.5f], false },
        { "a row short at the top", [0, 20.6f, 50, 20.6f, 50, 60, 0, 60], false },
        { "a row short at the bottom", [0, 0, 50, 0, 50, 39.4f, 0, 39.4f], false },
        { "turned", [20, -20, 60, 30, 20, 80, -20, 30], false },
        { "folded over itself", [0, 0, 50, 60, 50, 0, 0, 60], false },
        { "with no area", [0, 0, 50, 0, 0, 0, 0, 60], false },
        { "a corner not a number", [0, 0, 50, 0, 50, float.NaN, 0, 60], false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void AQuadCoversARegionWhereItIsAnUprightRectangleAroundItsPixels(string what, float[] xy, bool covers)
    {
        Vector2[] corners = [new(xy[0], xy[1]), new(xy[2], xy[3]), new(xy[4], xy[5]), new(xy[6], xy[7])];
        Assert.True(PixelRenderer.Covers(corners, new Box(10, 20, 30, 40)) == covers, what);
    }

    /// <summary>Regions whose first command is an opaque quad are not cleared first; what the quad does not cover
    /// (by a part of a pixel, a clip, its turn, its alpha) is cleared as before.</summary>
    [Theory]
    [InlineData("around the frame", 1f, false, 0f)]
    [InlineData("short of the frame's edges by part of a pixel", 1f, false, 0.6f)]
    [InlineData("translucent", 0.6f, false, 0f)]
    [InlineData("clipped", 1f, true, 0f)]
    [InlineData("turned", 1f, false, -1f)]
    public void RegionsUnderAnOpaqueQuadHoldThePixelsOfTheFrameDrawnWhole(string what, float alpha, bool clipped, float inset)
    {
        var random = new Random(7);
        var texture = Texture(random);
        DrawList last = List(random, texture), next = List(random, texture);
        var under = new DrawList { Background = next.Background };
        under.Clip = clipped ? new global::Platform.Core.RectF(20.3f, 10.6f, 90, 70) : null;
        var colour = new global::Platform.Core.Color(0.7f, 0.6f, 0.2f, alpha);
        if (inset < 0)
            under.Quad(new(80, -30), new(200, 60), new(80, 150), new(-40, 60), colour);
        else
            under.Quad(new(inset, inset), new(W - inset, inset), new(W - inset, H - inset), new(inset, H - inset), colour);
        under.Clip = null;
        foreach (var c in next.Commands)
            under.Add(c);
        var regions = Regions(random);
        regions.Add(new PixelRect(0, 0, 9, H));
        regions.Add(new PixelRect(W - 7, 0, W, 12));
        var expected = Spliced(Whole(last), Whole(under), regions);

        var r = RedrawnOver(last, under, regions);
        Same(expected, r.Frame.Pixels, $"{what}, over the background");

        int count = under.Count;
        r.DrawBase(last, last.Count, W, H, last.Background);
        r.MendBase(under, count, under.Background, regions, Bounds(under));
        Same(Spliced(Base(last, last.Count), Base(under, count), regions), r.Kept.Pixels, $"{what}, the mended picture");
    }

    private static uint[] Base(DrawList list, int count)
    {
        var r = new PixelRenderer(new BoxAtlas());
        r.Prepare(list);
        r.DrawBase(list, count, W, H, list.Background);
        return r.Kept.Pixels.ToArray();
    }
}

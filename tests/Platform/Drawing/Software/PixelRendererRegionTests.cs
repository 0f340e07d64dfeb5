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
        return r.Frame.Pixels;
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

    private static void Same(uint[] expected, uint[] actual, string what)
    {
        for (int i = 0; i < expected.Length; i++)
            if (expected[i] != actual[i])
                Assert.Fail($"{what}: pixel ({i % W}, {H - 1 - i / W}) is {actual[i]:X8}, drawn whole {expected[i]:X8}.");
    }

    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RegionsRedrawnOverTheLastFrameHoldThePixelsOfTheNextDrawnWhole(int seed)
    {
        var random = new Random(seed);
        var texture = Texture(random);
        DrawList last = List(random, texture), next = List(random, texture);
        var regions = Regions(random);
        int baseCount = 1 + random.Next(next.Count - 1);
        var expected = Spliced(Whole(last), Whole(next), regions);

        var over = new PixelRenderer(new BoxAtlas());
        over.Prepare(last);
        over.Draw(last, W, H, last.Background);
        over.Prepare(next);
        over.DrawRegions(next, next.Background, regions, Bounds(next));
        Same(expected, over.Frame.Pixels, "over the background");

        var kept = new PixelRenderer(new BoxAtlas());
        kept.Prepare(last);
        kept.Draw(last, W, H, last.Background);
        kept.Prepare(next);
        kept.DrawBase(next, baseCount, W, H, next.Background);
        kept.DrawRegions(next, next.Background, regions, Bounds(next), baseCount);
        Same(expected, kept.Frame.Pixels, "from the kept picture");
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

    private static uint[] Base(DrawList list, int count)
    {
        var r = new PixelRenderer(new BoxAtlas());
        r.Prepare(list);
        r.DrawBase(list, count, W, H, list.Background);
        return r.Kept.Pixels;
    }
}

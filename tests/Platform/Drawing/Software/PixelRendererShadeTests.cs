using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Drawing.Software;
using static Tests.Platform.Drawing.Software.RandomFrames;

namespace Tests.Platform.Drawing.Software;

/// <summary>A shade over the whole frame that fades while the board under it moves: the frames drawn whole from
/// the kept pictures (of the still start, and of what lies under the shade, mended where it changed), and those
/// redrawn in regions with the shade put over the kept picture as it is copied, hold the pixels of each frame
/// drawn whole from nothing.</summary>
public class PixelRendererShadeTests
{
    private static uint[] Fresh(DrawList list)
    {
        var r = new PixelRenderer(new BoxAtlas());
        r.Prepare(list);
        r.Draw(list, W, H, list.Background);
        return r.Frame.Pixels.ToArray();
    }

    private static void Same(ReadOnlySpan<uint> expected, ReadOnlySpan<uint> actual, string what)
    {
        for (int i = 0; i < expected.Length; i++)
            if (expected[i] != actual[i])
                Assert.Fail($"{what}: pixel ({i % W}, {H - 1 - i / W}) is {actual[i]:X8}, drawn whole {expected[i]:X8}.");
    }

    /// <summary>Frame <paramref name="k"/>: the board (its <paramref name="moving"/> commands moved by
    /// <paramref name="k"/>), the shade's quad with its corners at <paramref name="inset"/> from the frame's, and
    /// the popup over it.</summary>
    private static DrawList Frame(DrawList board, DrawList popup, int k, float alpha, float inset, bool clipped, int[] moving)
    {
        var list = new DrawList { Background = board.Background };
        var commands = board.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (Array.IndexOf(moving, i) >= 0)
            {
                var d = new Vector2(1.3f * k, -0.7f * k);
                c = c with { P0 = c.P0 + d, P1 = c.P1 + d, P2 = c.P2 + d, P3 = c.P3 + d };
            }
            list.Add(c);
        }
        list.Clip = clipped ? new RectF(3.5f, 2.5f, W - 10, H - 8) : null;
        list.Quad(new(inset, inset), new(W - inset, inset), new(W - inset, H - inset), new(inset, H - inset),
            new Color(0.1f, 0.05f, 0.2f, alpha));
        list.Clip = null;
        foreach (var c in popup.Commands)
            list.Add(c);
        return list;
    }

    /// <summary>The still start kept before the shade, up to it, or none; the shade a true one or a quad that
    /// falls short of the frame by part of a pixel, is clipped or is opaque (each drawn as any quad is).</summary>
    public static TheoryData<string, int, float, bool, bool> Cases => new()
    {
        { "a kept start before the shade", 1, 0f, false, false },
        { "another kept start", 2, 0f, false, false },
        { "the kept start up to the shade", 3, 0f, false, false },
        { "no kept start", 4, 0f, false, false },
        { "a quad short of the frame by part of a pixel", 5, 0.6f, false, false },
        { "a clipped quad", 6, 0f, true, false },
        { "an opaque quad", 7, 0f, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FramesDrawnWholeUnderAFadingShadeHoldThePixelsOfEachDrawnAfresh(string what, int seed, float inset, bool clipped, bool opaque)
    {
        var random = new Random(seed);
        var texture = Texture(random);
        var board = List(random, texture, count: 30);
        var popup = List(random, texture, count: 6);
        int[] moving = [5 + random.Next(20), 5 + random.Next(20)];
        int shade = board.Count;
        int baseCount = what switch
        {
            "the kept start up to the shade" => shade,
            "no kept start" => 0,
            _ => 1 + random.Next(4),
        };
        var r = new PixelRenderer(new BoxAtlas());
        for (int k = 0; k < 8; k++)
        {
            // The board holds still in some frames and moves in others; the shade darkens at every frame.
            float alpha = opaque ? 1 : 0.1f + 0.08f * k;
            var list = Frame(board, popup, k % 3 == 0 ? k - 1 : k, alpha, inset, clipped, moving);
            r.Prepare(list);
            // The kept start is drawn afresh now and then, and wherever a command of it moved (as its planner has it).
            if (baseCount > 0 && (k % 4 == 0 || Array.Exists(moving, i => i < baseCount)))
                r.DrawBase(list, baseCount, W, H, list.Background);
            r.DrawWhole(list, baseCount, W, H, list.Background, ApproximateTextMeasurer.Instance);
            Same(Fresh(list), r.Frame.Pixels, $"{what}, frame {k}");
        }
    }

    /// <summary>The picture of what lay under a shade is let go once no shade has faded for a while; the next
    /// fade draws it afresh.</summary>
    [Fact]
    public void ThePictureUnderAShadeIsLetGoOnceNoneHasFadedForAWhileAndDrawnAfreshAtTheNext()
    {
        var random = new Random(9);
        var texture = Texture(random);
        var board = List(random, texture, count: 30);
        var popup = List(random, texture, count: 6);
        var r = new PixelRenderer(new BoxAtlas());
        void Faded(float alpha, int k)
        {
            var list = Frame(board, popup, k, alpha, 0, false, [7]);
            r.Prepare(list);
            r.DrawWhole(list, 0, W, H, list.Background, ApproximateTextMeasurer.Instance);
            Same(Fresh(list), r.Frame.Pixels, $"shaded at {alpha}, the board moved {k}");
        }
        Faded(0.2f, 0);
        Faded(0.3f, 1);
        Assert.True(r.KeepsUnder);
        for (int i = 0; i < PixelRenderer.UnderKeptFrames; i++)
        {
            r.Prepare(board);
            r.Draw(board, W, H, board.Background);
        }
        Assert.True(r.KeepsUnder);
        r.Prepare(board);
        Assert.False(r.KeepsUnder);
        Faded(0.4f, 2);
        Assert.True(r.KeepsUnder);
    }

    /// <summary>Regions redrawn over the kept picture of everything under a shade that holds still, the popup over
    /// it changing: each region is the picture with the shade over it, then the popup.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RegionsRedrawnOverAPictureUpToAShadeHoldThePixelsOfTheNextDrawnWhole(int seed)
    {
        var random = new Random(seed);
        var texture = Texture(random);
        var board = List(random, texture, count: 30);
        DrawList last = Frame(board, List(random, texture, count: 6), 0, 0.45f, 0, false, []);
        DrawList next = Frame(board, List(random, texture, count: 6), 0, 0.45f, 0, false, []);
        var regions = Regions(random);
        var r = new PixelRenderer(new BoxAtlas());
        r.Prepare(last);
        r.Draw(last, W, H, last.Background);
        r.Prepare(next);
        r.DrawBase(next, board.Count, W, H, next.Background);
        r.DrawRegions(next, next.Background, regions, Bounds(next), board.Count);
        var expected = Fresh(last);
        var whole = Fresh(next);
        foreach (var region in regions)
            for (int y = region.Y0; y < region.Y1; y++)
                for (int x = region.X0; x < region.X1; x++)
                    expected[(H - 1 - y) * W + x] = whole[(H - 1 - y) * W + x];
        Same(expected, r.Frame.Pixels, "redrawn in regions");
    }
}

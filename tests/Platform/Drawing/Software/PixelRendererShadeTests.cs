using Platform.Core;
using Platform.Drawing;
using Platform.Drawing.Software;
using static Tests.Platform.Drawing.Software.RandomFrames;

namespace Tests.Platform.Drawing.Software;

/// <summary>A shade over the whole frame right after the kept picture of the frame's still start is put over the
/// picture as it is copied: the frame, drawn whole or in regions, holds the pixels of it drawn whole from nothing.</summary>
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

    /// <summary>The board, the shade's quad with its corners at <paramref name="inset"/> from the frame's, and the
    /// popup over it.</summary>
    private static DrawList Frame(DrawList board, DrawList popup, float alpha, float inset, bool clipped)
    {
        var list = new DrawList { Background = board.Background };
        foreach (var c in board.Commands)
            list.Add(c);
        list.Clip = clipped ? new RectF(3.5f, 2.5f, W - 10, H - 8) : null;
        list.Quad(new(inset, inset), new(W - inset, inset), new(W - inset, H - inset), new(inset, H - inset),
            new Color(0.1f, 0.05f, 0.2f, alpha));
        list.Clip = null;
        foreach (var c in popup.Commands)
            list.Add(c);
        return list;
    }

    /// <summary>A true shade, or a quad that falls short of the frame by part of a pixel, is clipped or is opaque
    /// (each drawn as any quad is).</summary>
    public static TheoryData<string, int, float, bool, bool> Cases => new()
    {
        { "a shade", 1, 0f, false, false },
        { "another shade", 2, 0f, false, false },
        { "a quad short of the frame by part of a pixel", 5, 0.6f, false, false },
        { "a clipped quad", 6, 0f, true, false },
        { "an opaque quad", 7, 0f, false, true },
    };

    /// <summary>Frames drawn whole over the kept picture of everything under a shade that fades.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void FramesDrawnWholeOverAPictureUpToAFadingShadeHoldThePixelsOfEachDrawnAfresh(string what, int seed, float inset, bool clipped, bool opaque)
    {
        var random = new Random(seed);
        var texture = Texture(random);
        var board = List(random, texture, count: 30);
        var popup = List(random, texture, count: 6);
        var r = new PixelRenderer(new BoxAtlas());
        for (int k = 0; k < 4; k++)
        {
            var list = Frame(board, popup, opaque ? 1 : 0.1f + 0.2f * k, inset, clipped);
            r.Prepare(list);
            if (k == 0)
                r.DrawBase(list, board.Count, W, H, list.Background);
            r.DrawOverBase(list, board.Count);
            Same(Fresh(list), r.Frame.Pixels, $"{what}, frame {k}");
        }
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
        DrawList last = Frame(board, List(random, texture, count: 6), 0.45f, 0, false);
        DrawList next = Frame(board, List(random, texture, count: 6), 0.45f, 0, false);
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

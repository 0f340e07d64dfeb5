/*
 * Plans made-up frames one after another through a StaticBase and checks when the unchanging start
 * of the draw list is kept as a picture, and when that picture is mended, cut shorter or given up.
 * Frame builds a sorted list of six commands and Moving plans a run of them with the shot in a new
 * place each time. Plan returns true on the frame where the start is to be drawn afresh, Count is
 * how many commands the kept start holds, and Mend lists the rectangles to redraw in it. Each plan
 * is judged against those before it, so the order of calls within a test matters.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class StaticBaseTests
{
    /// <summary>
    /// Settle is how many frames in a row must match the one before them; the expected indices
    /// below are worked out from it.
    /// </summary>
    private const int W = 540, H = 960, Settle = 5;

    /// <summary>
    /// One sprite for all frames, so that it compares as unchanged from frame to frame. Some tests
    /// call Apply on its texture; xUnit runs the tests of one class one after another, so that
    /// cannot disturb another test here midway.
    /// </summary>
    private static readonly Sprite Shelf = new(new global::Platform.Drawing.Texture2D(2, 2, "shelf"), new RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f));

    /// <summary>A background, a shelf sprite, three board tiles (the first at <paramref name="first"/>, the second
    /// at <paramref name="tile"/>) and a shot at <paramref name="shot"/>, in list order.</summary>
    private static DrawList Frame(float shot, float tile = 100, Color? background = null, float first = 50)
    {
        var list = new DrawList();
        if (background is { } b)
            list.Background = b;
        // The orders fix the places in the sorted list: background 0, shelf 1, tiles 2 to 4, shot
        // 5. So a count of 5 is all but the shot, and 3 is all before the second tile, provided
        // the tiles, which share order 10, stay in the order added.
        list.Rect(new RectF(0, 0, W, H), new Color(0.9f, 0.8f, 0.7f), order: -100);
        list.Sprite(Shelf, new RectF(0, 200, W, 40), Color.White, order: -20);
        list.Circle(new Vector2(first, 600), 22, Color.White, order: 10);
        list.Circle(new Vector2(tile, 600), 22, Color.White, order: 10);
        list.Circle(new Vector2(150, 600), 22, Color.White, order: 10);
        list.Circle(new Vector2(270, shot), 22, Color.Black, order: 20);
        list.Sort();
        return list;
    }

    /// <summary>Plans frames with the shot moving on; what each plan returned.</summary>
    private static List<bool> Moving(StaticBase still, int frames, int from = 0, float tile = 100)
    {
        // The shot stands at 300 + 10 * (from + i), so a later run needs a from that carries it on
        // to places not yet used.
        var rebuilt = new List<bool>();
        for (int i = 0; i < frames; i++)
            rebuilt.Add(still.Plan(Frame(300 + 10 * (from + i), tile), W, H));
        return rebuilt;
    }

    [Fact]
    public void WhatHeldStillForLongEnoughIsKeptDrawnOnceAndTheMovingShotIsNot()
    {
        var still = new StaticBase(Settle);
        var rebuilt = Moving(still, Settle + 10);
        // Frames 1 to 5 each match the one before, so the fifth match, and the rebuild, fall at
        // index 5.
        Assert.Equal(Settle, rebuilt.IndexOf(true));   // the first frame has nothing to be compared with
        Assert.Single(rebuilt, r => r);
        Assert.Equal(5, still.Count);   // everything but the shot
    }

    [Fact]
    public void AChangeInsideTheKeptStartGivesItUpAtOnceAndItIsTakenAgainOnlyOnceItHasHeld()
    {
        var still = new StaticBase(Settle);
        Moving(still, Settle + 1);
        Assert.Equal(5, still.Count);
        Assert.False(still.Plan(Frame(400, tile: 104), W, H));   // the second tile moved
        Assert.Equal(0, still.Count);
        var rebuilt = Moving(still, Settle + 3, from: 11, tile: 104);
        // One less than Settle: the frame planned above already had the tile at 104, so the first
        // frame of this run counts as a match and the fifth match falls at index 4.
        Assert.Equal(Settle - 1, rebuilt.IndexOf(true));
        Assert.Equal(5, still.Count);
    }

    [Fact]
    public void ASmallChangeInsideTheKeptStartIsMendedWhereItChangedAndTheRestKept()
    {
        var still = new StaticBase(Settle);
        Moving(still, Settle + 1);
        Assert.Equal(5, still.Count);
        // The second tile shakes while the frame redraws a tenth of its pixels: the picture is mended, not dropped.
        Assert.False(still.Plan(Frame(400, tile: 104), W, H, redrawn: 0.1f, Text));
        Assert.Equal(5, still.Count);
        // With a radius of 22 the tile covered 78 to 122 and now covers 82 to 126. In leaves out a
        // rectangle's right edge, so 126 is inside only if the rectangle reaches past the circle.
        Assert.True(In(still.Mend, new Vector2(78, 600)) && In(still.Mend, new Vector2(126, 600)), "where the tile was and is");
        Assert.False(In(still.Mend, new Vector2(50, 600)) || In(still.Mend, new Vector2(150, 600)), "the tiles beside it");
        Assert.False(In(still.Mend, new Vector2(270, 400)), "the shot is drawn over the picture, never in it");
        // Unchanged since: nothing to mend. The next shake is found against the mended picture.
        Assert.False(still.Plan(Frame(410, tile: 104), W, H, redrawn: 0.1f, Text));
        Assert.Empty(still.Mend);
        Assert.False(still.Plan(Frame(420, tile: 96), W, H, redrawn: 0.1f, Text));
        // From 104 to 96 the span is 74 to 126; compared with the tile's first place at 100, it
        // would end at 122.
        Assert.True(In(still.Mend, new Vector2(126, 600)) && In(still.Mend, new Vector2(74, 600)));
        Assert.Equal(5, still.Count);
    }

    [Fact]
    public void CutToWhatHeldAChangeTooLargeToMendKeepsTheStartBeforeItAtMostOnceEverySettleFrames()
    {
        var still = new StaticBase(Settle) { CutsToWhatHeld = true };
        Moving(still, Settle + 1);
        Assert.Equal(5, still.Count);
        // The second tile moves: the background, the shelf and the first tile are drawn afresh without it.
        Assert.True(still.Plan(Frame(400, tile: 104), W, H));
        // The second tile is command 3, so commands 0 to 2 are what is left in front of the
        // change.
        Assert.Equal(3, still.Count);
        Assert.Empty(still.Mend);
        // It moves on, after the picture now: nothing of it is redrawn.
        Assert.False(still.Plan(Frame(410, tile: 108), W, H));
        Assert.Equal(3, still.Count);
        // The first tile moves before Settle frames have passed: the picture is given up, as without the cut.
        Assert.False(still.Plan(Frame(420, tile: 108, first: 54), W, H));
        Assert.Equal(0, still.Count);
        // Once all has held again, it is kept whole; Settle frames after the last cut, a change cuts it again.
        var rebuilt = new List<bool>();
        for (int i = 0; i < Settle + 1; i++)
            rebuilt.Add(still.Plan(Frame(430 + 10 * i, tile: 108, first: 54), W, H));
        // The frame that gave the picture up already had these tile places, so the fifth match
        // falls at index 4.
        Assert.Equal(Settle - 1, rebuilt.IndexOf(true));
        Assert.Equal(5, still.Count);
        Assert.True(still.Plan(Frame(500, tile: 112, first: 54), W, H));
        Assert.Equal(3, still.Count);
    }

    /// <summary>
    /// The tile's old and new places span 48 by 44 pixels, about 0.4% of the 540 by 960 frame. That
    /// is as much as the larger case redraws, whereas the 0.1 used for mending is some 25 times
    /// more.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.004f)]
    public void AChangeInsideTheKeptStartLargeBesideWhatTheFrameRedrawsGivesItUp(float redrawn)
    {
        var still = new StaticBase(Settle);
        Moving(still, Settle + 1);
        Assert.False(still.Plan(Frame(400, tile: 104), W, H, redrawn, Text));
        Assert.Equal(0, still.Count);
        Assert.Empty(still.Mend);
    }

    private static readonly ITextMeasurer Text = ApproximateTextMeasurer.Instance;

    private static bool In(IReadOnlyList<PixelRect> rects, Vector2 p) =>
        rects.Any(r => p.X >= r.X0 && p.X < r.X1 && p.Y >= r.Y0 && p.Y < r.Y1);

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0.5f, 3)]
    [InlineData(0.3f, Settle)]
    public void UnderAShadeFadingOverMostOfTheFrameTheStillStartIsKeptAfterAFewFrames(float redrawn, int keptAt)
    {
        var still = new StaticBase(Settle);
        var rebuilt = new List<bool>();
        for (int i = 0; i < Settle + 3; i++)
        {
            var frame = Frame(300);
            // The shade's alpha grows with each frame, so it never matches the last one; order 100
            // puts it behind the shot, which stands still here and so counts among the six.
            frame.Rect(new RectF(0, 0, W, H), new Color(0, 0, 0, 0.05f * (i + 1)), order: 100);
            frame.Sort();
            rebuilt.Add(still.Plan(frame, W, H, redrawn));
        }
        // The first frame has nothing to be compared with; the next three each redrew most of the frame.
        Assert.Equal(keptAt, rebuilt.IndexOf(true));
        Assert.Single(rebuilt, r => r);
        Assert.Equal(6, still.Count);   // everything but the shade
    }

    [Fact]
    public void ABusyStartKeepsOnlyWhatEveryRecentFrameLeftAlone()
    {
        var still = new StaticBase(Settle);
        for (int i = 0; i < Settle * 3; i++)
            still.Plan(Frame(300 + i, tile: 100 + i % 2), W, H);   // the second tile shakes
        // The shaking tile lies after the three kept commands, so its changes do not cost the
        // picture.
        Assert.Equal(3, still.Count);   // background, shelf, first tile
    }

    /// <summary>
    /// The frames are functions so that Apply runs when the frame is planned, after the start has
    /// been kept; run while this data is built, it would change nothing between two planned frames.
    /// </summary>
    public static TheoryData<string, Func<DrawList>, int, int> Losses => new()
    {
        { "a new background", () => Frame(500, background: Color.Black), W, H },
        { "a new size", () => Frame(500), W + 1, H },
        { "new pixels in a sprite's texture", () => { Shelf.Texture.Apply(); return Frame(500); }, W, H },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void ANewBackgroundSizeOrTextureGivesTheKeptStartUp(string what, Func<DrawList> next, int width, int height)
    {
        var still = new StaticBase(Settle);
        Moving(still, Settle + 1);
        Assert.Equal(5, still.Count);
        Assert.False(still.Plan(next(), width, height), what);
        Assert.Equal(0, still.Count);
    }

    [Fact]
    public void ALostPictureIsTakenAgainOnlyOnceARunHasHeld()
    {
        var still = new StaticBase(Settle);
        Moving(still, Settle);
        still.Invalidate();
        Assert.Equal(0, still.Count);
        // The five frames before Invalidate give four matches, one short of a rebuild. Had that
        // run been carried over, true would come at index 0; coming at Settle shows that counting
        // began again from nothing.
        Assert.Equal(Settle, Moving(still, Settle + 2, from: 20).IndexOf(true));
    }

    [Fact]
    public void PlannedAfterTheWindowsRefreshItPlansAsItDoesWalkingTheListItself()
    {
        var own = new StaticBase(Settle);
        var after = new StaticBase(Settle);
        var refresh = new WindowRefresh();
        var steps = new List<(string What, Func<DrawList> Frame, int Width, float Redrawn, Action<WindowRefresh>? Before)>();
        for (int i = 0; i < Settle + 2; i++)
        {
            // Copied for each pass, because the function runs only later: capturing i itself would
            // put the shot at 370 in all of these frames.
            float shot = 300 + 10 * i;
            steps.Add(("the shot moves", () => Frame(shot), W, 0.1f, null));
        }
        steps.AddRange(
        [
            ("nothing moves", () => Frame(360), W, 0.1f, null),
            ("a tile of the start shakes", () => Frame(400, tile: 104), W, 0.1f, null),
            ("the window is exposed", () => Frame(410, tile: 104), W, 0.1f, r => r.Exposed()),
            ("a tile of the start moves far", () => Frame(420, tile: 300), W, 0f, null),
            ("a new background", () => Frame(430, tile: 300, background: Color.Black), W, 0.1f, null),
            ("new pixels in a sprite's texture", () => { Shelf.Texture.Apply(); return Frame(440, tile: 300, background: Color.Black); }, W, 0.1f, null),
            ("the window is resized", () => Frame(440, tile: 300, background: Color.Black), W + 1, 1f, r => r.Resized()),
        ]);
        // Enough frames at the new width for a start to hold and be kept again after the losses
        // above.
        for (int i = 0; i < Settle + 2; i++)
        {
            float shot = 500 + 10 * i;
            steps.Add(("the shot moves on", () => Frame(shot, tile: 300, background: Color.Black), W + 1, 0.1f, null));
        }
        int kept = 0, mended = 0;
        foreach (var (what, frame, width, redrawn, before) in steps)
        {
            before?.Invoke(refresh);
            var list = frame();
            // Next must see the list first, as the second planner reads its findings from refresh.
            // A frame that needs no drawing is skipped for both planners, so the two have the same
            // history.
            if (!refresh.Next(list).Draw)
                continue;
            // The rectangles are joined into text because the tuples would otherwise compare the
            // two lists by reference.
            var expected = (own.Plan(list, width, H, redrawn, Text), own.Count, string.Join(' ', own.Mend));
            var planned = (after.Plan(list, refresh, width, H, redrawn, Text), after.Count, string.Join(' ', after.Mend));
            Assert.True(expected == planned, $"{what}: {expected} walking the list, {planned} after the refresh");
            (kept, mended) = (kept + (own.Count > 0 ? 1 : 0), mended + (own.Mend.Count > 0 ? 1 : 0));
        }
        // Without this, two planners that both kept nothing would agree on every frame and pass.
        Assert.True(kept > 0 && mended > 0, "the frames keep a start and mend it");
    }
}

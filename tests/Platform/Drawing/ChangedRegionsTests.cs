using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class ChangedRegionsTests
{
    private const int W = 540, H = 960;

    private static readonly ITextMeasurer Text = ApproximateTextMeasurer.Instance;

    /// <summary>A board of <paramref name="tiles"/> circles in rows over a background, a shot at
    /// <paramref name="shot"/> among them, and a HUD line reading <paramref name="score"/>.</summary>
    private static DrawList Frame(Vector2? shot = null, int tiles = 40, string score = "Score 10", Color? tile = null, int skip = -1)
    {
        var list = new DrawList();
        list.Rect(new RectF(0, 0, W, H), new Color(0.9f, 0.8f, 0.7f));
        for (int i = 0; i < tiles; i++)
            if (i != skip)
                list.Circle(new Vector2(30 + i % 10 * 50, 600 + i / 10 * 45), 22, i == 7 && tile is { } c ? c : Color.White, order: 10);
        if (shot is { } s)
            list.Circle(s, 22, Color.Black, order: 10);
        list.Text(score, new Vector2(20, 940), 24, Color.Black, layer: 100);
        list.Sort();
        return list;
    }

    private static ChangedRegions Planned(DrawList first)
    {
        var regions = new ChangedRegions();
        Assert.False(regions.Plan(first, W, H, Text));   // nothing kept yet: drawn whole
        return regions;
    }

    [Fact]
    public void AnUnchangedFrameHasNothingToRedraw()
    {
        var regions = Planned(Frame());
        Assert.True(regions.Plan(Frame(), W, H, Text));
        Assert.Empty(regions.Regions);
        Assert.Equal(0, regions.Share);
    }

    /// <summary>Each case: the frame after <see cref="Frame"/>'s plain one, and the points that must and must not
    /// be redrawn.</summary>
    public static TheoryData<string, Func<DrawList>, Vector2[], Vector2[]> Changes => new()
    {
        { "a moving shot: where it was and where it is", () => Frame(shot: new Vector2(300, 300)), new[] { new Vector2(300, 300) }, new[] { new Vector2(30, 600), new Vector2(300, 200), new Vector2(25, 930) } },
        { "a tile gone from the middle of the list", () => Frame(skip: 12), new[] { new Vector2(130, 645) }, new[] { new Vector2(180, 645), new Vector2(480, 735), new Vector2(300, 300) } },
        { "a recoloured tile", () => Frame(tile: Color.Black), new[] { new Vector2(380, 600) }, new[] { new Vector2(330, 600), new Vector2(30, 600) } },
        { "the score", () => Frame(score: "Score 120"), new[] { new Vector2(25, 930), new Vector2(100, 925) }, new[] { new Vector2(30, 600), new Vector2(500, 930) } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyWhatChangedIsRedrawn(string what, Func<DrawList> next, Vector2[] redrawn, Vector2[] kept)
    {
        var regions = Planned(Frame());
        Assert.True(regions.Plan(next(), W, H, Text), what);
        foreach (var p in redrawn)
            Assert.True(In(regions.Regions, p), $"{what}: {p} is not redrawn");
        foreach (var p in kept)
            Assert.False(In(regions.Regions, p), $"{what}: {p} is redrawn");
    }

    /// <summary>A command that a new one now stands before is found again further on, though it differs from
    /// its last self only in ways that compare equal: a zero of the other sign in each of the coordinates it is
    /// told apart by, or a text made afresh.</summary>
    [Theory]
    [InlineData("its centre's x", 0)]
    [InlineData("its centre's y", 1)]
    [InlineData("its size", 2)]
    [InlineData("the end of a line", 3)]
    [InlineData("its text", 4)]
    public void ACommandPushedOnIsFoundAgainThoughItOnlyComparesEqual(string what, int part)
    {
        DrawList Board(bool pushed, bool negative)
        {
            float zero = negative ? -0f : 0f;
            var list = new DrawList();
            list.Rect(new RectF(0, 0, W, H), Color.White);
            if (pushed)
                list.Circle(new Vector2(400, 300), 10, Color.Black);
            var end = part == 3 ? new Vector2(zero, 900) : new Vector2(500, 900);
            if (part == 2)
                list.Add(new DrawCommand { Kind = DrawKind.Circle, P0 = new Vector2(100, 100), Size = new Vector2(20, zero), Color = Color.Black });
            else if (part == 4)
                list.Text(new string('7', 3), new Vector2(60, 300), 24, Color.Black);
            else
                list.Line(new Vector2(part == 0 ? zero : 60, part == 1 ? zero : 60), end, 3, Color.Black);
            return list;
        }
        var regions = Planned(Board(pushed: false, negative: false));
        Assert.True(regions.Plan(Board(pushed: true, negative: true), W, H, Text), what);
        var only = Assert.Single(regions.Regions);
        Assert.True(Holds(only, new Vector2(400, 300)), what);
        Assert.True(only.Area < 30 * 30, $"{what}: {only} redraws more than the new circle");
    }

    /// <summary>A frame that lost a command from the middle of its list (those after it matched one place
    /// earlier) is the one the next frame is found against: bringing it back and losing the last one redraws both.</summary>
    [Fact]
    public void AFrameWhoseCommandsMovedUpTheListIsTheOneTheNextIsFoundAgainst()
    {
        static DrawList Row(params float[] xs)
        {
            var list = new DrawList();
            list.Rect(new RectF(0, 0, W, H), new Color(0.9f, 0.8f, 0.7f));
            foreach (float x in xs)
                list.Circle(new Vector2(x, 500), 22, Color.White, order: 10);
            return list;
        }
        var regions = Planned(Row(100, 200, 300));
        Assert.True(regions.Plan(Row(200, 300), W, H, Text));
        Assert.True(regions.Plan(Row(100, 200), W, H, Text));
        Assert.True(In(regions.Regions, new Vector2(100, 500)));
        Assert.True(In(regions.Regions, new Vector2(300, 500)));
        Assert.False(In(regions.Regions, new Vector2(200, 500)));
    }

    [Fact]
    public void AShotMovingOnRedrawsWhereItLeftAndWhereItCame()
    {
        var regions = Planned(Frame(shot: new Vector2(300, 200)));
        Assert.True(regions.Plan(Frame(shot: new Vector2(310, 260)), W, H, Text));
        Assert.True(In(regions.Regions, new Vector2(300, 181)));   // the old one's lower edge
        Assert.True(In(regions.Regions, new Vector2(310, 281)));   // the new one's upper edge
        Assert.False(In(regions.Regions, new Vector2(300, 400)));
    }

    [Theory]
    [InlineData("the background", true, false)]
    [InlineData("the size", false, true)]
    public void ANewBackgroundOrSizeIsDrawnWhole(string what, bool background, bool size)
    {
        var regions = Planned(Frame());
        var next = Frame();
        if (background)
            next.Background = Color.Black;
        Assert.False(regions.Plan(next, size ? W + 1 : W, H, Text), what);
        Assert.Equal(1, regions.Share);
    }

    [Fact]
    public void MoreChangeThanPaysIsDrawnWholeAndSoIsTheFrameAfterALoss()
    {
        var regions = Planned(Frame());
        var moved = new DrawList();
        for (int i = 0; i < 40; i++)   // everything moves a little, all over the frame
            moved.Rect(new RectF(i % 5 * 108 + 1, i / 5 * 120 + 1, 100, 110), Color.White);
        Assert.False(regions.Plan(moved, W, H, Text));
        Assert.True(regions.Plan(moved, W, H, Text));
        regions.Invalidate();
        Assert.False(regions.Plan(moved, W, H, Text));
    }

    [Fact]
    public void TilesFallingFarApartAreRedrawnWhereTheyAreNotAllThatLiesBetween()
    {
        // Thirty tiles, each in a column of its own, fall 6 pixels: sixty small changes across the whole board.
        DrawList Falling(float drop)
        {
            var list = new DrawList();
            list.Rect(new RectF(0, 0, W, H), new Color(0.9f, 0.8f, 0.7f));
            for (int i = 0; i < 30; i++)
                list.Circle(new Vector2(20 + i % 6 * 100, 80 + i / 6 * 190 - drop), 14, Color.White, order: 10);
            list.Sort();
            return list;
        }
        var regions = Planned(Falling(0));
        Assert.True(regions.Plan(Falling(6), W, H, Text));
        Assert.InRange(regions.Regions.Count, 1, regions.MostRegions);
        Assert.True(In(regions.Regions, new Vector2(20, 80)));
        Assert.True(In(regions.Regions, new Vector2(520, 840)));
        Assert.False(In(regions.Regions, new Vector2(270, 460)), "the board between the tiles is redrawn");
        Assert.InRange(regions.Share, 0.01f, 0.3f);
    }

    /// <summary>The dots of an aim across the board, 16 pixels wide and 6 apart, drawn for an aim turned a little:
    /// each dot moves.</summary>
    private static DrawList Aim(float turn)
    {
        var list = new DrawList();
        list.Rect(new RectF(0, 0, W, H), new Color(0.9f, 0.8f, 0.7f));
        for (int i = 0; i < 14; i++)
            list.Circle(new Vector2(100 + i * (16 + turn), 300 + i * 22), 6, Color.White, order: 30);
        list.Sort();
        return list;
    }

    [Fact]
    public void TheDotsOfAnAimTurningAreRedrawnAtTheDotsWhereARegionCostsLittleNotInTheRectangleAroundThem()
    {
        var regions = new ChangedRegions
        {
            NearAllowance = global::Platform.Drawing.Software.PixelRenderer.RegionCost,
            MostRegions = global::Platform.Drawing.Software.PixelRenderer.MostRegions,
        };
        regions.Plan(Aim(0), W, H, Text);
        Assert.True(regions.Plan(Aim(1), W, H, Text));
        Assert.True(In(regions.Regions, new Vector2(117, 322)));
        Assert.True(In(regions.Regions, new Vector2(100 + 13 * 17, 300 + 13 * 22)));
        // The corners of the rectangle around the dots, far from any of them.
        Assert.False(In(regions.Regions, new Vector2(300, 320)), "the rectangle around the aim is redrawn");
        Assert.False(In(regions.Regions, new Vector2(110, 560)), "the rectangle around the aim is redrawn");
        Assert.InRange(regions.Share, 0.001f, 0.03f);

        // Where every region costs a pass of its own (the GPU backend), near things are still redrawn as one.
        var merged = Planned(Aim(0));
        Assert.True(merged.Plan(Aim(1), W, H, Text));
        Assert.True(In(merged.Regions, new Vector2(300, 320)));
    }

    [Fact]
    public void ALargeThingMovedALittleIsRedrawnInPartThoughItsOldAndNewPlacesSumToMoreThanPays()
    {
        DrawList Panel(float x)
        {
            var list = new DrawList();
            list.Rect(new RectF(0, 0, W, H), new Color(0.9f, 0.8f, 0.7f));
            list.Rect(new RectF(x, 100, 440, 620), Color.White, order: 10);   // over half the frame
            list.Sort();
            return list;
        }
        var regions = Planned(Panel(40));
        Assert.True(regions.Plan(Panel(44), W, H, Text));
        Assert.InRange(regions.Share, 0.5f, 0.6f);
    }

    [Fact]
    public void NewPixelsInASpritesTextureAreAChange()
    {
        var icon = new Sprite(new global::Platform.Drawing.Texture2D(2, 2, "icon"), new RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        DrawList Frame()
        {
            var list = new DrawList();
            list.Sprite(icon, new RectF(100, 100, 20, 20), Color.White);
            return list;
        }
        var regions = Planned(Frame());
        icon.Texture.Apply();
        Assert.True(regions.Plan(Frame(), W, H, Text));
        Assert.True(In(regions.Regions, new Vector2(110, 110)));
    }

    /// <summary>The rule the renderer leans on: a pixel outside every region is met by the same commands, in the
    /// same order, as in the last frame; and no two regions overlap unless a near allowance lets them. Frames here
    /// are random edits of a board. Planned as a window plans the frames its refresh gate lets through, some of
    /// them not planned (a frame drawn whole by a path that does not plan), the regions are still found against
    /// the last frame planned.</summary>
    [Theory]
    [InlineData(long.MaxValue, false)]
    [InlineData(global::Platform.Drawing.Software.PixelRenderer.RegionCost, false)]
    [InlineData(0L, false)]
    [InlineData(long.MaxValue, true)]
    [InlineData(global::Platform.Drawing.Software.PixelRenderer.RegionCost, true)]
    public void OutsideTheRegionsEveryPixelIsCoveredAsBefore(long allowance, bool throughGate)
    {
        var random = new Random(24);
        var regions = new ChangedRegions { NearAllowance = allowance };
        var refresh = new WindowRefresh();
        var tiles = Enumerable.Range(0, 60).Select(i => new Vector2(30 + i % 10 * 50, 400 + i / 10 * 45)).ToList();
        DrawList previous = Board(tiles, "0");
        var previousBounds = BoundsOf(previous);
        refresh.Next(previous);
        regions.Plan(previous, refresh, W, H, Text);
        int partial = 0;
        for (int frame = 1; frame < 60; frame++)
        {
            int edits = random.Next(1, 4);
            for (int e = 0; e < edits; e++)
            {
                int k = random.Next(tiles.Count);
                switch (random.Next(3))
                {
                    case 0: tiles[k] += new Vector2(random.Next(-5, 6), random.Next(-30, 6)); break;
                    case 1: tiles.RemoveAt(k); break;
                    default: tiles.Insert(k, new Vector2(random.Next(W), random.Next(H))); break;
                }
            }
            var next = Board(tiles, (frame * 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var nextBounds = BoundsOf(next);
            if (throughGate && refresh.Next(next).Draw && frame % 4 == 0)
                continue;   // let through, not planned: the next plan is against the one before
            if (throughGate ? regions.Plan(next, refresh, W, H, Text) : regions.Plan(next, W, H, Text))
            {
                partial++;
                var r = regions.Regions;
                for (int a = 0; a < r.Count && allowance == long.MaxValue; a++)
                    for (int b = a + 1; b < r.Count; b++)
                        Assert.False(r[a].Overlaps(r[b]), $"frame {frame}: {r[a]} and {r[b]} overlap");
                for (int y = 1; y < H; y += 9)
                    for (int x = 1; x < W; x += 9)
                    {
                        var p = new Vector2(x, y);
                        if (!In(r, p))
                            Assert.True(CoveredAlike(previous, previousBounds, next, nextBounds, p), $"frame {frame}: {p} changed outside the regions");
                    }
            }
            previous = next;
            previousBounds = nextBounds;
        }
        Assert.True(partial > (throughGate ? 30 : 40), $"only {partial} frames were redrawn in part");
    }

    private static DrawList Board(List<Vector2> tiles, string score)
    {
        var list = new DrawList();
        list.Rect(new RectF(0, 0, W, H), new Color(0.9f, 0.8f, 0.7f));
        foreach (var t in tiles)
            list.Circle(t - new Vector2(0, 4), 22, new Color(0, 0, 0, 0.2f), order: 8);
        foreach (var t in tiles)
            list.Circle(t, 22, Color.White, order: 10);
        list.Text("Score " + score, new Vector2(20, 940), 24, Color.Black, layer: 100);
        list.Sort();
        return list;
    }

    private static PixelRect[] BoundsOf(DrawList list) => list.Commands.Select(c => ChangedRegions.BoundsOf(c, W, H, Text)).ToArray();

    /// <summary>True when the commands whose bounds hold the point are the same, in the same order, in both frames.</summary>
    private static bool CoveredAlike(DrawList a, PixelRect[] aBounds, DrawList b, PixelRect[] bBounds, Vector2 p)
    {
        int i = 0, j = 0;
        while (true)
        {
            while (i < aBounds.Length && !Holds(aBounds[i], p)) i++;
            while (j < bBounds.Length && !Holds(bBounds[j], p)) j++;
            if (i == aBounds.Length || j == bBounds.Length)
                return i == aBounds.Length && j == bBounds.Length;
            if (!FrameGate.Same(a.Commands[i++], b.Commands[j++]))
                return false;
        }
    }

    /// <summary>Each case: one command and a box (min x, min y, max x, max y) it must lie inside of its bounds.</summary>
    public static TheoryData<string, Action<DrawList>, float[]> Commands => new()
    {
        { "rect", l => l.Rect(new RectF(10, 100, 50, 20), Color.White), new float[] { 10, 100, 60, 120 } },
        { "rotated sprite", l => l.Sprite(Dot, Dot.Rect, new Vector2(50, 10), new Vector2(90, 50), new Vector2(50, 90), new Vector2(10, 50), Color.White), new float[] { 10, 10, 90, 90 } },
        { "ellipse", l => l.Add(new DrawCommand { Kind = DrawKind.Circle, P0 = new Vector2(100, 500), Size = new Vector2(30, 12), Color = Color.White }), new float[] { 70, 488, 130, 512 } },
        { "circle outline", l => l.CircleOutline(new Vector2(50, 500), 20, 3, Color.White), new float[] { 30, 480, 70, 520 } },
        { "rounded outline, stroked outside", l => l.RoundedRectOutline(new RectF(10, 200, 90, 40), 8, 4, Color.White), new float[] { 6, 196, 104, 244 } },
        { "thick line", l => l.Line(new Vector2(5, 50), new Vector2(90, 70), 6, Color.White), new float[] { 2, 47, 93, 73 } },
        { "two lines of text", l => l.Text("Clean\nboard", new Vector2(10, 900), 20, Color.Black), new float[] { 10, 860, 60, 900 } },
        { "a clip keeps it inside", l => { l.Clip = new RectF(0, 0, 40.5f, 40.5f); l.Rect(new RectF(10, 10, 100, 100), Color.White); }, new float[] { 10, 10, 41, 41 } },
    };

    private static readonly Sprite Dot = new(new global::Platform.Drawing.Texture2D(2, 2, "dot"), new RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f));

    [Theory]
    [MemberData(nameof(Commands))]
    public void BoundsHoldWhatTheCommandColours(string what, Action<DrawList> add, float[] box)
    {
        var list = new DrawList();
        add(list);
        var b = ChangedRegions.BoundsOf(list.Commands[0], W, H, Text);
        Assert.True(b.X0 <= box[0] && b.Y0 <= box[1] && b.X1 >= box[2] && b.Y1 >= box[3], $"{what}: {b} misses {string.Join(", ", box)}");
        if (list.Commands[0].Clipped)
            Assert.True(b.X1 <= 44 && b.Y1 <= 44, $"{what}: {b} reaches past its clip");
    }

    [Fact]
    public void BoundsStayOnTheFrameAndAreEmptyOffItOrForNothing()
    {
        var list = new DrawList();
        list.Rect(new RectF(-50, -50, 700, 1200), Color.White);
        list.Rect(new RectF(-500, 100, 100, 100), Color.White);
        list.Circle(new Vector2(float.NaN, 10), 5, Color.White);
        list.Text("", new Vector2(10, 10), 20, Color.White);
        list.Circle(new Vector2(100, 100), 20, new Color(1, 1, 1, 0));
        list.Circle(new Vector2(100, 100), 20, new Color(1, 1, 1, 0.0019f));   // under half a step of 255: drawn as nothing
        list.Circle(new Vector2(100, 100), 20, new Color(1, 1, 1, 0.0021f));
        Assert.False(ChangedRegions.BoundsOf(list.Commands[^1], W, H, Text).IsEmpty, "a faint circle colours its place");
        list.Circle(new Vector2(100, 100), 20, new Color(1, 1, 1, 0));
        Assert.Equal(new PixelRect(0, 0, W, H), ChangedRegions.BoundsOf(list.Commands[0], W, H, Text));
        for (int i = 1; i < list.Count; i++)
            Assert.True(ChangedRegions.BoundsOf(list.Commands[i], W, H, Text).IsEmpty == (i != list.Count - 2), $"command {i}");
    }

    private static bool In(IReadOnlyList<PixelRect> regions, Vector2 p) => regions.Any(r => Holds(r, p));

    private static bool Holds(PixelRect r, Vector2 p) => p.X >= r.X0 && p.X < r.X1 && p.Y >= r.Y0 && p.Y < r.Y1;
}

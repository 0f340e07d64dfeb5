/*
 * Tests DrawBands.Of, which turns a run of draw commands into the bands of rows, counted from the
 * bottom, that they may colour. Each test fills a DrawList, passes its commands with a start, an
 * end and a target height of 960, and reads the (Bottom, Top) pairs from a list it hands in. The
 * first test only asks that a band is large enough, while the other two fix the exact rows.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class DrawBandsTests
{
    private static readonly Sprite Dot = new(new global::Platform.Drawing.Texture2D(2, 2, "dot"), new RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f));

    /// <summary>Each case: one command and the rows (origin at the bottom) it must cover.</summary>
    public static TheoryData<string, Action<DrawList>, float, float> Commands => new()
    {
        { "rect", l => l.Rect(new RectF(10, 100, 50, 20), Color.White), 100, 120 },
        { "sprite", l => l.Sprite(Dot, new RectF(10, 300, 8, 30), Color.White), 300, 330 },
        { "circle", l => l.Circle(new Vector2(50, 500), 22, Color.White), 478, 522 },
        { "circle outline", l => l.CircleOutline(new Vector2(50, 500), 20, 3, Color.White), 480, 520 },
        { "rounded outline, stroked outside", l => l.RoundedRectOutline(new RectF(0, 200, 90, 40), 8, 4, Color.White), 196, 244 },
        { "thick line", l => l.Line(new Vector2(0, 50), new Vector2(90, 70), 6, Color.White), 47, 73 },
        { "triangle", l => l.Triangle(new Vector2(0, 10), new Vector2(9, 40), new Vector2(5, 25), Color.White), 10, 40 },
        { "text below its top", l => l.Text("Score", new Vector2(10, 900), 20, Color.Black), 880, 900 },
        { "two lines of text", l => l.Text("Clean\nboard", new Vector2(10, 900), 20, Color.Black), 860, 900 },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void ABandCoversWhatTheCommandColours(string what, Action<DrawList> add, float low, float high)
    {
        var list = new DrawList();
        add(list);
        var bands = new List<(int Bottom, int Top)>();
        DrawBands.Of(list.Commands, 0, list.Count, 960, bands);
        var band = Assert.Single(bands);
        // A band may reach further than the rows coloured, but never less: for rows 100 to 120, a
        // band of 98 to 122 passes and one of 101 to 122 does not.
        Assert.True(band.Bottom <= low && band.Top >= high, $"{what}: {band} misses {low}..{high}");
    }

    [Fact]
    public void NearBandsMergeFarOnesStayApartAndAllStayOnTheTarget()
    {
        var list = new DrawList();
        list.Rect(new RectF(0, 900, 540, 100), Color.White);   // past the top
        list.Rect(new RectF(0, 880, 540, 10), Color.White);    // touches it
        list.Rect(new RectF(0, -20, 540, 60), Color.White);    // past the bottom
        list.Rect(new RectF(0, 400, 10, 10), Color.White);     // alone in the middle
        var bands = new List<(int Bottom, int Top)>();
        DrawBands.Of(list.Commands, 0, list.Count, 960, bands);
        // Bands come lowest first, with 2 rows added on each side, then cut to 0..960: 400..410
        // becomes 398..412, and -20..40 becomes 0..42. The two top rects have 10 rows between
        // them, 890 to 900, and still share one band.
        Assert.Equal(new[] { (0, 42), (398, 412), (878, 960) }, bands);
    }

    [Fact]
    public void OnlyTheRunsOwnCommandsCount()
    {
        var list = new DrawList();
        list.Rect(new RectF(0, 100, 10, 10), Color.White);
        list.Rect(new RectF(0, 500, 10, 10), Color.White);
        list.Rect(new RectF(0, 800, 10, 10), Color.White);
        var bands = new List<(int Bottom, int Top)>();
        // The 2 is the end of the run, itself left out, not a count: as a count it would take in
        // the rect at 800 and give a second band.
        DrawBands.Of(list.Commands, 1, 2, 960, bands);
        Assert.Equal(new[] { (498, 512) }, bands);
    }
}

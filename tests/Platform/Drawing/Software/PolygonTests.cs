/*
 * Checks which pixels a Polygon covers, mostly by filling the same shape in two ways and requiring
 * identical results. A polygon is first given its corners through Set or SetRound, after which
 * Row0 and Row1 bound its rows and Span gives one row's columns, from the first up to but not
 * including the second. Rectangles are compared with a five-cornered twin, and other shapes with a
 * polygon forced to sort its edges. Fixed spans and the rounding in FirstCentre are checked
 * against worked values, so an error shared by both ways can still show.
 */
using System.Numerics;
using Platform.Drawing.Software;

namespace Tests.Platform.Drawing.Software;

public class PolygonTests
{
    // Upright rectangles at whole, half and other fractional pixels, in both windings, some thinner than a pixel.
    public static TheoryData<float, float, float, float, bool> Rectangles => new()
    {
        { 10f, 20f, 60f, 70f, false },
        { 10.5f, 20.5f, 60.5f, 70.5f, true },
        { 3.25f, -4.75f, 48.4f, 40.49f, false },
        { -12.6f, 7.51f, 0.49f, 9.5f, true },
        { 5.4f, 5.4f, 5.6f, 30f, false },
        { 100.01f, 0.2f, 100.99f, 0.8f, true },
    };

    /// <summary>
    /// The two outlines enclose the same area, so the extra corner must not move any bound. For the
    /// sliver from x 5.4 to 5.6, the bounds are ceil(4.9) = 5 and ceil(5.1) = 6, leaving column 5
    /// alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rectangles))]
    public void AnUprightRectangleCoversWhatTheSameShapeCutAtMoreCornersCovers(float left, float top, float right, float bottom, bool reversed)
    {
        Vector2[] corners = [new(left, top), new(left, bottom), new(right, bottom), new(right, top)];
        // The same rectangle with a corner halfway down its left side: three edges, found row by row.
        Vector2[] cut = [new(left, top), new(left, (top + bottom) / 2), new(left, bottom), new(right, bottom), new(right, top)];
        if (reversed)
        {
            Array.Reverse(corners);
            Array.Reverse(cut);
        }
        var rectangle = new Polygon();
        var general = new Polygon();
        rectangle.Set(corners);
        general.Set(cut);

        Assert.Equal((general.Row0, general.Row1), (rectangle.Row0, rectangle.Row1));
        // Starts two rows early and ends two rows late, so both must also agree on rows outside
        // the shape.
        for (int row = general.Row0 - 2; row < general.Row1 + 2; row++)
        {
            bool some = general.Span(row, out int g0, out int g1);
            Assert.Equal(some, rectangle.Span(row, out int r0, out int r1));
            // Columns are compared only for a covered row; for an empty one just the false result
            // has to match.
            if (some)
                Assert.Equal((g0, g1), (r0, r1));
        }
    }

    [Fact]
    public void ARectangleSetAfterASlantedShapeAndBackCoversItsOwnSpans()
    {
        // One polygon takes all three shapes in turn, so anything left over from an earlier Set
        // would show in a later span.
        var polygon = new Polygon();
        polygon.Set([new Vector2(2f, 2f), new Vector2(12f, 2f), new Vector2(30f, 20f), new Vector2(8f, 20f)]);
        Assert.True(polygon.Span(10, out int s0, out int s1));
        // At row 10's centre, y 10.5, the sides lie near x 4.8 and at x 20.5, about 15 columns
        // apart.
        Assert.True(s1 - s0 > 10);

        polygon.Set([new Vector2(4.5f, 4.5f), new Vector2(4.5f, 9.5f), new Vector2(7.5f, 9.5f), new Vector2(7.5f, 4.5f)]);
        Assert.True(polygon.Span(6, out int x0, out int x1));
        // A centre exactly on the left side counts and one on the right side does not: 4.5 gives
        // column 4, while 7.5 gives the end 7, so columns 4 to 6 are covered.
        Assert.Equal((4, 7), (x0, x1));

        polygon.Set([new Vector2(0f, 0f), new Vector2(10f, 0f), new Vector2(0f, 10f)]);
        Assert.True(polygon.Span(2, out int t0, out int t1));
        // Row 2 is measured at y 2.5, where the slanted side is at x 10 - 2.5 = 7.5, hence the end
        // 7.
        Assert.Equal((0, 7), (t0, t1));
    }

    /// <summary>
    /// Spaces the corners evenly from the angle given in radians, without repeating the first at
    /// the end.
    /// </summary>
    private static Vector2[] Round(float cx, float cy, float radius, int corners, float from = 0)
    {
        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float angle = from + 2 * MathF.PI * i / corners;
            points[i] = new Vector2(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
        }
        return points;
    }

    // Convex shapes whose sides are read round their points, and shapes that are not convex or repeat a corner,
    // whose edges are sorted: circles of many chords at fractional centres, turned quads, triangles, a rectangle
    // with rounded corners, a bow tie, a corner given twice, a crown whose side has two edges starting at one height.
    public static TheoryData<string, Vector2[]> Shapes => new()
    {
        { "a circle of 24 chords", Round(20.3f, 15.1f, 22f, 24) },
        { "a circle of 12 chords", Round(5.5f, 7.25f, 4.6f, 12) },
        { "a circle of 64 chords", Round(-3.7f, 40.49f, 37f, 64) },
        { "a circle turned from its first corner", Round(11f, 9f, 8f, 20, 0.3f) },
        { "a circle so far down that corners round to one height", Round(6.1f, 3e6f, 3f, 12) },
        { "a circle of 4 chords", Round(2.6f, 3.3f, 0.4f, 4) },
        { "a turned quad", [new(2.2f, 5.1f), new(9.7f, 1.4f), new(14.3f, 10.6f), new(6.8f, 14.2f)] },
        { "a triangle", [new(0f, 0f), new(10f, 0f), new(0f, 10f)] },
        { "a triangle pointing down", [new(1.5f, 2.5f), new(19.25f, 3.1f), new(8.8f, 17.9f)] },
        { "rounded corners", [new(2f, 0f), new(8f, 0f), new(10f, 2f), new(10f, 8f), new(8f, 10f), new(2f, 10f), new(0f, 8f), new(0f, 2f)] },
        { "a bow tie", [new(0f, 0f), new(10f, 10f), new(10f, 0f), new(0f, 10f)] },
        { "a corner given twice", [new(0f, 0f), new(10f, 0f), new(10f, 0f), new(12f, 8f), new(3f, 12f)] },
        { "a crown, two edges of a side from one height", [new(0f, 0f), new(4f, 10f), new(8f, 0f), new(12f, 10f), new(12f, 20f), new(0f, 20f)] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AShapeReadRoundItsPointsCoversWhatItsSortedEdgesCover(string what, Vector2[] points)
    {
        // Set as any shape, and as a circle's corners (taken as one where they are, else set as any).
        foreach (var winding in new[] { points, points.Reverse().ToArray() })
            foreach (bool round in new[] { false, true })
            {
                var read = new Polygon();
                // The reference: it is filled through Set even when the other polygon uses
                // SetRound.
                var sorted = new Polygon { AlwaysSort = true };
                if (round)
                    read.SetRound(winding);
                else
                    read.Set(winding);
                sorted.Set(winding);
                Assert.True((sorted.Row0, sorted.Row1) == (read.Row0, read.Row1), what);
                for (int row = sorted.Row0 - 2; row < sorted.Row1 + 2; row++)
                {
                    bool some = sorted.Span(row, out int s0, out int s1);
                    Assert.True(some == read.Span(row, out int r0, out int r1) && (!some || (s0, s1) == (r0, r1)),
                        $"{what}{(round ? ", as a circle" : "")}: row {row} is {r0}-{r1}, sorted {s0}-{s1}.");
                }
            }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.5000001f)]
    [InlineData(0.4999999f)]
    [InlineData(1.5f)]
    [InlineData(7.25f)]
    [InlineData(-0.25f)]
    [InlineData(-0.5f)]
    [InlineData(-1.75f)]
    [InlineData(-2.5f)]
    [InlineData(1048576.5f)]
    [InlineData(1048577f)]
    [InlineData(-1048575.5f)]
    [InlineData(-1048576f)]
    [InlineData(-1048577f)]
    [InlineData(3e9f)]
    [InlineData(-3e9f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void TheFirstCentreIsXLessAHalfRoundedUpWithinReach(float x)
    {
        // Clamping comes before the cast, so 3e9 and the infinities become plus or minus 1048576
        // instead of overflowing an int. Just around a half, 0.5 gives 0 but 0.5000001 gives 1.
        // NaN passes through the clamp, so its expected value is whatever the cast yields.
        int expected = (int)Math.Clamp(MathF.Ceiling(x - 0.5f), -1 << 20, 1 << 20);
        Assert.Equal(expected, Polygon.FirstCentre(x));
    }
}

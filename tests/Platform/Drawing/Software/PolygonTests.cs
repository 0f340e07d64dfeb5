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
        for (int row = general.Row0 - 2; row < general.Row1 + 2; row++)
        {
            bool some = general.Span(row, out int g0, out int g1);
            Assert.Equal(some, rectangle.Span(row, out int r0, out int r1));
            if (some)
                Assert.Equal((g0, g1), (r0, r1));
        }
    }

    [Fact]
    public void ARectangleSetAfterASlantedShapeAndBackCoversItsOwnSpans()
    {
        var polygon = new Polygon();
        polygon.Set([new Vector2(2f, 2f), new Vector2(12f, 2f), new Vector2(30f, 20f), new Vector2(8f, 20f)]);
        Assert.True(polygon.Span(10, out int s0, out int s1));
        Assert.True(s1 - s0 > 10);

        polygon.Set([new Vector2(4.5f, 4.5f), new Vector2(4.5f, 9.5f), new Vector2(7.5f, 9.5f), new Vector2(7.5f, 4.5f)]);
        Assert.True(polygon.Span(6, out int x0, out int x1));
        Assert.Equal((4, 7), (x0, x1));

        polygon.Set([new Vector2(0f, 0f), new Vector2(10f, 0f), new Vector2(0f, 10f)]);
        Assert.True(polygon.Span(2, out int t0, out int t1));
        Assert.Equal((0, 7), (t0, t1));
    }
}

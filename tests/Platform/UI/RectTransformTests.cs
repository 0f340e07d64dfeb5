/*
 * Checks how RectTransform turns anchors, pivot, anchored position and size delta into a
 * rectangle, how CanvasScaler picks the canvas scale, and how points convert between screen,
 * canvas and element. The rect tests build a UiFixture, whose canvas is scaled from 1080 x 1920,
 * place nodes on it and compare what they read with numbers worked out by hand. Screen y grows
 * upwards, so a rect's X and Y are its lower left corner. ScreenRect lays out by itself; tests
 * that write LocalPosition or LocalScale call Layout before they read.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Tests.Platform.UI;

public class RectTransformTests
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta; expected screen rect (x, y, w, h) at
    // 1080 x 1920 (scale 1) and at 540 x 1200 matched on width (scale 0.5, canvas 1080 x 2400).
    public static TheoryData<float[], float[], float[]> Cases => new()
    {
        // centred, fixed size
        { new[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100 }, new[] { 440f, 910, 200, 100 }, new[] { 220f, 575, 100, 50 } },
        // top left corner, pivot top left, inset
        { new[] { 0f, 1, 0, 1, 0, 1, 20, -30, 300, 120 }, new[] { 20f, 1770, 300, 120 }, new[] { 10f, 1125, 150, 60 } },
        // stretched over the whole canvas: offsets (10, 20) and (-30, -40)
        { new[] { 0f, 0, 1, 1, .5f, .5f, -10, -10, -40, -60 }, new[] { 10f, 20, 1040, 1860 }, new[] { 5f, 10, 520, 1170 } },
        // bottom bar stretched horizontally with 50 margins, pivot bottom centre
        { new[] { 0f, 0, 1, 0, .5f, 0, 0, 50, -100, 200 }, new[] { 50f, 50, 980, 200 }, new[] { 25f, 25, 490, 100 } },
        // right middle, pivot right middle
        { new[] { 1f, .5f, 1, .5f, 1, .5f, -10, 100, 80, 80 }, new[] { 990f, 1020, 80, 80 }, new[] { 495f, 630, 40, 40 } },
        // pivot bottom left at an anchor inside the canvas
        { new[] { .25f, .75f, .25f, .75f, 0, 0, 0, 0, 100, 100 }, new[] { 270f, 1440, 100, 100 }, new[] { 135f, 900, 50, 50 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotAndSizeGiveTheExpectedRectAtTwoScreenSizes(float[] setup, float[] atReference, float[] atSmall)
    {
        foreach (var (w, h, expected) in new[] { (1080, 1920, atReference), (540, 1200, atSmall) })
        {
            using var ui = new UiFixture(w, h);
            // The ten numbers go in as five pairs. Stretched case: the offsets come from position
            // and size delta through the pivot, min = -10 + 40 / 2 = 10 and -10 + 60 / 2 = 20. On
            // the small screen the canvas is 2400 high, so the height is (2400 - 60) * 0.5 = 1170.
            var rt = ui.Node("r").Set(new Vector2(setup[0], setup[1]), new Vector2(setup[2], setup[3]),
                new Vector2(setup[4], setup[5]), new Vector2(setup[6], setup[7]), new Vector2(setup[8], setup[9]));
            var r = ui.ScreenRect(rt);
            Assert.Equal(expected[0], r.X, 2);
            Assert.Equal(expected[1], r.Y, 2);
            Assert.Equal(expected[2], r.Width, 2);
            Assert.Equal(expected[3], r.Height, 2);
        }
    }

    /// <summary>
    /// Match 0 takes the width ratio alone and match 1 the height ratio: 1200 / 1920 = 0.625.
    /// Between them the ratios blend as powers, not as a plain average: ratios 1 and 1.25 at 0.5
    /// give the square root of 1.25, 1.118, where an average would give 1.125.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 1200, 0f, 0.5f)]
    [InlineData(540, 1200, 1f, 0.625f)]
    [InlineData(1080, 2400, 0.5f, 1.1180340f)]
    public void ScalerMatchesWidthOrHeight(int w, int h, float match, float expected)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ComputeScale(w, h), 4);
    }

    /// <summary>
    /// Expand takes the smaller of the two ratios and Shrink the larger: 540 x 1200 has ratios 0.5
    /// and 0.625, so the modes give 0.5 and 0.625.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 540, 1200, 0.5f)]
    [InlineData(ScreenMatchMode.Expand, 1080, 960, 0.5f)]
    [InlineData(ScreenMatchMode.Shrink, 540, 1200, 0.625f)]
    [InlineData(ScreenMatchMode.Shrink, 2160, 1920, 2f)]
    public void ScalerExpandsOrShrinksToTheReferenceArea(ScreenMatchMode mode, int w, int h, float expected)
    {
        // The match value is set to show that these modes ignore it: blended at 0.5, the 540 x
        // 1200 case would give about 0.559.
        var scaler = new CanvasScaler { ScreenMatchMode = mode, MatchWidthOrHeight = 0.5f };
        Assert.Equal(expected, scaler.ComputeScale(w, h), 4);
    }

    [Fact]
    public void OffsetsAndStretchAgreeAndNestedRectsFollowTheirParent()
    {
        using var ui = new UiFixture();
        var parent = ui.Node("parent").Set(new Vector2(.5f), new Vector2(.5f), new Vector2(.5f), new Vector2(100, 0), new Vector2(400, 400));
        // Stretch takes insets from the parent's edges, so right and top come back negated in
        // OffsetMax. The size is what the insets leave of 400 x 400: 400 - 10 - 30 = 360 and 400 -
        // 20 - 40 = 340.
        var child = ui.Node("child", parent).Stretch(left: 10, bottom: 20, right: 30, top: 40);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
        Assert.Equal(new Vector2(360, 340), child.Size);
        var r = ui.ScreenRect(child);
        // Worked from the screen centre (540, 960): the parent's offset of 100, back by half its
        // size of 400, then the child's own left and bottom insets, which puts the corner at (450,
        // 780).
        Assert.Equal(new RectF(540 + 100 - 200 + 10, 960 - 200 + 20, 360, 340), r);

        // Only the parent changes. The child's insets hold, so its width becomes 600 - 40 = 560.
        parent.SizeDelta = new Vector2(600, 400);
        Assert.Equal(560, ui.ScreenRect(child).Width, 3);
    }

    [Fact]
    public void AMoveOfTheTransformIsTakenIntoTheAnchoredPosition()
    {
        using var ui = new UiFixture();
        var rt = ui.Node("r");
        rt.AnchoredPosition = new Vector2(10, 10);
        // Writing the transform leaves the rect's own fields behind until a layout takes the
        // difference over: (10, 10) + (5, -5) = (15, 5).
        rt.Transform.LocalPosition += new Vector3(5, -5, 0);   // as a position tween would
        ui.Layout();
        Assert.Equal(new Vector2(15, 5), rt.AnchoredPosition);
    }

    [Fact]
    public void ScreenAndLocalPointsConvertBothWays()
    {
        using var ui = new UiFixture(540, 960);
        var rt = ui.Node("r").Set(new Vector2(0), new Vector2(0), new Vector2(0), new Vector2(100, 200), new Vector2(100, 100));
        rt.Transform.LocalScale = new Vector3(2, 2, 1);
        ui.Layout();
        // The element's corner is at screen (50, 100), half of its canvas position, so the point
        // lies 10 pixels in on both axes. Dividing by 0.5 * 2 leaves 10 local units.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(60, 110), null, out var local));
        Assert.Equal(new Vector2(10, 10), local);   // canvas scale 0.5 and local scale 2 cancel
        var corners = rt.GetWorldCorners();
        // Corner 0 is the lower left and corner 2 the upper right. A side of 100 units spans 100 *
        // 0.5 * 2 = 100 pixels, from 50 to 150 across.
        Assert.Equal(new Vector3(50, 100, 0), corners[0]);
        Assert.Equal(new Vector3(150, 200, 0), corners[2]);
        // Canvas points know only the canvas scale; the element's local scale of 2 plays no part
        // here.
        Assert.Equal(new Vector2(100, 200), ui.Canvas.ScreenToCanvasPoint(new Vector2(50, 100)));
        Assert.Equal(new Vector2(50, 100), ui.Canvas.CanvasToScreenPoint(new Vector2(100, 200)));
    }

    [Fact]
    public void ARectFollowsItsParentWhenMovedOrWhenTheParentsRectGoes()
    {
        using var ui = new UiFixture();
        var wide = ui.Node("wide").Set(new Vector2(.5f), new Vector2(.5f), new Vector2(.5f), Vector2.Zero, new Vector2(400, 100));
        var tall = ui.Node("tall").Set(new Vector2(.5f), new Vector2(.5f), new Vector2(.5f), Vector2.Zero, new Vector2(100, 300));
        // Anchors from zero to one with no size delta make the child's size exactly its parent's,
        // so the size tells which parent rect is in use.
        var child = ui.Node("child", wide).Set(Vector2.Zero, Vector2.One, new Vector2(.5f), Vector2.Zero, Vector2.Zero);
        Assert.Equal(new Vector2(400, 100), child.Size);

        // With worldPositionStays false the anchors and offsets are kept as they are, and the
        // child takes on the new parent's size instead of holding its old place.
        child.Transform.SetParent(tall.Transform, worldPositionStays: false);
        Assert.Same(tall, child.ParentRect);
        Assert.Equal(new Vector2(100, 300), child.Size);

        // The parent object stays, its rect goes: the child has no parent rect any more.
        EngineObject.Destroy(tall);
        // The step lets the destruction take effect before the child is read. With no parent rect
        // the anchors span nothing, so only the zero size delta is left.
        ui.Host.Step();
        Assert.Null(child.ParentRect);
        Assert.Equal(Vector2.Zero, child.Size);
    }
}

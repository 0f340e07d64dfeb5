/*
 * Checks where layout groups and size fitters put their children, by comparing screen rects with
 * sums worked out by hand. Most tests take a 600 x 400 parent from Parent, add a group, fill it
 * through Children and read ScreenRect. Settings are changed between reads without a call to
 * Layout, so ScreenRect must reflect the latest ones. Y grows upwards and a rect is named by its
 * bottom left corner, so stacking from the top counts down from 1160.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Tests.Platform.UI;

public class LayoutTests
{
    /// <summary>
    /// The nodes are made in index order, which is also the order the groups place them in. The
    /// size lasts only along an axis the group does not control.
    /// </summary>
    private static RectTransform[] Children(UiFixture ui, RectTransform parent, int count, Vector2 size)
    {
        var list = new RectTransform[count];
        for (int i = 0; i < count; i++)
        {
            list[i] = ui.Node("c" + i, parent);
            list[i].SizeDelta = size;
        }
        return list;
    }

    // Positions are the children's screen rects: the parent is 600 x 400 with its bottom left at (240, 760).
    private static (UiFixture, RectTransform) Parent()
    {
        // Ownership passes to the caller: each test disposes the fixture through its own using
        // declaration.
        var ui = new UiFixture();
        var parent = ui.Node("p").Set(new Vector2(.5f), new Vector2(.5f), new Vector2(.5f), Vector2.Zero, new Vector2(600, 400));
        return (ui, parent);
    }

    [Fact]
    public void VerticalGroupStacksWithPaddingAndSpacingAndControlsWidth()
    {
        var (ui, parent) = Parent();
        using var _ = ui;
        var g = parent.GameObject.AddComponent<VerticalLayoutGroup>();
        g.Padding = new RectOffset(10, 20, 30, 0);
        g.Spacing = 5;
        g.ChildForceExpandHeight = false;
        g.ChildControlHeight = false;
        var c = Children(ui, parent, 3, new Vector2(50, 40));
        // The width is 600 less the side paddings of 10 and 20, which replaces the child's 50.
        // Each further child sits 45 lower, its height of 40 plus the spacing of 5.
        Assert.Equal(new RectF(250, 1160 - 30 - 40, 570, 40), ui.ScreenRect(c[0]));
        Assert.Equal(new RectF(250, 1160 - 30 - 85, 570, 40), ui.ScreenRect(c[1]));
        Assert.Equal(new RectF(250, 1160 - 30 - 130, 570, 40), ui.ScreenRect(c[2]));
        // Top padding 30, three heights of 40 and two gaps of 5 make 160; the bottom padding is 0.
        Assert.Equal(30 + 3 * 40 + 2 * 5, g.PreferredHeight, 3);
    }

    /// <summary>Groups lay out their children every frame: doing it again must leave no garbage behind, also where a
    /// group's sizes are asked while it lays out (a row in a column that sizes by it, a reversed row, a grid).</summary>
    [Fact]
    public void LayingOutGroupsAgainAllocatesNothing()
    {
        var (ui, parent) = Parent();
        using var _ = ui;
        parent.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var lines = Children(ui, parent, 2, new Vector2(50, 40));
        var (row, cells) = (lines[0], lines[1]);
        var horizontal = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        (horizontal.ReverseArrangement, horizontal.ChildForceExpandWidth, horizontal.ChildControlWidth) = (true, false, false);
        var inRow = Children(ui, row, 3, new Vector2(30, 30));
        cells.GameObject.AddComponent<GridLayoutGroup>().CellSize = new Vector2(40, 40);
        Children(ui, cells, 5, new Vector2(10, 10));
        // A first pass does the work that is needed only once, so that the measured one is a plain
        // repetition.
        ui.Layout();

        // The counter covers this thread only, and nothing but the layout may stand between the
        // two readings, or its allocations would be counted as well.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Layout();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Reversed: the last child first, from the left.
        Assert.True(ui.ScreenRect(inRow[2]).X < ui.ScreenRect(inRow[1]).X && ui.ScreenRect(inRow[1]).X < ui.ScreenRect(inRow[0]).X);
    }

    [Fact]
    public void AChildWhoseMinimumIsWiderThanTheGroupKeepsItsMinimumInsteadOfBreakingTheLayout()
    {
        var (ui, parent) = Parent();
        using var _ = ui;
        var g = parent.GameObject.AddComponent<VerticalLayoutGroup>();
        g.ChildForceExpandHeight = false;
        g.ChildControlHeight = false;
        var wide = Children(ui, parent, 1, new Vector2(50, 40))[0];
        // The minimum of 700 exceeds the parent's 600, so the child has to stick out instead of
        // being squeezed.
        wide.GameObject.AddComponent<LayoutElement>().MinWidth = 700;
        Assert.Equal(700, ui.ScreenRect(wide).Width, 3);
    }

    [Fact]
    public void HorizontalGroupAlignsUncontrolledChildrenAndSharesSurplusByFlexibleSize()
    {
        var (ui, parent) = Parent();
        using var _ = ui;
        var g = parent.GameObject.AddComponent<HorizontalLayoutGroup>();
        g.Spacing = 10;
        g.ChildAlignment = TextAnchor.MiddleCenter;
        g.ChildControlWidth = g.ChildControlHeight = false;
        g.ChildForceExpandWidth = g.ChildForceExpandHeight = false;
        var c = Children(ui, parent, 2, new Vector2(100, 50));
        // 210 wide block centred in 600: starts at 195; vertically centred.
        Assert.Equal(new RectF(240 + 195, 760 + 175, 100, 50), ui.ScreenRect(c[0]));
        Assert.Equal(new RectF(240 + 305, 760 + 175, 100, 50), ui.ScreenRect(c[1]));

        g.ChildControlWidth = true;
        // Of the 600, the second child takes its preferred 90 and the gap 10. The remaining 500 go
        // to the first, the only one with a flexible width, so the second starts at 510.
        c[0].GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        c[1].GameObject.AddComponent<LayoutElement>().PreferredWidth = 90;
        Assert.Equal(500, ui.ScreenRect(c[0]).Width, 2);
        Assert.Equal(90, ui.ScreenRect(c[1]).Width, 2);
        Assert.Equal(240 + 510, ui.ScreenRect(c[1]).X, 2);
    }

    /// <summary>
    /// The grid has 3 columns or 3 rows for 6 children. Filled by rows, index 4 is column 1 of row
    /// 1; filled by columns, index 2 is the last row of column 0. From the lower right, index 0
    /// takes column 2 of row 1, the last cell of the 3 x 2 block.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 4, 1, 1)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 2, 0, 2)]
    [InlineData(GridCorner.LowerRight, GridAxis.Horizontal, 0, 2, 1)]
    public void GridPlacesChildrenInCells(GridCorner corner, GridAxis axis, int index, int col, int row)
    {
        var (ui, parent) = Parent();
        using var _ = ui;
        var g = parent.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 80);
        g.Spacing = new Vector2(10, 20);
        g.StartCorner = corner;
        g.StartAxis = axis;
        g.Constraint = axis == GridAxis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        g.ConstraintCount = 3;
        var c = Children(ui, parent, 6, new Vector2(10, 10));   // 3 columns or 3 rows, top left alignment
        var r = ui.ScreenRect(c[index]);
        // Cells repeat every 110 across and 100 down, spacing included. Column 1, row 1 gives
        // (350, 980).
        Assert.Equal(new RectF(240 + col * 110, 1160 - row * 100 - 80, 100, 80), r);
    }

    [Fact]
    public void FittersSizeToContentAndKeepAspect()
    {
        var (ui, parent) = Parent();
        using var _ = ui;
        var label = ui.Node("label", parent);
        var text = label.GameObject.AddComponent<Text>();
        text.Value = "Hello";
        text.FontSize = 50;
        var fit = label.GameObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        fit.VerticalFit = FitMode.PreferredSize;
        // Needed here because the label's size is read directly below, not through ScreenRect.
        ui.Layout();
        // Asking the same measurer keeps the expected size independent of the font in use.
        var expected = TextMeasure.Current.Measure("Hello", 50, false);
        Assert.Equal(expected.X, label.Size.X, 2);
        Assert.Equal(expected.Y, label.Size.Y, 2);

        var pic = ui.Node("pic", parent);
        var aspect = pic.GameObject.AddComponent<AspectRatioFitter>();
        aspect.AspectRatio = 2;
        aspect.AspectMode = AspectMode.FitInParent;
        // At an aspect of 2, the full width of 600 gives a height of 300, which leaves 50 above
        // and below.
        Assert.Equal(new RectF(240, 760 + 50, 600, 300), ui.ScreenRect(pic));
        aspect.AspectMode = AspectMode.EnvelopeParent;
        // Covering the height of 400 takes a width of 800, so 100 stick out on either side.
        Assert.Equal(new RectF(240 - 100, 760, 800, 400), ui.ScreenRect(pic));
    }
}

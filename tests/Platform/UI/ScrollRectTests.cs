/*
 * Exercises ScrollRect through a list of 20 button rows in a masked viewport, fed with the pointer
 * events a player would cause. List builds the scene and runs one frame, so the layout group and
 * the size fitter have sized the content before a test reads it. The content hangs by its top
 * edge, so AnchoredPosition.Y is the distance scrolled from the top: 0 at the start, ContentHeight
 * - 800 at the end. Each test takes ownership of the fixture that List returns and disposes it.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Tests.Platform.UI;

public class ScrollRectTests
{
    // A 600 x 800 viewport centred on the 1080 x 1920 canvas, with a vertical list of 20 rows of 100 and spacing 10.
    private static (UiFixture Ui, ScrollRect Scroll, RectTransform Content, Button[] Rows) List(MovementType movement)
    {
        // The fixture is not disposed here because it goes back to the caller, which must do so.
        var ui = new UiFixture();
        var view = ui.Panel("scroll", Vector2.Zero, new Vector2(600, 800));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        view.GameObject.AddComponent<RectMask2D>();
        // Anchored along the viewport's top edge with the pivot at the top: the content is as wide
        // as the viewport, and when the fitter makes it taller it grows downwards, so the scroll
        // offset stays the same.
        var content = ui.Node("content", view.RectTransform)
            .Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 0));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.Padding = new RectOffset(0, 0, 10, 10);
        // Rows keep their preferred height of 100 instead of sharing spare room, which
        // ContentHeight counts on.
        layout.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new Button[20];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = ui.Node("row" + i, content);
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 100;
            rows[i] = row.GameObject.AddComponent<Button>();
        }
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        // Without this frame the content would still have the zero height it was created with.
        ui.Host.Step();
        return (ui, scroll, content, rows);
    }

    private static readonly Vector2 Centre = new(540, 960);
    /// <summary>
    /// Top padding, 20 rows, 19 gaps between them and bottom padding: 10 + 2000 + 190 + 10 = 2210.
    /// The furthest scroll is therefore 2210 - 800 = 1410.
    /// </summary>
    private const float ContentHeight = 10 + 20 * 100 + 19 * 10 + 10;

    [Fact]
    public void ContentIsSizedByItsLayoutAndStartsAtTheTop()
    {
        var (ui, scroll, content, _) = List(MovementType.Clamped);
        using var _ui = ui;
        Assert.Equal(ContentHeight, content.Size.Y, 2);
        // The normalized position runs from 1 at the top to 0 at the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void ClampedContentNeverLeavesItsBounds()
    {
        var (ui, scroll, content, _) = List(MovementType.Clamped);
        using var _ui = ui;
        ui.Drag(Centre, Centre - new Vector2(0, 300));   // pull down past the top
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        // Both ends lie 390 from the centre, just inside the viewport's half height of 400, so the
        // press lands on the list. Seven such drags of 780 ask for 5460, well past the 1410 there
        // is.
        ui.Drag(Centre - new Vector2(0, 390), Centre + new Vector2(0, 390), steps: 3);
        for (int i = 0; i < 6; i++) ui.Drag(Centre - new Vector2(0, 390), Centre + new Vector2(0, 390), steps: 2);
        // Time for any movement left from the last release to die out, so that the resting place
        // is what gets compared.
        ui.Host.StepFrames(120);
        Assert.Equal(ContentHeight - 800, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ElasticContentSpringsBackAndInertiaCarriesOn()
    {
        var (ui, scroll, content, _) = List(MovementType.Elastic);
        using var _ui = ui;
        ui.Frame((PointerPhase.Down, Centre));
        // The pointer goes 240 down in four frames. An elastic list follows past its top, but by
        // less than the pointer moved, hence the bounds of -20 and -240.
        for (int i = 1; i <= 4; i++) ui.Frame((PointerPhase.Move, Centre - new Vector2(0, 60 * i)));
        Assert.True(content.AnchoredPosition.Y < -20, "pulled past the top while dragging");
        Assert.True(content.AnchoredPosition.Y > -240, "the pull is damped");
        ui.Frame((PointerPhase.Up, Centre - new Vector2(0, 240)));
        // Released beyond its edge, the content needs frames to spring back; the position is read
        // only once it has come to rest.
        ui.Host.StepFrames(90);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        // A quick upward flick keeps moving after the release.
        ui.Frame((PointerPhase.Down, Centre));
        for (int i = 1; i <= 4; i++) ui.Frame((PointerPhase.Move, Centre + new Vector2(0, 50 * i)));
        ui.Frame((PointerPhase.Up, Centre + new Vector2(0, 200)));
        // Taken after the release frame, so whatever is gained from here on comes from inertia and
        // not from the pointer.
        float atRelease = content.AnchoredPosition.Y;
        ui.Host.StepFrames(10);
        Assert.True(content.AnchoredPosition.Y > atRelease + 20);
        Assert.NotEqual(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void ScrollToBringsAnItemIntoViewAndStaysInsideTheContent()
    {
        var (ui, scroll, content, rows) = List(MovementType.Elastic);
        using var _ui = ui;
        var item = rows[15].RectTransform;
        // The row must start out of view, or the call below would have nothing to do.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(scroll.RectTransformOf(), ui.ScreenRect(item).Center));
        scroll.ScrollTo(item);
        var view = ui.ScreenRect(scroll.RectTransformOf());
        var r = ui.ScreenRect(item);
        Assert.True(r.YMin >= view.YMin - 0.01f && r.YMax <= view.YMax + 0.01f);
        // Row 15 ends 10 + 15 * 110 + 100 = 1760 below the content's top, so the list scrolls by
        // 1760 - 800 = 960 and no further.
        Assert.Equal(view.YMin, r.YMin, 1);   // the least movement: the item sits on the bottom edge

        // Row 19 ends at 2200, and the margin would ask for 2200 + 500 - 800 = 1900, which is held
        // to 1410.
        scroll.ScrollTo(rows[19].RectTransform, margin: 500);
        Assert.Equal(ContentHeight - 800, content.AnchoredPosition.Y, 2);   // never past the end
        scroll.ScrollTo(rows[0].RectTransform);
        Assert.Equal(10, content.AnchoredPosition.Y, 2);   // row 0 on the top edge, the padding above it out of view
    }

    [Fact]
    public void DraggingTheListCancelsTheClickOfTheRowUnderThePointer()
    {
        var (ui, _, content, rows) = List(MovementType.Clamped);
        using var _ui = ui;
        int clicks = 0;
        // The rows share one counter, so a click on any of them is seen, whichever row the drag
        // has brought under the pointer.
        foreach (var row in rows) row.OnClick.AddListener(() => clicks++);
        ui.Drag(Centre, Centre + new Vector2(0, 200));
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y > 150);
        // A press without movement still clicks, so the drag cancelled only its own click.
        ui.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheWheelScrollsAndRowsOutsideTheViewportAreNotHit()
    {
        var (ui, _, content, rows) = List(MovementType.Clamped);
        using var _ui = ui;
        // The event carries the pointer over the list as well as the wheel value. Negative values
        // scroll towards the end, here by 60 units for each 1.
        ui.Pointer(PointerPhase.Move, Centre, scroll: -2);
        ui.Host.Step();
        Assert.Equal(120, content.AnchoredPosition.Y, 2);
        // Row 19 lies far below the viewport: the point where it would be hits nothing.
        var below = new Vector2(540, 960 - 450);
        // The viewport ends at y 560, 50 above this point. After scrolling by 120 the content's
        // top is at 1480, so the point is 970 down, inside row 8 (890 to 990): a row does lie
        // there, and clipping keeps it from being hit.
        Assert.False(ui.Events.Raycast(below).IsValid);
        _ = rows;
    }
}

internal static class ScrollTestExtensions
{
    /// <summary>
    /// Looks the rect up through the game object the ScrollRect sits on, which is the viewport in
    /// these tests.
    /// </summary>
    public static RectTransform RectTransformOf(this ScrollRect s) => RectTransform.Of(s.GameObject);
}

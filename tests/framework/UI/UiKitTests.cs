/*
 * Checks the UI building helpers by making small screens on a headless host and measuring what
 * comes out. UiKit calls create the objects, and Bounds then runs a layout and gives a rectangle
 * in screen pixels. Sizes are passed to UiKit in reference units of a 1080 x 1920 screen, so
 * expectations are written as ratios or scaled values. Layout does not follow changes by itself in
 * these tests, so it has to be run again before each measurement.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;
using Vantor.Common.UI;

namespace Tests.framework.UI;

public class UiKitTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Counts the presses that reach it, so a test can tell whether the template's component or the
    /// copy's was called.
    /// </summary>
    private sealed class Answers : Behaviour
    {
        public int Yes;

        public void Accept() => Yes++;
    }

    private RectF Bounds(RectTransform rect)
    {
        // Positions are stale after an object is created or changed until a layout has run, so
        // measuring always starts with one.
        UISystem.UpdateLayout(_host.Engine);
        return RectTransformUtility.ScreenBounds(rect, null);
    }

    [Fact]
    public void ABoundButtonOfACopyCallsTheCopysComponent()
    {
        var (template, root) = UiKit.PopUpRoot("Template");
        var answers = template.AddComponent<Answers>();
        // The action receives its component as an argument and, being static, captures nothing.
        // That lets a copy pass its own Answers; a lambda holding on to answers would keep calling
        // the template's.
        UiKit.Button(root, "Yes", "Yes", "green", UiKit.Centre, Vector2.Zero).Bind(answers, static t => t.Accept());

        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        copy.GetComponentInChildren<Button>()!.OnClick.Invoke();

        Assert.Equal(1, copy.GetComponent<Answers>()!.Yes);
        Assert.Equal(0, answers.Yes);
    }

    /// <summary>
    /// A sprite with a border is stretched in slices, so it may take on any shape. One without is
    /// drawn whole and would be distorted unless its aspect is kept.
    /// </summary>
    [Theory]
    [InlineData("button_green", ImageType.Sliced, false)]
    [InlineData("popup_panel", ImageType.Sliced, false)]
    [InlineData("star_yellow", ImageType.Simple, true)]
    [InlineData("close_red", ImageType.Simple, true)]
    public void SpritesWithABorderAreSlicedAndOthersKeepTheirAspect(string name, ImageType type, bool aspect)
    {
        var (_, root) = UiKit.Screen("Screen");
        var image = UiKit.Sprite(UiKit.Stretch("Face", root), name);
        Assert.Equal(type, image.Type);
        Assert.Equal(aspect, image.PreserveAspect);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    public void ReferenceUnitsScaleWithTheScreen(int width, int height)
    {
        _host.Engine.Screen.Resize(width, height);
        var (_, root) = UiKit.Screen("Screen");
        // 540 x 480 units are half the reference width and a quarter of its height. On a 540 x 960
        // screen that comes to 270 x 240 pixels.
        var half = UiKit.Place("Half", root, new Vector2(0, 1), Vector2.Zero, new Vector2(540, 480), pivot: new Vector2(0, 1));
        var bounds = Bounds(half);
        Assert.Equal(width / 2f, bounds.Width, 1);
        Assert.Equal(height / 4f, bounds.Height, 1);
    }

    [Fact]
    public void ASwitchMovesItsKnobToTheSideOfItsValue()
    {
        var (_, root) = UiKit.Screen("Screen");
        var toggle = UiKit.Switch(root, "Music", on: false);
        var knob = toggle.Transform.Find("Knob")!.GameObject.GetComponent<RectTransform>()!;
        // The pill's width in pixels stands for its 150 units, so the expected travel holds at
        // whatever scale the canvas has.
        float width = Bounds(toggle.RectTransform).Width;
        float off = Bounds(knob).Center.X;
        // Setting the value is enough to move the knob; the next Bounds call lays it out before
        // measuring.
        toggle.IsOn = true;
        float on = Bounds(knob).Center.X;
        // The knob travels the pill's length less its own: 150 - 2 x 38 of 150 units.
        Assert.Equal(width * 74 / 150, on - off, 1);
    }

    [Fact]
    public void AScrollListsContentGrowsWithItsRows()
    {
        var (_, root) = UiKit.Screen("Screen");
        var frame = UiKit.Place("Frame", root, UiKit.Centre, Vector2.Zero, new Vector2(800, 400));
        var content = UiKit.ScrollList(frame, "List", spacing: 10);
        for (int i = 0; i < 5; i++)
            UiKit.Row(content, "Row " + i, 100);
        // Called for its layout pass alone, and the rectangle is dropped. The content's height is
        // then 500 + 40 + 16 = 556 units, more than the 400 of its frame.
        Bounds(content);
        // Five rows, four gaps and the padding of 8 above and below.
        Assert.Equal(5 * 100 + 4 * 10 + 16, content.Rect.Height, 1);
    }
}

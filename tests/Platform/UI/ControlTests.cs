/*
 * Tests interface controls and drawing through UiFixture, which supplies a canvas root, panels and
 * simulated taps on a headless host. A typical test builds elements, steps a frame or sends input,
 * then reads either the control's state and events or the draw commands of the last frame.
 * Stepping matters, since queued text and keys take effect in a frame and the command list belongs
 * to the frame last drawn. Expected coordinates are worked out from a screen centre of (540, 960)
 * and the sizes given to the panels.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Tests.Platform.UI;

public class ControlTests
{
    /// <summary>
    /// The pixel on which a panel at Vector2.Zero is centred; taps are given as offsets from it, in
    /// the same units as the panels' positions.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void ToggleNotifiesOnlyRealChangesAndTheGroupKeepsOneOn()
    {
        using var ui = new UiFixture();
        var group = ui.Root.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<(int, bool)>();
        for (int i = 0; i < 3; i++)
        {
            var t = ui.Panel("t" + i, new Vector2(-300 + 300 * i, 0), new Vector2(200, 200)).GameObject.AddComponent<Toggle>();
            // The initial state is set silently, before the group and the listener are attached,
            // so that the list of changes starts empty.
            t.SetIsOnWithoutNotify(i == 0);
            t.Group = group;
            // The listener needs its own copy: a for loop has one variable for the whole loop, and
            // it would read 3 by the time a tap arrives.
            int k = i;
            t.OnValueChanged.AddListener(v => changes.Add((k, v)));
            toggles[i] = t;
        }
        toggles[0].IsOn = true;
        Assert.Empty(changes);

        // Hits the third toggle, placed at -300 + 300 * 2 = 300. The group switches the old one
        // off before the new one reports on, and the listener sees that order.
        ui.Tap(Centre + new Vector2(300, 0));
        Assert.Equal(new[] { (0, false), (2, true) }, changes);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));

        changes.Clear();
        ui.Tap(Centre + new Vector2(300, 0));   // the only one on stays on
        Assert.True(toggles[2].IsOn);
        Assert.Empty(changes);
        // With this set, the same tap that was just ignored turns the last toggle off and
        // notifies.
        group.AllowSwitchOff = true;
        ui.Tap(Centre + new Vector2(300, 0));
        Assert.Equal(new[] { (2, false) }, changes);
    }

    [Fact]
    public void AnInputFieldTakesTypingOnceTappedAndEndsItsEditOnReturnOrATapElsewhere()
    {
        using var ui = new UiFixture();
        var field = ui.Panel("field", Vector2.Zero, new Vector2(600, 120)).GameObject.AddComponent<InputField>();
        field.TextComponent = ui.Node("text", field.RectTransform).Stretch().GameObject.AddComponent<Text>();
        field.Placeholder = ui.Node("hint", field.RectTransform).Stretch().GameObject.AddComponent<Text>();
        field.CharacterLimit = 8;
        var ended = new List<string>();
        var changed = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.OnValueChanged.AddListener(changed.Add);
        var input = ui.Host.Engine.Input;

        // Typing before the field is tapped goes nowhere.
        input.QueueText("no");
        ui.Frame();
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder.GameObject.ActiveSelf);

        ui.Tap(Centre);
        Assert.True(field.IsFocused);
        Assert.False(field.Placeholder.GameObject.ActiveSelf);
        // Twelve characters; without the tab eleven remain, and the limit of 8 cuts them to
        // "Soupis g".
        input.QueueText("Soup\tis good");
        ui.Frame();
        // Control characters are dropped; the limit holds.
        Assert.Equal("Soupis g", field.Text);
        // The caret is only in the displayed text, not in the field's own value, and does not
        // count towards the limit.
        Assert.Equal("Soupis g" + InputField.Caret, field.TextComponent.Value);
        input.QueueKey(KeyCode.Backspace, true);
        ui.Frame();
        // The release is queued without a frame of its own and is taken in with the text that
        // follows.
        input.QueueKey(KeyCode.Backspace, false);
        Assert.Equal("Soupis ", field.Text);
        Assert.Equal(["Soupis g", "Soupis "], changed);
        // Two quick Backspaces within one frame take two characters.
        input.QueueText("a");
        ui.Frame();
        // Press and release are queued twice before one frame. Reading only the key's state at the
        // end of the frame would miss both; handled as events, they cut "Soupis a" to "Soupis".
        input.QueueKey(KeyCode.Backspace, true);
        input.QueueKey(KeyCode.Backspace, false);
        input.QueueKey(KeyCode.Backspace, true);
        input.QueueKey(KeyCode.Backspace, false);
        ui.Frame();
        Assert.Equal("Soupis", field.Text);
        input.QueueText(" ");
        ui.Frame();
        // The two deletions within one frame raise a single change with the final text; "Soupis "
        // without the a is not reported between them.
        Assert.Equal(["Soupis g", "Soupis ", "Soupis a", "Soupis", "Soupis "], changed);
        // A Return pressed and let go within the frame ends the edit.
        input.QueueKey(KeyCode.Return, true);
        input.QueueKey(KeyCode.Return, false);
        ui.Frame();
        Assert.False(field.IsFocused);
        Assert.Equal(["Soupis "], ended);
        // Ending the edit takes the caret out of the display again, while the trailing space
        // stays.
        Assert.Equal("Soupis ", field.TextComponent.Value);

        ui.Tap(Centre);
        input.QueueText("x");
        ui.Frame();
        // The field is 120 high, so a point 500 from its centre lies well outside; losing focus
        // this way reports the text just as Return does.
        ui.Tap(Centre + new Vector2(0, 500));
        Assert.False(field.IsFocused);
        Assert.Equal(["Soupis ", "Soupis x"], ended);
    }

    [Fact]
    public void SliderFollowsThePointerAndMovesItsFill()
    {
        using var ui = new UiFixture();
        var slider = ui.Panel("slider", Vector2.Zero, new Vector2(500, 50)).GameObject.AddComponent<Slider>();
        var fill = ui.Node("fill", slider.RectTransform).Stretch();
        fill.GameObject.AddComponent<Image>();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        float last = -1;
        slider.OnValueChanged.AddListener(v => last = v);

        // The track starts 250 left of the centre, so the press lies 150 / 500 = 0.3 along, which
        // is 3 in a range of 0 to 10. Pressing alone sets the value.
        ui.Frame((PointerPhase.Down, Centre + new Vector2(-250 + 150, 0)));   // 30 % along
        Assert.Equal(3, slider.Value);
        Assert.Equal(3, last);
        // The track ends at 250, so 400 is clamped to the maximum, and the pointer is still
        // followed outside the slider's rectangle.
        ui.Frame((PointerPhase.Move, Centre + new Vector2(400, 0)));       // past the end, no threshold
        ui.Frame((PointerPhase.Up, Centre + new Vector2(400, 0)));
        Assert.Equal(10, slider.Value);
        // Half of the range must give half of the 500 wide track, with the value set from code
        // rather than by the pointer.
        slider.Value = 5;
        Assert.Equal(250, ui.ScreenRect(fill).Width, 2);
    }

    [Fact]
    public void FilledImagesDrawOnlyTheirPart()
    {
        using var ui = new UiFixture();
        var image = ui.Panel("bar", Vector2.Zero, new Vector2(400, 40));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.25f;
        ui.Host.Step();
        var quad = Assert.Single(ui.Host.LastFrame.Commands, c => c.Kind == DrawKind.Quad);
        // A quarter of the 400 wide panel.
        Assert.Equal(100, quad.P1.X - quad.P0.X, 2);

        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.5f;
        ui.Host.Step();
        var tris = ui.Host.LastFrame.Commands.Where(c => c.Kind == DrawKind.Triangle).ToList();
        // Guards the check below, which would pass on an empty list.
        Assert.NotEmpty(tris);
        // Clockwise from the bottom, half a turn covers the left half only.
        Assert.All(tris, t => Assert.True(MathF.Max(t.P0.X, MathF.Max(t.P1.X, t.P2.X)) <= 540.01f));
    }

    [Fact]
    public void MasksClipDrawingAndCanvasGroupsFade()
    {
        using var ui = new UiFixture();
        var mask = ui.Panel("mask", Vector2.Zero, new Vector2(200, 200));
        mask.GameObject.AddComponent<RectMask2D>();
        var group = mask.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        // Twice as wide as the mask, so it needs clipping, and a child of it, so it takes on the
        // group's alpha as well.
        var child = ui.Panel("child", Vector2.Zero, new Vector2(400, 50), mask.RectTransform);
        child.Color = new Color(1, 0, 0, 0.8f);
        ui.Host.Step();
        var cmds = ui.Host.LastFrame.Commands.Where(c => c.Kind == DrawKind.Quad).ToList();
        Assert.Equal(2, cmds.Count);
        // The mask's own panel comes first and is not clipped by the mask it carries; the clip
        // applies to what lies beneath it.
        Assert.False(cmds[0].Clipped);
        Assert.True(cmds[1].Clipped);
        // The mask's 200 square around (540, 960) starts at 540 - 100 and 960 - 100. The clip is
        // the mask's rectangle, not the child's overlap with it.
        Assert.Equal(new RectF(440, 860, 200, 200), cmds[1].Clip);
        // The child's own 0.8 times the group's 0.5.
        Assert.Equal(0.4f, cmds[1].Color.A, 4);
        Assert.True(cmds.All(c => c.Layer == UISystem.OverlayLayer));
    }

    [Fact]
    public void InstantiatedButtonsKeepTheirLayoutAndStartWithoutListeners()
    {
        using var ui = new UiFixture();
        var button = ui.Panel("button", new Vector2(0, 300), new Vector2(200, 100)).GameObject.AddComponent<Button>();
        var label = ui.Node("label", button.RectTransform).Stretch();
        label.GameObject.AddComponent<Text>().Value = "OK";
        int original = 0;
        button.OnClick.AddListener(() => original++);

        // Copied after the listener was added and the label filled, so the checks below can tell
        // what is carried over (text and layout) from what is not (listeners).
        var copy = EngineObject.Instantiate(button, ui.Root.Transform);
        // The copy starts where the original stands; moving it apart lets a tap reach one button
        // alone.
        copy.RectTransform.AnchoredPosition = new Vector2(0, -300);
        Assert.Equal(0, copy.OnClick.ListenerCount);
        int copied = 0;
        copy.OnClick.AddListener(() => copied++);
        Assert.Equal("OK", copy.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(new Vector2(200, 100), ui.ScreenRect(copy.RectTransform.GetChildRect(0)!).Size);

        ui.Host.Step();
        ui.Tap(Centre + new Vector2(0, -300));
        // Counted separately, so a listener shared between the two would show as a wrong pair here
        // or after the second tap.
        Assert.Equal((0, 1), (original, copied));
        ui.Tap(Centre + new Vector2(0, 300));
        Assert.Equal((1, 1), (original, copied));
    }
}

public class ImageAndCanvasTests
{
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void SlicedImagesKeepTheirBordersAndPreserveAspectFits()
    {
        using var ui = new UiFixture();
        var tex = new Texture2D(60, 60, "panel");
        // Borders of 20 on every side cut the 60 pixel texture into a grid of three by three, nine
        // parts of 20 by 20.
        var sprite = Sprite.Create(tex, "panel", 100f, new Vector4(20, 20, 20, 20));
        var image = ui.Panel("panel", Vector2.Zero, new Vector2(400, 200));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        ui.Host.Step();
        var parts = ui.Host.LastFrame.Commands.Where(c => c.Kind == DrawKind.Sprite).ToList();
        Assert.Equal(9, parts.Count);
        var corner = parts[0];
        Assert.Equal(new RectF(0, 40, 20, 20), corner.Source);                 // bottom left of the texture (rows from the top)
        Assert.Equal(20, corner.P1.X - corner.P0.X, 3);                         // drawn unstretched
        // The middle one of the nine; it stretches to what the borders leave of the width, 400 -
        // 20 - 20 = 360.
        var centre = parts[4];
        Assert.Equal(360, centre.P1.X - centre.P0.X, 3);

        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        ui.Host.Step();
        var whole = Assert.Single(ui.Host.LastFrame.Commands, c => c.Kind == DrawKind.Sprite);
        // The height of 200 is the tighter side, so the square is drawn 200 wide and centred, 100
        // to the left of the middle.
        Assert.Equal(200, whole.P1.X - whole.P0.X, 3);                          // square sprite in a 400 x 200 rect
        Assert.Equal(Centre.X - 100, whole.P0.X, 3);
    }

    [Fact]
    public void ANestedCanvasWithItsOwnOrderDrawsAndIsHitAboveLaterSiblings()
    {
        using var ui = new UiFixture();
        // Made before its sibling, so in plain hierarchy order it would lie beneath; only the
        // sorting order of 10 lifts it.
        var popup = ui.Node("popup").Stretch();
        var nested = popup.GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        var raycaster = popup.GameObject.AddComponent<GraphicRaycaster>();
        var inPopup = ui.Panel("in popup", Vector2.Zero, new Vector2(200, 200), popup);
        var later = ui.Panel("later", Vector2.Zero, new Vector2(300, 300));
        ui.Host.Step();
        var quads = ui.Host.LastFrame.Commands.Where(c => c.Kind == DrawKind.Quad).ToList();
        // The 200 square starts at (440, 860), while the 300 square of the later panel would start
        // at (390, 810), so the corner tells which was drawn last.
        Assert.Equal(new Vector2(440, 860), quads[^1].P0);                      // the popup's panel draws last
        Assert.Same(inPopup.GameObject, ui.Events.Raycast(Centre).GameObject);

        raycaster.Enabled = false;                                              // the popup's hit test off
        // Without its raycaster the popup no longer takes hits, though it is still sorted on top,
        // and the panel below receives them.
        Assert.Same(later.GameObject, ui.Events.Raycast(Centre).GameObject);
    }

    [Fact]
    public void MarkupColoursKeepTheirOwnValueWhileTheRestTakesTheTextColour()
    {
        using var ui = new UiFixture();
        var rt = ui.Node("t");
        rt.SizeDelta = new Vector2(600, 100);
        var t = rt.GameObject.AddComponent<Text>();
        // The tag splits the line into separate text commands: the words before it come first, the
        // coloured word second.
        t.Value = "Get <color=#FFFFFF>white</color>";
        // Not white, so the two commands can be told apart by colour.
        t.Color = new Color(0.5f, 0.2f, 0.1f);
        ui.Host.Step();
        var texts = ui.Host.LastFrame.Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal(new Color(0.5f, 0.2f, 0.1f), texts[0].Color);
        Assert.Equal(Color.White, texts[1].Color);
    }
}

public class RotatedPanelTests
{
    [Fact]
    public void ATurnedRoundedPanelIsDrawnAsATurnedQuad()
    {
        using var ui = new UiFixture();
        var image = ui.Panel("spinner", Vector2.Zero, new Vector2(100, 100));
        image.CornerRadius = 20;
        ui.Host.Step();
        // Upright, the panel goes out as a rounded rectangle; the same panel must change its kind
        // of command once it is turned.
        Assert.Single(ui.Host.LastFrame.Commands, c => c.Kind == DrawKind.RoundedRect);
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        ui.Host.Step();
        var quad = Assert.Single(ui.Host.LastFrame.Commands, c => c.Kind == DrawKind.Quad);
        // The corner at (-50, -50) from the centre turns by 45 degrees to (0, -70.7), so its x is
        // the centre's 540.
        Assert.Equal(540, quad.P0.X, 2);   // the bottom left corner turned onto the bottom
    }
}

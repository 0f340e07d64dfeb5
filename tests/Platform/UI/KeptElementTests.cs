/*
 * Compares the commands the interface system puts into a frame with those its elements produce
 * when populated directly. Draw makes both lists, Settle draws twice so that the later draw can
 * reuse what was kept, and a change follows before the next comparison. That order matters:
 * without the settled draw nothing would be kept that could go stale. One test changes the
 * elements' own settings, found by reflection; the other changes what surrounds them, such as
 * parents, groups, clips, canvas, camera and screen.
 */
using System.Numerics;
using System.Reflection;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Tests.Platform.UI;

/// <summary>An element adds the commands of its last draw again while what they were made from holds: after any
/// change of that, the frame must hold what the element draws afresh.</summary>
public class KeptElementTests
{
    /// <summary>
    /// The two sprites differ in texture, size and border, so swapping one for the other shows in
    /// the commands.
    /// </summary>
    private static readonly Sprite Wide = Sprite.Create(new Texture2D(64, 32, "wide"), "wide", 100f, new Vector4(8, 6, 10, 4));
    private static readonly Sprite Square = Sprite.Create(new Texture2D(16, 16, "square"), "square", 50f, new Vector4(2, 2, 2, 2));

    /// <summary>The interface's commands as the frame adds them (kept where they may be), and as every element
    /// draws them afresh.</summary>
    private static (DrawCommand[] Frame, DrawCommand[] Fresh) Draw(UiFixture ui)
    {
        // Both lists must come from the same layout, so it runs once, before either is made.
        ui.Layout();
        var engine = ui.Host.Engine;
        var frame = new DrawList();
        // The system's own path, where commands kept from an earlier draw may be added again.
        engine.GetHook<UISystem>()!.Draw(frame, engine);
        var fresh = new DrawList();
        var context = new UIDrawContext();
        // Populating the elements directly goes round that path. Clip, camera, layer, order and
        // alpha must be handed over as the system does it, or the lists would differ for reasons
        // that have nothing to do with keeping.
        foreach (var e in UISystem.Collect(engine).Where(e => e.Visible))
        {
            fresh.Clip = e.Clip;
            context.Begin(fresh, e.Graphic, e.Camera, e.Layer, e.Order, e.Alpha);
            e.Graphic.Populate(context);
        }
        return (frame.Commands.ToArray(), fresh.Commands.ToArray());
    }

    private static void AssertFresh(UiFixture ui, DrawCommand[] before, string change)
    {
        var (frame, fresh) = Draw(ui);
        Assert.True(fresh.SequenceEqual(frame), $"after {change} the frame holds other commands than a fresh draw");
        // Guards the test itself: a change without visible effect would pass the first check even
        // if stale commands were used.
        Assert.False(before.SequenceEqual(frame), $"{change} changes nothing drawn");
    }

    /// <summary>The drawn frame of <paramref name="ui"/> twice over: the second time from what was kept.</summary>
    private static DrawCommand[] Settle(UiFixture ui)
    {
        var first = Draw(ui).Frame;
        var (again, fresh) = Draw(ui);
        Assert.Equal(fresh, again);
        Assert.Equal(first, again);
        // Two empty lists are equal too, so the comparisons above would prove nothing without
        // this.
        Assert.NotEmpty(again);
        return again;
    }

    /// <summary>
    /// Gives a value different from the current one, chosen by the setting's exact type. A float of
    /// 1 becomes 0.4 and 0.6 becomes 8.1; an enum takes its first value that differs; a null sprite
    /// becomes Square. The colour and the character function are fixed and ignore the current
    /// value. A setting of a type not listed throws, so a new kind of property can't go untested
    /// unnoticed.
    /// </summary>
    private static object? Other(Type type, object? now) => type switch
    {
        _ when type == typeof(int) => (int)now! + 1,
        _ when type == typeof(float) => (float)now! == 1f ? 0.4f : (float)now! + 7.5f,
        _ when type == typeof(bool) => !(bool)now!,
        _ when type == typeof(string) => (string)now! + " more",
        _ when type == typeof(Color) => new Color(0.2f, 0.6f, 0.4f, 0.8f),
        _ when type == typeof(Vector2) => (Vector2)now! + new Vector2(5, 7),
        _ when type == typeof(Sprite) => ReferenceEquals(now, Square) ? Wide : Square,
        _ when type.IsEnum => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(now)),
        _ when type == typeof(Func<TextCharacter, Vector2>) => (Func<TextCharacter, Vector2>)(c => new Vector2(0, c.Index)),
        _ => throw new InvalidOperationException($"No other value for a setting of type {type.Name}: add one here."),
    };

    /// <summary>What an element of <paramref name="type"/> draws by: its properties with a setter (the controls'
    /// transition tint and sprite too), but for whether the pointer hits it.</summary>
    private static PropertyInfo[] Settings(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(p => p.SetMethod is { IsPublic: true } or { IsAssembly: true } && typeof(Graphic).IsAssignableFrom(p.DeclaringType)
                && p.Name != nameof(Graphic.RaycastTarget))
            .ToArray();

    /// <summary>Elements set up so that, between them, every setting shows in what is drawn.</summary>
    private static readonly (string Name, Action<Image> Set)[] Images =
    [
        ("sliced", i => (i.Sprite, i.Type) = (Wide, ImageType.Sliced)),
        ("simple", i => i.Sprite = Wide),
        ("rounded panel", i => i.CornerRadius = 12),
        ("filled", i => (i.Sprite, i.Type, i.FillMethod, i.FillAmount) = (Wide, ImageType.Filled, FillMethod.Horizontal, 0.6f)),
        ("radial", i => (i.Type, i.FillAmount) = (ImageType.Filled, 0.3f)),
        ("radial sprite", i => (i.Sprite, i.Type, i.FillMethod, i.FillAmount) = (Wide, ImageType.Filled, FillMethod.Radial90, 0.3f)),
    ];

    /// <summary>
    /// Best fit appears twice since its two limits act on different texts: a short one has room to
    /// grow to the maximum, while 680 characters press it towards the minimum. The place in the
    /// table is the element number shown in a failure message.
    /// </summary>
    private static readonly (string Name, Action<Text> Set)[] Texts =
    [
        ("label", t => (t.Value, t.ShadowColor, t.FontSize) = ("Score 1180\nmoves 5", Color.Black, 30)),
        ("best fit short", t => (t.Value, t.ResizeTextForBestFit, t.ResizeTextMinSize, t.ResizeTextMaxSize) = ("1180", true, 10, 40)),
        ("best fit crammed", t => (t.Value, t.ResizeTextForBestFit, t.ResizeTextMinSize, t.ResizeTextMaxSize) =
            (string.Concat(Enumerable.Repeat("a label far too long for its rect ", 20)), true, 12, 44)),
        ("truncated", t => t.Value = "one\ntwo\nthree\nfour"),
        ("rich", t => (t.Value, t.Alignment) = ("<color=#F5B400>Level</color> 12 of <b>a row</b> of many", TextAnchor.MiddleCenter)),
        ("overflowing", t => (t.Value, t.FontSize, t.HorizontalOverflow) = ("a line far wider than its rect, and more", 60, HorizontalWrapMode.Overflow)),
    ];

    /// <summary>
    /// The variant indexes the table that belongs to the type, and a type other than Image is
    /// treated as Text. The caller must keep it below that table's length.
    /// </summary>
    private static Graphic Add(UiFixture ui, Type type, int variant)
    {
        var rect = ui.Node("element").Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.3f, 0.6f), new Vector2(20, -40), new Vector2(360, 150));
        if (type == typeof(Image))
        {
            var image = rect.GameObject.AddComponent<Image>();
            Images[variant].Set(image);
            return image;
        }
        var text = rect.GameObject.AddComponent<Text>();
        Texts[variant].Set(text);
        return text;
    }

    [Theory]
    [InlineData(typeof(Image))]
    [InlineData(typeof(Text))]
    public void AnElementDrawsAfreshAfterAnyOfItsSettingsChanges(Type type)
    {
        int variants = type == typeof(Image) ? Images.Length : Texts.Length;
        // Names of the settings whose change altered the frame for at least one variant. One is
        // enough: a fill amount, for instance, need only show on a filled image.
        var shown = new HashSet<string>();
        foreach (var setting in Settings(type))
        {
            for (int variant = 0; variant < variants; variant++)
            {
                // A new interface for each pair of setting and variant, so no earlier change is
                // carried over.
                using var ui = new UiFixture();
                var element = Add(ui, type, variant);
                var before = Settle(ui);
                setting.SetValue(element, Other(setting.PropertyType, setting.GetValue(element)));
                var (frame, fresh) = Draw(ui);
                // Must hold for every variant, also where the setting changes nothing visible.
                Assert.True(fresh.SequenceEqual(frame), $"{type.Name}.{setting.Name}, element {variant}");
                if (!before.SequenceEqual(frame))
                    shown.Add(setting.Name);
            }
        }
        // Each setting must have shown somewhere, or the table above proves nothing about it.
        Assert.Equal(Settings(type).Select(s => s.Name).Order(), shown.Order());
    }

    /// <summary>
    /// Each name needs a case in the switch below. Without one nothing would change, and
    /// AssertFresh would fail on its second check. Names that start with "camera" also get the
    /// world-space setup.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "parent's size", "own size", "own pivot", "own anchors", "own position", "parent moved", "parent turned",
        "canvas scaled", "group alpha", "outer group ignored", "group disabled", "clip added", "clip moved",
        "nested canvas sorted", "canvas order", "camera moved", "camera zoomed", "screen resized",
    };

    /// <summary>A panel, a sliced picture and a shadowed label in a group under a parent, changed around them.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void TheInterfaceDrawsAfreshAfterWhatItsElementsFollowFromChanges(string change)
    {
        using var ui = new UiFixture(540, 960);
        Camera? camera = null;
        if (change.StartsWith("camera"))
        {
            camera = new GameObject("camera").AddComponent<Camera>();
            (camera.OrthographicSize, camera.Transform.Position) = (5, new Vector3(0, 0, -10));
            // The camera changes need a canvas that is seen through a camera. Its 400 x 300 units
            // are scaled by 0.01, to 4 x 3 in the world.
            ui.Canvas.RenderMode = RenderMode.WorldSpace;
            ui.Canvas.WorldCamera = camera;
            (ui.Root.SizeDelta, ui.Canvas.Transform.LocalScale) = (new Vector2(400, 300), new Vector3(0.01f, 0.01f, 1));
        }
        var outer = ui.Node("outer").Stretch(30, 40, 50, 60);
        var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
        // Both groups have an alpha below 1, so dropping either one's share alters what is drawn.
        outerGroup.Alpha = 0.5f;
        var parent = ui.Node("parent", outer).Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(10, 20), new Vector2(300, 200));
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.8f;
        ui.Panel("panel", Vector2.Zero, new Vector2(120, 80), parent).CornerRadius = 10;
        var sliced = ui.Node("sliced", parent).Stretch(10, 10, 10, 10);
        (sliced.GameObject.AddComponent<Image>().Sprite, sliced.GameObject.GetComponent<Image>()!.Type) = (Wide, ImageType.Sliced);
        var label = ui.Node("label", parent).Stretch(20, 20, 20, 20).GameObject.AddComponent<Text>();
        (label.Value, label.ShadowColor) = ("Moves 12", Color.Black);
        // The "own" changes act on the label's rect alone; those of the parent reach all three
        // elements.
        var own = label.RectTransform;
        // Has to follow the whole setup, so that the change below is the only difference from the
        // settled frame.
        var before = Settle(ui);

        switch (change)
        {
            case "parent's size": parent.SizeDelta = new Vector2(260, 230); break;
            case "own size": own.OffsetMax = new Vector2(-5, -30); break;
            case "own pivot": own.Pivot = new Vector2(0.2f, 0.9f); break;
            case "own anchors": own.AnchorMin = new Vector2(0.25f, 0.1f); break;
            case "own position": own.AnchoredPosition += new Vector2(3, 4); break;
            case "parent moved": parent.AnchoredPosition = new Vector2(-15, 5); break;
            case "parent turned": parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f); break;
            case "canvas scaled": ui.Canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(720, 1280); break;
            case "group alpha": group.Alpha = 0.3f; break;
            case "outer group ignored": group.IgnoreParentGroups = true; break;
            case "group disabled": outerGroup.Enabled = false; break;
            // The children lie within the parent, so what changes is the clip that goes with the
            // commands and not what is visible.
            case "clip added": parent.GameObject.AddComponent<RectMask2D>(); break;
            case "clip moved":
                parent.GameObject.AddComponent<RectMask2D>();
                // Settled again with the mask in place, or adding it would already account for the
                // difference and moving it would go unchecked.
                before = Settle(ui);
                // Smaller than the 120 x 80 panel inside, so the clip now cuts into it.
                parent.SizeDelta = new Vector2(100, 60);
                parent.AnchoredPosition = new Vector2(40, 0);
                break;
            // The targets are evaluated from left to right, so the canvas exists by the time the
            // second one looks it up.
            case "nested canvas sorted": (parent.GameObject.AddComponent<Canvas>().OverrideSorting, parent.GameObject.GetComponent<Canvas>()!.SortingOrder) = (true, 7); break;
            case "canvas order": ui.Canvas.SortingOrder = 3; break;
            case "camera moved": camera!.Transform.Position = new Vector3(0.5f, 0, -10); break;
            case "camera zoomed": camera!.OrthographicSize = 4; break;
            case "screen resized": ui.Host.Engine.Screen.Resize(600, 900); break;
        }
        // The first draw after the change must already be right; there is no second one to catch
        // up in.
        AssertFresh(ui, before, change);
    }
}

using System.Numerics;
using Platform.Animation;
using Platform.Art;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static HexKitchen.Demo.UiDemo.UiKit;

namespace HexKitchen.Demo.UiDemo;

/// <summary>
/// The interface toolkit on show: a "Kitchen Orders" popup with a title ribbon, a scroll list of twenty dishes
/// with icons and serve buttons, music and sound switches, a volume slider, a star meter that fills as dishes are
/// served, a counter in the top bar, and a button that hides and shows the popup through animator triggers.
/// </summary>
public static class UiDemoScene
{
    private static readonly string[] Dishes =
    {
        "Tomato Soup", "Pancakes", "Sushi Roll", "Pizza Slice", "Berry Pie", "Noodle Bowl", "Fish Tacos", "Cheeseburger",
        "Cupcakes", "Garden Salad", "Dumplings", "Waffles", "Veggie Curry", "Ice Cream", "Lasagna", "Donuts",
        "Paella", "Ramen", "Crêpes", "Falafel Wrap",
    };

    private static readonly string[] BallColors = { "Red", "Blue", "Green", "Yellow", "Purple", "Orange", "Pink", "Brown" };

    private static SpriteProvider _art = SpriteProvider.Shared;

    private static Sprite Art(string atlas, string name) => _art.GetSprite(atlas, name);

    public static void Build(Scene scene)
    {
        _art = SpriteProvider.Install(Engine.Current);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = Hex("#6B4BC8");

        var canvasGo = new GameObject("Canvas") { Layer = "UI" };
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        canvasGo.AddComponent<GraphicRaycaster>();
        var root = canvas.RectTransform;

        Background(root);
        var state = canvasGo.AddComponent<OrdersState>();
        TopBar(root, state);
        var popup = Popup(root, state);
        BottomButton(root, popup);
    }

    private static void Background(RectTransform root)
    {
        var bg = Fill("Background", root);
        var top = Hex("#7B5BDA");
        var bottom = Hex("#F08FB0");
        const int bands = 32;
        for (int i = 0; i < bands; i++)
        {
            var band = RectTransform.Create("Band " + i, bg).Set(new Vector2(0, i / (float)bands), new Vector2(1, (i + 1) / (float)bands),
                new Vector2(0.5f), Vector2.Zero, new Vector2(0, 1));
            Paint(band, Color.Lerp(bottom, top, i / (float)(bands - 1)));
        }
        var bubbles = new (float X, float Y, float R, float A)[]
        {
            (0.08f, 0.9f, 180, 0.10f), (0.92f, 0.78f, 240, 0.08f), (0.15f, 0.35f, 130, 0.09f), (0.85f, 0.2f, 200, 0.10f),
            (0.5f, 0.04f, 150, 0.07f), (0.3f, 0.62f, 60, 0.12f), (0.75f, 0.52f, 80, 0.10f), (0.62f, 0.95f, 70, 0.12f),
        };
        foreach (var (x, y, r, a) in bubbles)
            Paint(Rect("Bubble", bg, new Vector2(x, y), new Vector2(0.5f), Vector2.Zero, new Vector2(r * 2)), new Color(1, 1, 1, a), r);
    }

    private static void TopBar(RectTransform root, OrdersState state)
    {
        var bar = Rect("Top Bar", root, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1000, 110));
        var layout = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        Pill(bar, "Coins", Art("Icons", "Coin"), "1,250", out _);
        Pill(bar, "Lives", Art("Icons", "Heart"), "5", out _);
        Pill(bar, "Served", Art("Icons", "Star"), "0", out var served);
        state.CounterText = served;
    }

    private static void Pill(RectTransform bar, string name, Sprite icon, string value, out Text valueText)
    {
        var pill = RectTransform.Create(name, bar);
        Panel("Back", pill, new Color(0.16f, 0.08f, 0.28f, 0.55f), 55, shadow: 0);
        var iconRt = Rect("Icon", pill, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(-14, 0), new Vector2(130, 130));
        Sprite(iconRt, icon);
        var text = RectTransform.Create("Value", pill).Stretch(left: 115, right: 20);
        valueText = text.GameObject.AddComponent<Text>();
        valueText.Value = value;
        valueText.FontSize = 50;
        valueText.Bold = true;
        valueText.Color = Color.White;
        valueText.Alignment = TextAnchor.MiddleCenter;
        valueText.ShadowColor = new Color(0, 0, 0, 0.3f);
        valueText.RaycastTarget = false;
    }

    private static RectTransform Popup(RectTransform root, OrdersState state)
    {
        var popup = Rect("Orders Popup", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -10), new Vector2(940, 1420));
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        Sprite(Fill("Body", popup), Art("UI", "Panel"), borderScale: 1.6f, hit: true);
        Paint(RectTransform.Create("Header Tint", popup).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, -30), new Vector2(-60, 130)), Hex("#FFE7C2"), 40);

        // Title ribbon over the top edge.
        var ribbon = Rect("Ribbon", popup, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(680, 140));
        Sprite(Fill("Face", ribbon), Art("UI", "ButtonRed"), borderScale: 1.3f);
        var title = Label(ribbon, "Title", "Kitchen Orders", 66, Color.White, bold: true, shadow: true);
        title.RectTransform.Stretch(30, 16, 30, 4);

        var close = Rect("Close", popup, new Vector2(1, 1), new Vector2(0.5f), new Vector2(-40, -40), new Vector2(110, 110));
        var closeButton = SpriteButton(close, "Close Button", "X", Art("UI", "ButtonRed"), null, 54);
        closeButton.OnClick.AddListener(() => popup.GameObject.GetComponent<PopupAnimation>()?.Toggle());

        var subtitle = Rect("Subtitle", popup, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(820, 60));
        Label(subtitle, "Text", "Serve dishes to fill the <color=#E98A1F><b>star meter</b></color>!", 38, SoftBrown);

        OrderList(popup, state);
        Settings(popup);
        StarMeter(popup, state);

        var anim = popup.GameObject.AddComponent<PopupAnimation>();
        anim.Group = group;
        anim.Animator = popup.GameObject.AddComponent<Animator>();
        anim.Animator.Controller = PopupAnimation.BuildController();
        return popup;
    }

    private static void OrderList(RectTransform popup, OrdersState state)
    {
        var frame = Rect("Orders", popup, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -175), new Vector2(860, 700));
        Paint(Fill("Well", frame), Hex("#F3E1C6"), 36);
        var scrollGo = Fill("Scroll View", frame, 12);
        var scroll = scrollGo.GameObject.AddComponent<ScrollRect>();
        Paint(scrollGo, Color.Clear, hit: true);
        var viewport = RectTransform.Create("Viewport", scrollGo).Stretch(right: 34);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", viewport).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Padding = new RectOffset(8, 8, 8, 8);
        list.Spacing = 14;
        list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        for (int i = 0; i < Dishes.Length; i++)
            Row(content, i, state);

        var barArea = RectTransform.Create("Scrollbar", scrollGo).Set(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(18, -16));
        Paint(barArea, new Color(0.45f, 0.3f, 0.2f, 0.15f), 9, hit: true);
        var handle = Fill("Handle", barArea);
        Paint(handle, Hex("#D59A5C"), 9, hit: true);
        var bar = barArea.GameObject.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        bar.Transition = Transition.None;
        scroll.VerticalScrollbar = bar;
    }

    private static void Row(RectTransform content, int index, OrdersState state)
    {
        var row = RectTransform.Create("Row " + index, content);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 128;
        Panel("Card", row, index % 2 == 0 ? Color.White : Hex("#FFFBF3"), 30, shadow: 5);

        var icon = Rect("Icon", row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(100, 100));
        Sprite(icon, Art("Tiles", BallColors[index % BallColors.Length]));
        Label(icon, "Letter", Dishes[index][..1], 46, Color.White, bold: true, shadow: true);

        var title = RectTransform.Create("Title", row).Set(new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(130, 4), new Vector2(-360, 0));
        var titleText = title.GameObject.AddComponent<Text>();
        titleText.Value = Dishes[index];
        titleText.FontSize = 40;
        titleText.Bold = true;
        titleText.Color = Brown;
        titleText.Alignment = TextAnchor.LowerLeft;
        titleText.RaycastTarget = false;
        titleText.ResizeTextForBestFit = true;
        titleText.ResizeTextMinSize = 24;
        titleText.ResizeTextMaxSize = 40;

        int stars = 1 + (index * 7) % 3;
        var sub = RectTransform.Create("Subtitle", row).Set(new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(130, -6), new Vector2(-360, 0));
        var subText = sub.GameObject.AddComponent<Text>();
        subText.Value = $"<color=#F5B400>{new string('★', stars)}</color><color=#E2D3BE>{new string('★', 3 - stars)}</color>  Level {12 + index * 3}";
        subText.FontSize = 30;
        subText.Color = SoftBrown;
        subText.Alignment = TextAnchor.UpperLeft;
        subText.RaycastTarget = false;

        var slot = Rect("Serve", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-20, 4), new Vector2(200, 84));
        var button = SpriteButton(slot, "Serve Button", "SERVE", Art("UI", "ButtonGreen"), Art("UI", "ButtonDisabled"), 36);
        var label = button.GetComponentInChildren<Text>()!;
        void Done()
        {
            label.Value = "DONE";
            button.Interactable = false;
        }
        button.OnClick.AddListener(() =>
        {
            state.Serve();
            Done();
        });
        if (index is 1 or 4)
            Done();
    }

    private static void Settings(RectTransform popup)
    {
        var box = Rect("Settings", popup, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -905), new Vector2(860, 250));
        Paint(Fill("Well", box), Hex("#F3E1C6"), 36);
        var rows = Fill("Rows", box, 20);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        var switches = RectTransform.Create("Switches", rows);
        var h = switches.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 40;
        SwitchCell(switches, "Music", true);
        SwitchCell(switches, "Sound", false);

        var volume = RectTransform.Create("Volume", rows);
        var label = RectTransform.Create("Label", volume).Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(200, 0));
        var t = label.GameObject.AddComponent<Text>();
        t.Value = "Volume";
        t.FontSize = 38;
        t.Bold = true;
        t.Color = Brown;
        t.Alignment = TextAnchor.MiddleLeft;
        t.RaycastTarget = false;
        var sliderArea = RectTransform.Create("Slider", volume).Stretch(left: 220, right: 110);
        var slider = Slider(sliderArea, "Volume Slider", 0.7f);
        var valueRt = RectTransform.Create("Value", volume).Set(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(100, 0));
        var value = valueRt.GameObject.AddComponent<Text>();
        value.FontSize = 36;
        value.Bold = true;
        value.Color = Orange;
        value.Alignment = TextAnchor.MiddleRight;
        value.Value = "70";
        value.RaycastTarget = false;
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(70);
        slider.OnValueChanged.AddListener(v => value.Value = ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void SwitchCell(RectTransform parent, string name, bool on)
    {
        var cell = RectTransform.Create(name, parent);
        var label = RectTransform.Create("Label", cell).Stretch(left: 20, right: 160);
        var t = label.GameObject.AddComponent<Text>();
        t.Value = name;
        t.FontSize = 38;
        t.Bold = true;
        t.Color = Brown;
        t.Alignment = TextAnchor.MiddleLeft;
        t.RaycastTarget = false;
        var toggle = Switch(cell, name + " Switch", on);
        toggle.RectTransform.AnchoredPosition = new Vector2(-10, 0);
    }

    private static void StarMeter(RectTransform popup, OrdersState state)
    {
        var box = Rect("Star Meter", popup, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -1180), new Vector2(860, 180));
        var caption = RectTransform.Create("Caption", box).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(-20, 56));
        var c = caption.GameObject.AddComponent<Text>();
        c.Value = "Star meter";
        c.FontSize = 38;
        c.Bold = true;
        c.Color = Brown;
        c.Alignment = TextAnchor.MiddleLeft;
        c.RaycastTarget = false;
        var track = RectTransform.Create("Track", box).Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-40, 20), new Vector2(-120, 76));
        Paint(track, new Color(0.36f, 0.23f, 0.14f, 0.85f), 38);
        var fill = Fill("Fill", track, 8);
        var fillImage = Paint(fill, Gold, 30);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0.1f;
        var percent = Label(track, "Percent", "", 38, Color.White, bold: true, shadow: true);
        var star = Rect("Star", box, new Vector2(1, 0), new Vector2(1, 0), new Vector2(0, 8), new Vector2(110, 110));
        star.SizeDelta = new Vector2(140, 140);
        Sprite(star, Art("Icons", "Star"));
        state.Meter = fillImage;
        state.MeterText = percent;
    }

    private static void BottomButton(RectTransform root, RectTransform popup)
    {
        var slot = Rect("Toggle Popup", root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(560, 130));
        var button = SpriteButton(slot, "Toggle Button", "HIDE ORDERS", Art("UI", "ButtonYellow"), null, 50, Brown);
        var label = button.GetComponentInChildren<Text>()!;
        var anim = popup.GameObject.GetComponent<PopupAnimation>()!;
        button.OnClick.AddListener(anim.Toggle);
        anim.Changed += shown => label.Value = shown ? "HIDE ORDERS" : "SHOW ORDERS";
    }
}

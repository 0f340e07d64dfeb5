/*
 * Lays out the whole interface demo in code: background, top bar, orders popup and the button
 * below it. One OrdersState on the canvas ties the parts together: the serve buttons raise its
 * count, and its Update writes the counter, the meter and the percentage into the elements that
 * the builders here hand to it. PopupAnimation on the popup does the same for visibility, as both
 * the close button and the bottom button go through its Toggle. The popup has to be built before
 * the bottom button, which looks that component up.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;

namespace HexKitchen.Demo.UiDemo;

/// <summary>
/// The interface toolkit on show: a "Kitchen Orders" popup with a title ribbon, a scroll list of twenty dishes
/// with icons and serve buttons, music and sound switches, a volume slider, a star meter that fills as dishes are
/// served, a counter in the top bar, and a button that hides and shows the popup through animator triggers.
/// </summary>
public static class UiDemoScene
{
    /// <summary>
    /// One row is built per name, and the first letter is drawn on the row's icon, so no name may
    /// be empty.
    /// </summary>
    private static readonly string[] Dishes =
    {
        "Tomato Soup", "Pancakes", "Sushi Roll", "Pizza Slice", "Berry Pie", "Noodle Bowl", "Fish Tacos", "Cheeseburger",
        "Cupcakes", "Garden Salad", "Dumplings", "Waffles", "Veggie Curry", "Ice Cream", "Lasagna", "Donuts",
        "Paella", "Ramen", "Crêpes", "Falafel Wrap",
    };

    /// <summary>
    /// Sprite names in the "Tiles" art, used in turn and repeated when the dishes outnumber them.
    /// </summary>
    private static readonly string[] BallColors = { "Red", "Blue", "Green", "Yellow", "Purple", "Orange", "Pink", "Brown" };

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = Hex("#6B4BC8");

        var (canvasGo, root) = Screen("Canvas");
        // Added first so that the bar, popup and button that follow are drawn over it.
        Background(root);
        var state = canvasGo.AddComponent<OrdersState>();
        TopBar(root, state);
        var popup = Popup(root, state);
        BottomButton(root, popup);
    }

    private static void Background(RectTransform root)
    {
        var bg = Stretch("Background", root);
        var top = Hex("#7B5BDA");
        var bottom = Hex("#F08FB0");
        const int bands = 32;
        // Fakes a vertical gradient with flat strips: strip i covers i/32 to (i+1)/32 of the
        // height.
        for (int i = 0; i < bands; i++)
        {
            var band = RectTransform.Create("Band " + i, bg).Set(new Vector2(0, i / (float)bands), new Vector2(1, (i + 1) / (float)bands),
                Centre, Vector2.Zero, new Vector2(0, 1));
            // Divides by 31, not 32, so that the last strip reaches the top colour exactly.
            Paint(band, Color.Lerp(bottom, top, i / (float)(bands - 1)));
        }
        // X and Y are fractions of the screen, R is the radius and A the opacity.
        var bubbles = new (float X, float Y, float R, float A)[]
        {
            (0.08f, 0.9f, 180, 0.10f), (0.92f, 0.78f, 240, 0.08f), (0.15f, 0.35f, 130, 0.09f), (0.85f, 0.2f, 200, 0.10f),
            (0.5f, 0.04f, 150, 0.07f), (0.3f, 0.62f, 60, 0.12f), (0.75f, 0.52f, 80, 0.10f), (0.62f, 0.95f, 70, 0.12f),
        };
        // A square of side 2r with corners of radius r comes out as a circle.
        foreach (var (x, y, r, a) in bubbles)
            Paint(Place("Bubble", bg, new Vector2(x, y), Vector2.Zero, new Vector2(r * 2)), new Color(1, 1, 1, a), r);
    }

    private static void TopBar(RectTransform root, OrdersState state)
    {
        var bar = Place("Top Bar", root, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1000, 110), pivot: new Vector2(0.5f, 1));
        var layout = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        Pill(bar, "Coins", Art("Icons", "Coin"), "1,250");
        Pill(bar, "Lives", Art("Icons", "Heart"), "5");
        // The "0" lasts only until the state's first Update, which writes the served count, 2 at
        // the start.
        state.CounterText = Pill(bar, "Served", Art("Icons", "Star"), "0");
    }

    private static Text Pill(RectTransform bar, string name, Sprite icon, string value)
    {
        var pill = RectTransform.Create(name, bar);
        Panel("Back", pill, new Color(0.16f, 0.08f, 0.28f, 0.55f), 55, shadow: 0);
        Sprite(Place("Icon", pill, new Vector2(0, 0.5f), new Vector2(-14, 0), new Vector2(130, 130), pivot: new Vector2(0, 0.5f)), icon);
        // The left inset of 115 keeps the number clear of the icon, which reaches from -14 to 116.
        return Write(Stretch("Value", pill, 115, 0, 20, 0), value, 50, Color.White, bold: true, shadow: true);
    }

    /// <summary>
    /// The sections hang at fixed offsets from the popup's top edge: orders from 175 to 875,
    /// settings from 905 to 1155, star meter from 1180 to 1360, within a height of 1420. Making one
    /// taller means moving those below it.
    /// </summary>
    private static RectTransform Popup(RectTransform root, OrdersState state)
    {
        var popup = Place("Orders Popup", root, Centre, new Vector2(0, -10), new Vector2(940, 1420));
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        Sprite(Stretch("Body", popup), Art("UI", "Panel"), hit: true, borderScale: 1.6f);
        Paint(RectTransform.Create("Header Tint", popup).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, -30), new Vector2(-60, 130)), Hex("#FFE7C2"), 40);

        // Title ribbon over the top edge.
        var ribbon = Place("Ribbon", popup, new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(680, 140));
        Sprite(Stretch("Face", ribbon), Art("UI", "ButtonRed"), borderScale: 1.3f);
        Label(ribbon, "Title", "Kitchen Orders", 66, Color.White, bold: true, shadow: true).RectTransform.Stretch(30, 16, 30, 4);

        // The animation is looked up on the click, not here, because the component is added only
        // at the end of this method.
        CloseButton(popup).OnClick.AddListener(() => popup.GameObject.GetComponent<PopupAnimation>()?.Toggle());

        var subtitle = Place("Subtitle", popup, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(820, 60), pivot: new Vector2(0.5f, 1));
        Label(subtitle, "Text", "Serve dishes to fill the <color=#E98A1F><b>star meter</b></color>!", 38, SoftInk);

        OrderList(popup, state);
        Settings(popup);
        StarMeter(popup, state);

        var anim = popup.GameObject.AddComponent<PopupAnimation>();
        // The same group that the animation uses to shut off the whole popup's input while hidden.
        anim.Group = group;
        anim.Animator = popup.GameObject.AddComponent<Animator>();
        anim.Animator.Controller = PopupAnimation.BuildController();
        return popup;
    }

    private static void OrderList(RectTransform popup, OrdersState state)
    {
        var frame = Place("Orders", popup, new Vector2(0.5f, 1), new Vector2(0, -175), new Vector2(860, 700), pivot: new Vector2(0.5f, 1));
        Paint(Stretch("Well", frame), Hex("#F3E1C6"), 36);
        var content = ScrollList(frame, "Scroll View");
        for (int i = 0; i < Dishes.Length; i++)
            OrderRow(content, i, state);
    }

    /// <summary>
    /// Builds one dish row. The click handler captures this row's own label and button, so serving
    /// one dish leaves the other rows as they are.
    /// </summary>
    private static void OrderRow(RectTransform content, int index, OrdersState state)
    {
        var row = Row(content, "Row " + index, 128);
        Panel("Card", row, index % 2 == 0 ? Color.White : Hex("#FFFBF3"), 30, shadow: 5);

        var icon = Place("Icon", row, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(100, 100), pivot: new Vector2(0, 0.5f));
        // The index wraps at eight colours: dish 8 is Red again and dish 19 is Yellow.
        Sprite(icon, Art("Tiles", BallColors[index % BallColors.Length]));
        Label(icon, "Letter", Dishes[index][..1], 46, Color.White, bold: true, shadow: true);

        // Upper half of the row; the subtitle takes the lower half with the same margins. Starting
        // at 130 clears the icon, which ends at 114, and being 360 narrower than the row ends the
        // text 230 from the right, just before the serve button's 220.
        var title = RectTransform.Create("Title", row).Set(new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(130, 4), new Vector2(-360, 0));
        Write(title, Dishes[index], 40, Ink, TextAnchor.LowerLeft, bold: true);

        // Gives 1, 2, 3, 1, 2, 3 and so on down the list. The result stays within 1 to 3, so the
        // count of pale stars below, 3 - stars, cannot go negative.
        int stars = 1 + (index * 7) % 3;
        var sub = RectTransform.Create("Subtitle", row).Set(new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(130, -6), new Vector2(-360, 0));
        // Filled stars first, then pale ones to make three. Levels rise by three a row, from 12
        // for the first dish to 69 for the twentieth.
        Write(sub, $"<color=#F5B400>{new string('★', stars)}</color><color=#E2D3BE>{new string('★', 3 - stars)}</color>  Level {12 + index * 3}",
            30, SoftInk, TextAnchor.UpperLeft);

        var slot = Place("Serve", row, new Vector2(1, 0.5f), new Vector2(-20, 4), new Vector2(200, 84), pivot: new Vector2(1, 0.5f));
        var button = Button(Stretch("Serve Button", slot), "SERVE", Art("UI", "ButtonGreen"), 36, Art("UI", "ButtonDisabled"));
        // The caption is the Text that the button helper creates among the button's children; Done
        // changes it later.
        var label = button.GetComponentInChildren<Text>()!;
        void Done()
        {
            label.Value = "DONE";
            button.Interactable = false;
        }
        // Counts the dish, then disables the button, which is what keeps a row from being served
        // twice.
        button.OnClick.AddListener(() =>
        {
            state.Serve();
            Done();
        });
        // These two rows begin as served. They skip Serve because OrdersState already starts its
        // count at 2; change the two places together.
        if (index is 1 or 4)
            Done();
    }

    private static void Settings(RectTransform popup)
    {
        var box = Place("Settings", popup, new Vector2(0.5f, 1), new Vector2(0, -905), new Vector2(860, 250), pivot: new Vector2(0.5f, 1));
        Paint(Stretch("Well", box), Hex("#F3E1C6"), 36);
        var rows = Stretch("Rows", box, 20);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        var switches = RectTransform.Create("Switches", rows);
        var h = switches.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 40;
        SwitchCell(switches, "Music", true);
        SwitchCell(switches, "Sound", false);

        var volume = RectTransform.Create("Volume", rows);
        var label = RectTransform.Create("Label", volume).Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(200, 0));
        Write(label, "Volume", 38, Ink, TextAnchor.MiddleLeft, bold: true);
        // The insets leave room for the label on the left, 20 + 200 = 220, and for the value on
        // the right, 10 + 100 = 110.
        var slider = Slider(Stretch("Slider", volume, 220, 0, 110, 0), "Volume Slider", 0.7f);
        var valueRect = RectTransform.Create("Value", volume).Set(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(100, 0));
        var value = Write(valueRect, "70", 36, Orange, TextAnchor.MiddleRight, bold: true);
        // The range is widened before the value is set, since 70 only fits once the maximum is
        // 100.
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        // Set without notifying, and before the listener is added, so the value text needs its own
        // "70" above to match.
        slider.SetValueWithoutNotify(70);
        // Whole numbers are on, so the cast drops no fraction.
        slider.OnValueChanged.AddListener(v => value.Value = ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void SwitchCell(RectTransform parent, string name, bool on)
    {
        var cell = RectTransform.Create(name, parent);
        // The right inset of 160 keeps the caption clear of the switch.
        Write(Stretch("Label", cell, 20, 0, 160, 0), name, 38, Ink, TextAnchor.MiddleLeft, bold: true);
        Switch(cell, name + " Switch", on).RectTransform.AnchoredPosition = new Vector2(-10, 0);
    }

    /// <summary>
    /// Only creates the elements; OrdersState.Update fills them from then on. With 2 of 12 dishes
    /// served the target is 0.5 + 2/12 × 0.5, about 58%, and 12 served make 100%.
    /// </summary>
    private static void StarMeter(RectTransform popup, OrdersState state)
    {
        var box = Place("Star Meter", popup, new Vector2(0.5f, 1), new Vector2(0, -1180), new Vector2(860, 180), pivot: new Vector2(0.5f, 1));
        var caption = RectTransform.Create("Caption", box).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(-20, 56));
        Write(caption, "Star meter", 38, Ink, TextAnchor.MiddleLeft, bold: true);
        // Runs from 20 off the left edge to 100 off the right, so the star, 140 wide and drawn
        // later, covers the last 40 of the track.
        var track = RectTransform.Create("Track", box).Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-40, 20), new Vector2(-120, 76));
        // The starting fill of 0.1 equals the state's first shown value, so the meter eases up
        // from there without a jump.
        state.Meter = Bar(track, 0.1f, inset: 8, radius: 30);
        state.MeterText = Label(track, "Percent", "", 38, Color.White, bold: true, shadow: true);
        Sprite(Place("Star", box, new Vector2(1, 0), new Vector2(0, 8), new Vector2(140, 140), pivot: new Vector2(1, 0)), Art("Icons", "Star"));
    }

    private static void BottomButton(RectTransform root, RectTransform popup)
    {
        var slot = Place("Toggle Popup", root, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(560, 130), pivot: new Vector2(0.5f, 0));
        var button = Button(Stretch("Toggle Button", slot), "HIDE ORDERS", Art("UI", "ButtonYellow"), 50, textColor: Ink);
        var label = button.GetComponentInChildren<Text>()!;
        // Needs the component that Popup adds, hence the build order.
        var anim = popup.GameObject.GetComponent<PopupAnimation>()!;
        button.OnClick.AddListener(anim.Toggle);
        // The caption follows the event and not this button's click, so it is also right after the
        // popup's own close button is used. The caption above fits the popup's shown state at the
        // start.
        anim.Changed += shown => label.Value = shown ? "HIDE ORDERS" : "SHOW ORDERS";
    }
}

using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// The story popups (each in its own folder beside this file, opened from the paths their story rows name) and what
/// they share: the cook's speech bubble, a lit copy of the button a story teaches with the finger over it, the
/// full-screen tap and the bottom speech.
/// </summary>
public static class StoryPopUps
{
    /// <summary>Over the popups the stories open, such as the recipe book.</summary>
    public const int SortingOrder = 150;

    public static void Install(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.Story);

    internal static (T PopUp, RectTransform Root) Root<T>(string name) where T : StoryUIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, SortingOrder);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = PopUpType.Story;
        UseTriggers(popUp);
        return (popUp, root);
    }

    /// <summary>The cook's speech bubble: a panel with the text, the cook's name over it and the cook at its
    /// top left, whose reactions the steps play when <paramref name="popUp"/> is given.</summary>
    internal static (RectTransform Panel, Text Text) Speech(RectTransform parent, string name, Vector2 anchor, Vector2 position, StoryUIPopUpController? popUp = null)
    {
        var panel = Place(name, parent, anchor, position, new Vector2(900, 420));
        Sprite(Stretch("Frame", panel), "popup_panel", hit: true);
        var ribbon = Place("Cook", panel, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(420, 110));
        Sprite(ribbon, "ribbon_button_red");
        Label(ribbon, "Name", HudScreen.TextOr("LABELTEXT_CHEF", "Chef"), 52, Color.White, bold: true, shadow: true);
        var cook = StoryCook.Build(panel, "Character", new Vector2(0, 1), new Vector2(70, 10), 0.9f);
        if (popUp != null)
            popUp.characterAnimator = cook;
        var text = Write(Stretch("Text", panel, 70, 60, 70, 120), "", 50, Ink);
        return (panel, text);
    }

    /// <summary>A lit copy of a button the story teaches, where the menu has it; a tap on it makes <paramref name="call"/>.</summary>
    /// <param name="iconAt">The icon's centre from the copy's centre; null: 30 above it.</param>
    /// <param name="labelAt">The label's centre from the copy's centre; null: along the copy's bottom edge. A copy of a
    /// button with its own label and counter puts its label over the button's, so neither is seen twice.</param>
    internal static GameObject Lit<T>(RectTransform root, string name, Vector2 anchor, Vector2 position, Vector2 size, string icon, string label,
        T popUp, Action<T> call, Vector2? iconAt = null, Vector2? labelAt = null) where T : StoryUIPopUpController
    {
        var rect = Place(name, root, anchor, position, size);
        UiKit.Panel("Glow", rect, new Color(1f, 0.95f, 0.55f, 0.6f), 50, 0);
        var face = Sprite(Place("Icon", rect, Centre, iconAt ?? new Vector2(0, 30), new Vector2(130, 130)), Art("icons", icon), hit: true);
        if (labelAt is { } at)
            Label(Place("Label", rect, Centre, at, new Vector2(size.X, 56)), "Text", label, 36, Ink, bold: true);
        else
            Label(Place("Label", rect, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(size.X, 56)), "Text", label, 36, Ink, bold: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Bind(popUp, call);
        Pointer(rect, new Vector2(0, size.Y / 2 + 70));
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>A finger over a button, pointing down at it.</summary>
    internal static RectTransform Pointer(RectTransform parent, Vector2 position)
    {
        var hand = Place("Hand", parent, Centre, position, new Vector2(110, 130));
        Paint(Place("Finger", hand, new Vector2(0.5f, 0), new Vector2(0, 45), new Vector2(40, 90)), new Color(0.98f, 0.80f, 0.64f), 20);
        Paint(Place("Palm", hand, new Vector2(0.5f, 1), new Vector2(0, -35), new Vector2(100, 70)), new Color(0.98f, 0.80f, 0.64f), 30);
        Paint(Place("Cuff", hand, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(104, 24)), Color.White, 8);
        return hand;
    }

    /// <summary>A full-screen transparent button under the speech that moves the story on.</summary>
    internal static GameObject ScreenButton<T>(RectTransform root, T popUp, Action<T> call) where T : StoryUIPopUpController
    {
        var screen = Stretch("ScreenButton", root);
        var hit = Paint(screen, Color.Clear, hit: true);
        var button = screen.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Bind(popUp, call);
        return screen.GameObject;
    }

    internal static void TapHint(RectTransform panel) =>
        Write(Place("Hint", panel, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(600, 50)),
            HudScreen.TextOr("LABELTEXT_TAP_TO_CONTINUE", "Tap to continue"), 34, SoftInk);

    /// <summary>The bottom speech, hidden, with "Tap to continue": a tap on it makes <paramref name="tapped"/>.</summary>
    internal static (GameObject Speech, Text Text, GameObject? Character) BottomSpeech<T>(RectTransform root, float height, T popUp, Action<T> tapped)
        where T : StoryUIPopUpController
    {
        var bottom = Place("BottomPopUp", root, new Vector2(0.5f, 0), new Vector2(0, height), new Vector2(900, 420));
        var (bottomPanel, bottomText) = Speech(bottom, "Speech", Centre, Vector2.Zero);
        TapHint(bottomPanel);
        var tap = bottomPanel.GameObject.AddComponent<Button>();
        tap.TargetGraphic = bottomPanel.Transform.Find("Frame")?.GameObject.GetComponent<Image>();
        tap.Bind(popUp, tapped);
        bottom.GameObject.SetActive(false);
        return (bottom.GameObject, bottomText, bottomPanel.Transform.Find("Character")?.GameObject);
    }

    /// <summary>The tab bar's button of a tab (0 the store ... 4 the friends), counted as the menu lays them out.</summary>
    internal static Vector2 TabPosition(int index) => new(-540 + 1080f / 5 * (index + 0.5f), MainMenuScreen.TabBarHeight / 2);

    /// <summary>The cook's speech over a veil with an OK under it that makes <paramref name="ok"/>; the veil is returned.</summary>
    internal static (T PopUp, GameObject Veil) SpeechWithOk<T>(string name, Action<T> ok) where T : StoryUIPopUpController, new()
    {
        var (popUp, root) = Root<T>(name);
        var veil = Backdrop(root, 0.55f).GameObject;
        var window = Place("Window", root, Centre, new Vector2(0, 120), new Vector2(900, 640));
        var (panel, text) = Speech(window, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        Button(window, "Ok", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, ok);
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return (popUp, veil);
    }
}

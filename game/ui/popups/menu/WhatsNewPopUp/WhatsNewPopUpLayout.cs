/*
 * Builds the what's-new popup and, separately, the picture it can show. Build leaves the content
 * frame and the description empty, and the controller fills both from its data row in
 * InitControllers. BuildTopBarPicture is registered as a resource template by MenuPopUps, so the
 * controller gets it by path and places a copy under the content frame.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The news of this version, with the picture of what changed.</summary>
public static class WhatsNewPopUpLayout
{
    public static readonly PopUpRow<WhatsNewUIPopUpController> Row = new(PopUpArea.Menu, PopUpType.WhatsNew, "WhatsNewPopUp", "UI/Meta/WhatsNewPopUp", Build);

    private static GameObject Build()
    {
        var (go, root) = PopUpRoot("WhatsNewPopUp");
        var popUp = go.AddComponent<WhatsNewUIPopUpController>();
        popUp.popUpType = PopUpType.WhatsNew;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(900, 980), HudScreen.TextOr("TITLETEXT_POPUP_NEW", "What's New"), out _);
        // Only a parent for the picture: the controller destroys the earlier copy and instantiates
        // the row's template here at each initialisation.
        popUp.content = Place("Content", window, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(760, 240)).GameObject;
        popUp.descriptionText = Label(Place("Description", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(760, 230)), "Text", "", 44, Ink);
        // Continue and the close button do the same thing, since the controller finishes the menu
        // phase in CloseActions whichever one was used.
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(420, 150))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return go;
    }

    /// <summary>The picture of this version's news: the menu's new top bar in small.</summary>
    internal static GameObject BuildTopBarPicture()
    {
        var rect = RectTransform.Of(new GameObject("TopBarNews"));
        // Anchors at the corners with zero offsets make the picture take the size of whatever
        // parent it is instantiated under.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        var bar = Place("Bar", rect, Centre, Vector2.Zero, new Vector2(740, 130));
        UiKit.Panel("Face", bar, new Color(0.36f, 0.23f, 0.14f, 0.85f), 30, 8);
        string[] icons = ["heart_red", "coin", "star_yellow", "settings_gear"];
        for (int i = 0; i < icons.Length; i++)
        {
            // Steps of 183 from 95 put the four icons at 95, 278, 461 and 644 across the 740 wide
            // bar; a fifth would land at 827, outside it.
            var icon = Sprite(Place(icons[i], bar, new Vector2(0, 0.5f), new Vector2(95 + i * 183, 0), new Vector2(100, 100)), Art("icons", icons[i]));
            if (icons[i] == "star_yellow")
                MainMenuTopScreen.ExperienceMark(icon.RectTransform);
        }
        return rect.GameObject;
    }
}

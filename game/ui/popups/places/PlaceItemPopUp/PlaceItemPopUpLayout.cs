using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>A place item's popup, a scene object of the menu that the items show through the popup manager: the item's look and tier,
/// Upgrade, and New look, which opens the look popup.</summary>
public static class PlaceItemPopUpLayout
{
    /// <summary>Builds the item popup and its look popup in the scene; both start hidden.</summary>
    public static PlaceItemUIPopUpController Build()
    {
        var skinPopUp = PlaceItemSkinPopUpLayout.Build();
        var (go, root) = PopUpRoot("PlaceItemPopUp", 90);
        var popUp = go.AddComponent<PlaceItemUIPopUpController>();
        UseTriggers(popUp);
        popUp.listenBackButtonActions = true;
        Backdrop(root, 0.45f);
        var window = Window(root, new Vector2(820, 900), "", out var title);
        var panelRect = Stretch("Selected", window, 60, 330, 60, 150);
        var panel = panelRect.GameObject.AddComponent<PlaceItemSelectedUIController>();
        panel.itemName = title;
        panel.preview = Place("Look", panelRect, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(300, 280));
        panel.tierText = Label(Place("Tier", panelRect, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(660, 70)), "Text", "", 46, Ink);
        popUp.placeItemSelectedUIController = panel;
        popUp.placeItemSkinUIPopUpController = skinPopUp;
        Button(window, "Upgrade", HudScreen.TextOr("BUTTONTEXT_UPGRADE", "Upgrade"), "green", new Vector2(0.5f, 0), new Vector2(-170, 150), new Vector2(320, 140))
            .Bind(popUp, static t => t.Upgrade());
        Button(window, "ChangeSkin", HudScreen.TextOr("BUTTONTEXT_NEW_LOOK", "New look"), "blue", new Vector2(0.5f, 0), new Vector2(170, 150), new Vector2(320, 140))
            .Bind(popUp, static t => t.ChangeSkin());
        CloseButton(window).Bind(popUp, static t => t.CloseButton()).PressedByBackKey(popUp);
        return popUp;
    }
}

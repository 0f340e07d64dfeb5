using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// The menu's place popups: the item popup and the skin popup, scene objects that the items show directly, and the
/// install of the zone-unlock popup that the popup manager opens for the change-place phase (under
/// game/ui/popups/places).
/// </summary>
public static class PlacePopUps
{
    public static void Install(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.Places);

    /// <summary>Builds the item popup and its skin popup in the scene; both start hidden.</summary>
    public static PlaceItemUIPopUpController BuildItemPopUps()
    {
        var skinPopUp = BuildSkinPopUp();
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
        CloseButton(window).Bind(popUp, static t => t.CloseButton());
        return popUp;
    }

    private static PlaceItemSkinUIPopUpController BuildSkinPopUp()
    {
        var (go, root) = PopUpRoot("PlaceItemSkinPopUp", 91);
        var popUp = go.AddComponent<PlaceItemSkinUIPopUpController>();
        UseTriggers(popUp);
        popUp.listenBackButtonActions = true;
        Backdrop(root, 0.45f);
        var window = Window(root, new Vector2(900, 720), HudScreen.TextOr("LABELTEXT_ITEM_CHOOSE_SKIN", "Choose a look"), out _);
        var content = Stretch("Skins", window, 50, 90, 50, 150);
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        var list = content.GameObject.AddComponent<PlaceItemSkinListUIController>();
        list.content = content;
        list.skinPrefab = BuildSkinRow(root);
        popUp.placeItemSkinListUIController = list;
        CloseButton(window).Bind(popUp, static t => t.CloseButton());
        return popUp;
    }

    private static PlaceItemSkinUIController BuildSkinRow(RectTransform holder)
    {
        var rect = Place("SkinRow", holder, Centre, Vector2.Zero, new Vector2(360, 470));
        var row = rect.GameObject.AddComponent<PlaceItemSkinUIController>();
        UiKit.Panel("Face", rect, new Color(1f, 0.97f, 0.9f), 30, 8).RaycastTarget = false;
        row.preview = Place("Look", rect, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(260, 240));
        Button(rect, "Choose", HudScreen.TextOr("BUTTONTEXT_CHOOSE", "Choose"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(280, 130))
            .Bind(row, static t => t.SelectSkin());
        rect.GameObject.SetActive(false);
        return row;
    }
}

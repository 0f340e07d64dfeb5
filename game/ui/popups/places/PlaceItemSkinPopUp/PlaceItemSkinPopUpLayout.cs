/*
 * Builds the skin popup's scene object: a window whose content area holds a horizontal list, plus
 * one hidden row that serves as the template for the list. PlaceItemSkinListUIController copies
 * that template once for each skin it lacks a row for, so a change to BuildSkinRow reaches every
 * row.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The looks of a place item to choose from, a scene object built with the item popup.</summary>
public static class PlaceItemSkinPopUpLayout
{
    internal static PlaceItemSkinUIPopUpController Build()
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
        // The template hangs under the popup's root rather than under content, so the layout group
        // doesn't count it as a row.
        list.skinPrefab = BuildSkinRow(root);
        popUp.placeItemSkinListUIController = list;
        CloseButton(window).Bind(popUp, static t => t.CloseButton()).PressedByBackKey(popUp);
        return popUp;
    }

    private static PlaceItemSkinUIController BuildSkinRow(RectTransform holder)
    {
        var rect = Place("SkinRow", holder, Centre, Vector2.Zero, new Vector2(360, 470));
        var row = rect.GameObject.AddComponent<PlaceItemSkinUIController>();
        // The face ignores raycasts, so it takes no pointer input itself.
        UiKit.Panel("Face", rect, new Color(1f, 0.97f, 0.9f), 30, 8).RaycastTarget = false;
        row.preview = Place("Look", rect, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(260, 240));
        Button(rect, "Choose", HudScreen.TextOr("BUTTONTEXT_CHOOSE", "Choose"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(280, 130))
            .Bind(row, static t => t.SelectSkin());
        // The template stays inactive so it is never seen; InitializeSkins activates each row it
        // fills.
        rect.GameObject.SetActive(false);
        return row;
    }
}

/*
 * Builds the popup for a newly opened place and ties the builder to its popup type and path in
 * Row. The place name is left empty and the flag is only a default, because
 * ZoneUnlockUIPopUpController.ShowActions fills both from the pending place at each showing.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>A new restaurant opens: its flag, its name and Continue, shown by the menu's change-place phase.</summary>
public static class ZoneUnlockPopUpLayout
{
    public static readonly PopUpRow<ZoneUnlockUIPopUpController> Row = new(PopUpArea.Places, PopUpType.PlaceUnlocked, "PlaceUnlockedPopUp", "UI/Meta/ZoneUnlockPopUp", BuildZoneUnlock);

    private static GameObject BuildZoneUnlock()
    {
        var (go, root) = PopUpRoot("ZoneUnlockPopUp");
        var popUp = go.AddComponent<ZoneUnlockUIPopUpController>();
        popUp.popUpType = PopUpType.PlaceUnlocked;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(860, 820), HudScreen.TextOr("LABELTEXT_PLACE_UNLOCKED", "New restaurant!"), out _);
        var flag = Place("Flag", window, new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(220, 160));
        // ShowActions replaces this flag only when PlaceLayouts has an entry for the pending
        // place; otherwise the picture already there stays.
        popUp.flagImage = Sprite(flag, Art("flags", "flag_spain"));
        popUp.placeNameText = Label(Place("Place", window, new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(740, 90)), "Text", "", 60, Ink, bold: true);
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(740, 130)), "Text",
            HudScreen.TextOr("LABELTEXT_PLACE_UNLOCKED_TEXT", "A new restaurant opens its doors."), 42, Ink);
        // Bound to Continue rather than Close, since Continue reports the place change as finished
        // before it closes the popup.
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(420, 150))
            .Bind(popUp, static t => t.Continue());
        return go;
    }
}

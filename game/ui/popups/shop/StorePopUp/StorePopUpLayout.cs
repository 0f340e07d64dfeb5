/*
 * Builds the store popup around one shelf that holds packs, special offers and one-time offers.
 * The controller fills the three lists in InitControllers and refreshes them when player data
 * changes.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The store over a level or a menu screen: the packs and the offers on one shelf, and the player's coins.</summary>
public static class StorePopUpLayout
{
    public static readonly PopUpRow<StoreUIPopUpController> Row = new(PopUpArea.Store, PopUpType.Store, "StorePopUp", "UI/Store/StorePopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window) = StorePopUps.Frame<StoreUIPopUpController>("StorePopUp", PopUpType.Store, HudScreen.TextOr("TITLETEXT_POPUP_STORE", "Store"), new Vector2(1020, 1560));
        var shelf = Stretch("Shelf", window, 20, 30, 20, 120);
        // Comes before the offer holders because it creates the column they are placed in.
        popUp.productPackListUIController = StoreScreen.PackList(shelf, out var shelfColumn);
        popUp.specialOffersListUIController = OfferPopUps.Holder(shelfColumn, "SpecialOffers");
        popUp.oneTimeOffersListUIController = OfferPopUps.Holder(shelfColumn, "OneTimeOffers");
        // Bound to CloseStore, not Close, so that the remembered last popup id is reset first.
        CloseButton(window).Bind(popUp, static t => t.CloseStore()).PressedByBackKey(popUp);
        popUp.economyUIController = StorePopUps.Economy(window);
        return popUp.GameObject;
    }
}

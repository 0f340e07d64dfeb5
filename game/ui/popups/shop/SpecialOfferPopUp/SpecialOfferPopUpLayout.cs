/*
 * Builds the special offer window with an empty offer list, which the controller fills on each
 * showing. The offers arrive through setData, and ShowActions passes them to FillOffer, which
 * keeps the valid ones and hides the list if none remain. The window carries a panel component
 * that ties title, description and list together, so the wiring here decides how the offers are
 * filled in.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The special offer of the main menu: its title and text over the offer's entry, and Later.</summary>
public static class SpecialOfferPopUpLayout
{
    /// <summary>Opened with the offers it shows.</summary>
    public static readonly PopUpRow<SpecialOfferUIPopUpController, List<Taliq.SpecialOfferData>> Row = new(PopUpArea.Offers, PopUpType.SpecialOffer, "SpecialOfferPopUp", "UI/Offers/SpecialOfferPopUp", Build);

    private static GameObject Build()
    {
        // Takes the same steps as StorePopUps.Frame but spells them out, so a change to that
        // shared frame does not reach this popup.
        var (go, root) = PopUpRoot("SpecialOfferPopUp");
        var popUp = go.AddComponent<SpecialOfferUIPopUpController>();
        popUp.popUpType = PopUpType.SpecialOffer;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(1020, 920), HudScreen.TextOr("TITLETEXT_POPUP_SPECIAL_OFFER", "Special offer"), out var title);
        var text = Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(880, 80)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_SPECIAL_OFFER", "A little something for your kitchen!"), 44, Ink);
        var area = Place("Offers", window, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(960, OfferPopUps.EntryHeight), new Vector2(0.5f, 1));
        popUp.specialOfferController = OfferPopUps.List(area);
        var panel = window.GameObject.AddComponent<StoreSpecialOfferUIController>();
        panel.title = title;
        panel.description = text;
        // Panel and popup must hold the same list. InitSpecialOffers compares the two, and if they
        // differ it fills the list directly and passes the panel no data.
        panel.ProductListUiController = popUp.specialOfferController;
        popUp.specialOfferPanel = panel;
        // Later, the close button and the back key all end in ClosePopUp, so none of them counts
        // as a different answer.
        Button(window, "Later", HudScreen.TextOr("BUTTONTEXT_LATER", "Later"), "red", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(380, 130))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return go;
    }
}

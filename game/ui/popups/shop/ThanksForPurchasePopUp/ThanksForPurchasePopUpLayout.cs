/*
 * Builds the thank-you window and leaves its product parts blank for the controller to fill. Build
 * lays out a picture, a name label, a fixed text and two ways to close, then hands the picture's
 * controller and the label to the popup, whose Refresh writes the product into them. Row ties
 * Build to the popup's type and path.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The thanks after a purchase, with the product bought.</summary>
public static class ThanksForPurchasePopUpLayout
{
    /// <summary>Opened with the product bought, if it is known.</summary>
    public static readonly PopUpRow<ThanksForPurchaseUIPopUpController, Taliq.ProductData?> Row = new(PopUpArea.Store, PopUpType.ThanksForPurchase, "ThanksForPurchasePopUp", "UI/Store/ThanksForPurchasePopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window) = StorePopUps.Frame<ThanksForPurchaseUIPopUpController>("ThanksForPurchasePopUp", PopUpType.ThanksForPurchase,
            HudScreen.TextOr("LABELTEXT_POPUP_THANKS", "Thank you!"), new Vector2(860, 860));
        popUp.listenBackButtonActions = true;
        var picture = Place("Picture", window, new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(200, 200));
        // Both controllers sit on the picture's own object, so when Refresh deactivates that
        // object for a missing product, the chest set below disappears with it.
        var product = picture.GameObject.AddComponent<ProductUIController>();
        product.showName = false;
        product.thumbnailController = picture.GameObject.AddComponent<ThumbnailUIController>();
        product.thumbnailController.thumbnailImage = Sprite(picture, Art("icons", "chest"));
        popUp.productUIController = product;
        // Starts empty because Refresh writes the name here; showName is off above so that the
        // picture does not carry it too.
        popUp.productNameText = Write(Place("Name", window, new Vector2(0.5f, 1), new Vector2(0, -430), new Vector2(740, 80)), "", 54, Ink, bold: true);
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(740, 120)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_THANKS_PURCHASE", "Your purchase has been added. Enjoy!"), 44, Ink);
        Button(window, "Ok", "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(400, 150))
            .Bind(popUp, static t => t.Ok());
        CloseButton(window).Bind(popUp, static t => t.Ok()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }
}

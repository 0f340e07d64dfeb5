/*
 * Builds the window for a refill offer, with the type argument choosing which controller sits on
 * it. Build only lays out the parts and hands them to the controller's fields; the controller's
 * InitControllers later fills in the name, picture, pack and price from the product.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The window the add-booster and add-power-up popups share: the product's picture, its pack and price.</summary>
public static class AddProductPopUpLayout
{
    internal static GameObject Build<T>(string name, PopUpType kind) where T : AddProductUIPopUpController, new()
    {
        var (popUp, window) = StorePopUps.Frame<T>(name, kind, "", new Vector2(920, 1000), out var title);
        // Left empty by the frame; InitControllers writes the product's name here.
        popUp.titleText = title;
        var picture = Place("Picture", window, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(220, 220));
        popUp.thumbnailController = picture.GameObject.AddComponent<ThumbnailUIController>();
        // The plus is only the starting picture, until InitControllers sets the product's
        // thumbnail or a drawing from the kit.
        popUp.thumbnailController.thumbnailImage = Sprite(picture, Art("icons", "plus"));
        var packRect = Place("Pack", window, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(920, 600), new Vector2(0.5f, 0));
        var pack = packRect.GameObject.AddComponent<ProductPackUIController>();
        var slot = StorePopUps.BuildProductItem();
        slot.GameObject.Transform.SetParent(packRect.Transform, false);
        var slotRect = slot.GetComponent<RectTransform>()!;
        // Hung from the top of the 600-high pack area, which stands on the window's bottom: 170
        // down puts the slot 430 above that edge.
        slotRect.AnchorMin = slotRect.AnchorMax = new Vector2(0.5f, 1);
        slotRect.AnchoredPosition = new Vector2(0, -170);
        slot.amountText = null;
        pack.products.Add(slot);
        pack.buyButtonUIController = StorePopUps.BuyButton(packRect, new Vector2(0, 140), new Vector2(480, 160));

        popUp.productPackUIController = pack;
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        popUp.economyUIController = StorePopUps.Economy(window);
        return popUp.GameObject;
    }
}

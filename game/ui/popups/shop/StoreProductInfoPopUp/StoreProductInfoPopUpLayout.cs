using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>What a store pack holds, with its price and buy button.</summary>
public static class StoreProductInfoPopUpLayout
{
    /// <summary>Opened with the pack's product.</summary>
    public static readonly PopUpRow<StoreProductInfoUIPopUpController, Taliq.ProductData> Row = new(PopUpArea.Store, PopUpType.StoreProductInfo, "StoreProductInfoPopUp", "UI/Store/StoreProductInfoPopUp", Build);

    private const float EntryScale = 0.9f;

    private static GameObject Build()
    {
        var (popUp, window) = StorePopUps.Frame<StoreProductInfoUIPopUpController>("StoreProductInfoPopUp", PopUpType.StoreProductInfo,
            HudScreen.TextOr("LABELTEXT_STORE_PRODUCT_INFO", "In this pack"), new Vector2(1000, 560));
        var pack = StoreScreen.BuildPackEntry();
        pack.GameObject.Transform.SetParent(window.Transform, false);
        var rect = pack.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = Centre;
        rect.AnchoredPosition = new Vector2(0, -40);
        // The store's entry is nearly as wide as the window: a little smaller, it stands clear of the window's border.
        rect.Transform.LocalScale = new System.Numerics.Vector3(EntryScale, EntryScale, 1);
        // The entry's own info button would open this popup again.
        rect.Transform.Children.First(c => c.GameObject.Name == "Info").GameObject.SetActive(false);
        popUp.productPackUIController = pack;
        popUp.buyButtonUIController = pack.buyButtonUIController;
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }
}

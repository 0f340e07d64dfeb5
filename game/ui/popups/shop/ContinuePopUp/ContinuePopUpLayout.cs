using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The continue offer of a level out of moves, bought with coins.</summary>
public static class ContinuePopUpLayout
{
    public static readonly PopUpRow<ContinueLoseUIPopUpController> Row = new(PopUpArea.Shop, PopUpType.Continue, "ContinuePopUp", "UI/Gameplay/ContinuePopUp",
        () => Build<ContinueLoseUIPopUpController>("ContinuePopUp", PopUpType.Continue).PopUp.GameObject);

    /// <summary>The continue offer bought with coins; <paramref name="extraHeight"/> opens a band of that height
    /// under its products (for the endless run's streak marks).</summary>
    public static (T PopUp, RectTransform Window) Build<T>(string name, PopUpType kind, float extraHeight = 0) where T : ContinueLoseUIPopUpController, new()
    {
        var (popUp, window) = StorePopUps.Frame<T>(name, kind, "Continue?", new Vector2(920, 1060 + extraHeight));
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(760, 90)), "Text", "Out of moves!", 60, Orange, bold: true);
        Label(Place("Offer", window, new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(760, 70)), "Text", "Keep playing with", 44, Ink);
        popUp.continueUIController = Products(window, -515, 280);
        popUp.buyButtonUIController = StorePopUps.BuyButton(window, new Vector2(0, 300), new Vector2(480, 150));
        Button(window, "Decline", "No, thanks", "red", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(400, 130))
            .Bind(popUp, static t => t.Continue());
        CloseButton(window).Bind(popUp, static t => t.Continue());
        popUp.economyUIcontroller = StorePopUps.Economy(window);
        return (popUp, window);
    }

    /// <summary>The row of products a continue offer sells, on a pale card <paramref name="height"/> tall whose top
    /// stands <paramref name="y"/> below the window's top; filled from the store's product template.</summary>
    internal static ContinueLoseUIController Products(RectTransform window, float y, float height)
    {
        var content = Place("Content", window, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(760, height));
        Paint(content, new Color(1, 1, 1, 0.6f), 30);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = Platform.Drawing.TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildControlHeight = false;
        row.ChildControlWidth = false;
        row.Spacing = 30;
        var widget = content.GameObject.AddComponent<ContinueLoseUIController>();
        widget.parentContent = content;
        widget.productTemplate = Engine.Current.Resources.Load<GameObject>(StorePopUps.ProductItem)?.GetComponent<ProductUIController>();
        return widget;
    }
}

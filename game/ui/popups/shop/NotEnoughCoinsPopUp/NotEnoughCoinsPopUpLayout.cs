/*
 * Builds the window shown when coins run short and binds its buttons to the controller, which
 * holds the decisions. The video button starts the coins video, and its completion or failure
 * closes the popup through events. The buy button is the same in menu and level, since BuyCoins
 * checks the active scene when pressed.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The coins a purchase lacks: a video for free coins, the store, and the way out.</summary>
public static class NotEnoughCoinsPopUpLayout
{
    public static readonly PopUpRow<NotEnoughCoinsUIPopUpController> Row = new(PopUpArea.Shop, PopUpType.NotEnoughCoins, "NotEnoughCoinsPopUp", "UI/Gameplay/NotEnoughCoinsPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window) = StorePopUps.Frame<NotEnoughCoinsUIPopUpController>("NotEnoughCoinsPopUp", PopUpType.NotEnoughCoins, "Coins", new Vector2(860, 860));
        popUp.listenBackButtonActions = true;
        Sprite(Place("Coin", window, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(160, 160)), Art("icons", "coin"));
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(740, 120)), "Text", "You don't have enough coins.", 48, Ink);
        // Must be stored in videoButton: InitControllers shows or hides it there, depending on
        // whether the coins video can be shown.
        popUp.videoButton = GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_VIDEO_COINS", "Watch a video for free coins"), new Vector2(0, 300), new Vector2(700, 130))
            .Bind(popUp, static t => t.GetCoinsVideo());
        Button(window, "BuyCoins", HudScreen.TextOr("BUTTONTEXT_BUY", "Buy"), "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(400, 150))
            .Bind(popUp, static t => t.BuyCoins());
        // The button and the back key share Ok, so both reach the controller's Close, which raises
        // OnNoMoreCoinsClosed.
        CloseButton(window).Bind(popUp, static t => t.Ok()).PressedByBackKey(popUp);
        popUp.economyUIController = StorePopUps.Economy(window);
        return popUp.GameObject;
    }
}

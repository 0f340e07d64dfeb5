/*
 * Builds the continue offer's window and stores its controls in the controller's fields, which the
 * controller uses when the popup is initialised. Row wraps Build in a lambda because a template
 * needs only the game object, while Build also returns the popup and window. A completed purchase
 * or watched video ends in Answer(true), declining or closing in Answer(false).
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The continue offer of a level out of moves with a video beside the purchase.</summary>
public static class ContinueVideoPopUpLayout
{
    public static readonly PopUpRow<ContinueVideoLoseUIPopUpController, Taliq.ContinueVideoRewardData> Row = new(PopUpArea.Shop, PopUpType.ContinueVideo, "VideoContinuePopUp", "UI/Gameplay/ContinueVideoPopUp",
        () => Build<ContinueVideoLoseUIPopUpController>("VideoContinuePopUp", PopUpType.ContinueVideo).PopUp.GameObject);

    /// <summary>The continue offer with a video: the moves it gives, the video, the purchase and the way out.</summary>
    public static (T PopUp, RectTransform Window) Build<T>(string name, PopUpType kind, float extraHeight = 0) where T : ContinueVideoLoseUIPopUpController, new()
    {
        // The texts are measured from the top edge and the buy and decline buttons from the
        // bottom, so extraHeight widens the space between. Offer to buy button is 1060 - 330 - 310
        // = 420, or 620 with 200 extra.
        var (popUp, window) = StorePopUps.Frame<T>(name, kind, "Continue?", new Vector2(920, 1060 + extraHeight));
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(760, 90)), "Text", "Out of moves!", 60, Orange, bold: true);
        Label(Place("Offer", window, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(760, 90)), "Text",
            HudScreen.TextOr("LABELTEXT_CONTINUE_VIDEO", "Keep playing with 5 more moves"), 44, Ink);
        popUp.videoButton = GameplayPopUps.VideoButton(window, HudScreen.TextOr("LABELTEXT_WATCH_VIDEO", "Watch a video"), new Vector2(0, 500), new Vector2(600, 150))
            .Bind(popUp, static t => t.VideoContinue());
        // Has no product yet: InitControllers supplies it. A press runs the button's own Purchase,
        // and the popup learns the result from OnPurchaseCompleted.
        popUp.buyButtonUIController = StorePopUps.BuyButton(window, new Vector2(0, 310), new Vector2(480, 150));
        Button(window, "Decline", "No, thanks", "red", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(400, 130))
            .Bind(popUp, static t => t.Continue());
        // Bound to Continue because Close alone would send the level flow no answer.
        CloseButton(window).Bind(popUp, static t => t.Continue());
        popUp.economyUIController = StorePopUps.Economy(window);
        return (popUp, window);
    }
}

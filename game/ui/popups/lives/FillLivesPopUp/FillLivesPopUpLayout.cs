/*
 * Builds both refill popups, plain and with video, from one method, and keeps a catalogue row for
 * each. FillLivesUIPopUpController.Open picks VideoRow when it is handed a video and Row
 * otherwise. Build stores the widgets it makes in the controller's public fields, and the
 * controller later fills them with the lives, the product and the coins.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The refill of the lives for coins; its video kind also offers a video.</summary>
public static class FillLivesPopUpLayout
{
    public static readonly PopUpRow<FillLivesUIPopUpController, FillLivesUIPopUpController.FillLivesUIPopUpData> Row = new(PopUpArea.Lives, PopUpType.FillLives, "FillLives", "UI/Gameplay/FillLivesPopUp", () => Build(false));

    public static readonly PopUpRow<FillLivesUIPopUpController, FillLivesUIPopUpController.FillLivesUIPopUpData> VideoRow = new(PopUpArea.Lives, PopUpType.FillLivesVideo, "FillLivesVideo", "UI/Gameplay/FillLivesVideoPopUp", () => Build(true));

    /// <summary>The fill-lives popup; its video kind has a video that refills the lives above the purchase.</summary>
    private static GameObject Build(bool video)
    {
        // The flag has to pick the name, type and height together, and the type must equal that of
        // the row using it. The video window is 160 taller (1220 against 1060) to make room for
        // the extra button.
        var (popUp, window) = StorePopUps.Frame<FillLivesUIPopUpController>(video ? "FillLivesVideoPopUp" : "FillLivesPopUp", video ? PopUpType.FillLivesVideo : PopUpType.FillLives,
            HudScreen.TextOr("TITLETEXT_POPUP_BUYLIVES", "Out of Lives"), new Vector2(920, video ? 1220 : 1060), out var title);
        popUp.titleText = title;
        popUp.livesUIController = StorePopUps.Lives(window, new Vector2(0, -310));
        // Only a starting text: InitLives rewrites title and message according to whether any
        // lives are left.
        popUp.messageText = Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -620), new Vector2(760, 170)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_BUYLIVES", "You are out of lives. Refill them now and keep playing!"), 44, Ink);
        if (video)
            GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_VIDEO_FILLLIVES", "Watch a video to refill your lives"), new Vector2(0, 320), new Vector2(760, 130))
                .Bind(popUp, static t => t.RefillByVideo()).Rewarded();
        popUp.buyButtonUIController = StorePopUps.BuyButton(window, new Vector2(0, 150), new Vector2(480, 160));
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        popUp.economyUIController = StorePopUps.Economy(window);
        return popUp.GameObject;
    }
}

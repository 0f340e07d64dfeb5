/*
 * Builds in code the popup that offers the doubling video and puts its builder in a popup row. The
 * frame comes first, because its window parents every element and its controller is what both
 * buttons are bound to. One button starts the video, the other declines it.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The offer of the video that doubles a reward's coins.</summary>
public static class DoubleRewardPopUpLayout
{
    /// <summary>Opened with the video's row.</summary>
    public static readonly PopUpRow<DoubleRewardUIPopUpController, Taliq.VideoRewardData?> Row = new(PopUpArea.Rewards, PopUpType.DoubleReward, "DoubleRewardPopUp", "UI/Rewards/DoubleRewardPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window) = RewardPopUps.Frame<DoubleRewardUIPopUpController>("DoubleRewardPopUp", PopUpType.DoubleReward,
            HudScreen.TextOr("TITLETEXT_POPUP_DOUBLE_REWARD", "Double it!"), new Vector2(860, 820));
        Sprite(Place("Coin", window, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(160, 160)), Art("icons", "coin"));
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(740, 120)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_DOUBLE_REWARD", "Watch a video to double your coins."), 46, Ink);
        // ShowVideo needs the row set through setData: without one, a press neither starts a video
        // nor closes the popup.
        GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_VIDEO_DOUBLE", "Double the coins"), new Vector2(0, 290), new Vector2(640, 130))
            .Bind(popUp, static t => t.ShowVideo()).Rewarded();
        // DirectClose raises OnDoubleRewardClosed before closing; ShowVideo closes without that
        // event, so listeners hear only a refusal.
        Button(window, "Decline", HudScreen.TextOr("BUTTONTEXT_NO_THANKS", "No, thanks"), "red", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(400, 130))
            .Bind(popUp, static t => t.DirectClose());
        return popUp.GameObject;
    }
}

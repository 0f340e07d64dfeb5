/*
 * Lays out the confirmation window and wires its buttons to the controller. The title and message
 * texts go to a ConfirmationUIController, which the popup's InitControllers fills from the message
 * data. Build is generic so that a controller derived from ConfirmGameplayUIPopUpController can
 * use the same window.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The level's confirmation (leave the level?), and the event level's, which shares its window.</summary>
public static class ConfirmationGameplayPopUpLayout
{
    public static readonly PopUpRow<ConfirmGameplayUIPopUpController, ConfirmGameplayUIPopUpController.GameplayMessagePopUpData> Row = new(PopUpArea.Shop, PopUpType.ConfirmationGameplay, "ConfirmationGameplayPopUp", "UI/Gameplay/ConfirmationGameplayPopUp",
        () => Build<ConfirmGameplayUIPopUpController>("ConfirmationGameplayPopUp", PopUpType.ConfirmationGameplay));

    /// <summary>The level's confirmation: the message's title and text over Yes and No.</summary>
    internal static GameObject Build<T>(string name, PopUpType kind) where T : ConfirmGameplayUIPopUpController, new()
    {
        var (popUp, window) = StorePopUps.Frame<T>(name, kind, "Level", new Vector2(880, 760), out var title);
        var widget = window.GameObject.AddComponent<ConfirmationUIController>();
        widget.titleText = title;
        widget.messageText = Body(window, "", 180, 330, 50);
        // The two buttons stand 400 apart and are 340 wide, which leaves a gap of 60 between them.
        widget.confirmButton = Button(window, "Confirm", "Yes", "green", new Vector2(0.5f, 0), new Vector2(-200, 150), new Vector2(340, 150))
            .Bind(popUp, static t => t.Confirm()).GameObject;
        widget.cancelButton = Button(window, "Cancel", "No", "red", new Vector2(0.5f, 0), new Vector2(200, 150), new Vector2(340, 150))
            .Bind(popUp, static t => t.Cancel()).GameObject;
        // The close button and the back key take the same path as No, so each raises isCancelling
        // and ends in OnCancel.
        CloseButton(window).Bind(popUp, static t => t.Cancel()).PressedByBackKey(popUp);
        popUp.confirmationUIController = widget;
        return popUp.GameObject;
    }
}

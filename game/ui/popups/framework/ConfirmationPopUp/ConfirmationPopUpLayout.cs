/*
 * Builds the question window and links its buttons, its controller and the
 * ConfirmationUIController widget. The buttons call the answer methods of
 * ConfirmUIPopUpController, while the widget holds the texts and button objects. When the popup
 * initialises, the controller passes its message to the widget, so the wording here remains only
 * if no message was set.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The framework's question: a message's title and text over its answers (accept or reject, or confirm).</summary>
public static class ConfirmationPopUpLayout
{
    /// <summary>Opened with the message it asks.</summary>
    public static readonly PopUpRow<ConfirmUIPopUpController, Taliq.MessageData> Row = new(PopUpArea.Framework, PopUpType.Confirmation, "ConfirmationPopUp", "UI/PopUps/ConfirmationPopUp", Build);

    private static GameObject Build()
    {
        var (go, root) = PopUpRoot("ConfirmationPopUp");
        var popUp = go.AddComponent<ConfirmUIPopUpController>();
        popUp.popUpType = PopUpType.Confirmation;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(940, 820), "Are you sure?", out var title);
        var message = Body(window, "Leave the level? The moves you made will be lost.", bottom: 260);
        var widget = window.GameObject.AddComponent<ConfirmationUIController>();
        widget.titleText = title;
        widget.messageText = message;
        widget.acceptButton = Button(window, "Accept", "Yes", "green", new Vector2(0.5f, 0), new Vector2(205, 140))
            .Bind(popUp, static t => t.Accept()).GameObject;
        // Confirm has the same anchor and offset as Accept, (205, 140), so the two overlap and
        // only one should be active at a time.
        widget.confirmButton = Button(window, "Confirm", "OK", "green", new Vector2(0.5f, 0), new Vector2(205, 140))
            .Bind(popUp, static t => t.Confirm()).GameObject;
        widget.rejectButton = Button(window, "Reject", "No", "red", new Vector2(0.5f, 0), new Vector2(-205, 140))
            .Bind(popUp, static t => t.Reject()).GameObject;
        widget.cancelButton = CloseButton(window).Bind(popUp, static t => t.Cancel()).GameObject;
        // Starts the window as a yes-or-no question, with Accept visible in the shared place.
        widget.confirmButton.SetActive(false);
        // Without this link InitControllers skips the widget and the message never reaches the
        // window.
        popUp.confirmationUIController = widget;
        return go;
    }
}

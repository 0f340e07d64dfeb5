/*
 * Builds four framework dialogs in code: message, connecting, confirmation and video error. Each
 * builder makes a root, adds the controller and sets its kind, then adds the backdrop, the window
 * and its contents, and returns the root object. The builders share no state and do not call one
 * another. Behaviour lives in the controllers, which the buttons reach through Bind.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

public static partial class PopUpTemplates
{
    /// <summary>
    /// Has no button, so the window goes only when code calls Close. Until it is hidden,
    /// MessageUIPopUpController keeps gameplay input off.
    /// </summary>
    private static GameObject BuildMessage()
    {
        var (go, root) = PopUpRoot("MessagePopUp");
        var popUp = go.AddComponent<MessageUIPopUpController>();
        popUp.popUpType = PopUpType.Sync;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(900, 640), "Saving", out _);
        Body(window, "Your kitchen is being saved.\nPlease wait a moment.", bottom: 190);
        Spinner(window, new Vector2(0.5f, 0), new Vector2(0, 110), 110);
        return go;
    }

    /// <summary>
    /// ConnectingUIPopUpController derives from the message controller, so this wait blocks
    /// gameplay input too. It ends with the purchase, or once the timer reaches autoHideTime, 8
    /// seconds by default.
    /// </summary>
    private static GameObject BuildConnecting()
    {
        var (go, root) = PopUpRoot("ConnectingPopUp");
        var popUp = go.AddComponent<ConnectingUIPopUpController>();
        popUp.popUpType = PopUpType.Connecting;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(860, 600), "Connecting", out _);
        Body(window, "Talking to the store…", bottom: 230);
        Spinner(window, new Vector2(0.5f, 0), new Vector2(0, 150), 150);
        return go;
    }

    private static GameObject BuildConfirmation()
    {
        var (go, root) = PopUpRoot("ConfirmationPopUp");
        var popUp = go.AddComponent<ConfirmUIPopUpController>();
        popUp.popUpType = PopUpType.Confirmation;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(940, 820), "Are you sure?", out var title);
        var message = Body(window, "Leave the level? The moves you made will be lost.", bottom: 260);
        // The widget sits on the window and the controller on the root, so they need the explicit
        // references set below to work together.
        var widget = window.GameObject.AddComponent<ConfirmationUIController>();
        widget.titleText = title;
        widget.messageText = message;
        widget.acceptButton = Button(window, "Accept", "Yes", "green", new Vector2(0.5f, 0), new Vector2(205, 140))
            .Bind(popUp, static t => t.Accept()).GameObject;
        // Shares Accept's place at (205, 140), while Reject mirrors it at -205. Showing Accept and
        // Confirm together would stack them.
        widget.confirmButton = Button(window, "Confirm", "OK", "green", new Vector2(0.5f, 0), new Vector2(205, 140))
            .Bind(popUp, static t => t.Confirm()).GameObject;
        widget.rejectButton = Button(window, "Reject", "No", "red", new Vector2(0.5f, 0), new Vector2(-205, 140))
            .Bind(popUp, static t => t.Reject()).GameObject;
        widget.cancelButton = CloseButton(window).Bind(popUp, static t => t.Cancel()).GameObject;
        // Leaves Accept and Reject as the starting pair.
        widget.confirmButton.SetActive(false);
        // The controller hands its message to the window through this field; while it is null, the
        // texts built here stay.
        popUp.confirmationUIController = widget;
        return go;
    }

    /// <summary>
    /// Retry and Continue are both built, and VideoErrorUIPopUpController.InitControllers decides
    /// which one is shown.
    /// </summary>
    private static GameObject BuildVideoError()
    {
        var (go, root) = PopUpRoot("VideoErrorPopUp");
        var popUp = go.AddComponent<VideoErrorUIPopUpController>();
        popUp.popUpType = PopUpType.VideoError;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(900, 760), "No video", out _);
        var icon = Place("Icon", window, new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(150, 150));
        Sprite(icon, "play_grey");
        Body(window, "The video could not be played.\nYou have not lost anything.", top: 340, bottom: 230, size: 42);
        popUp.retryButton = Button(window, "Retry", "Try again", "blue", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(460, 150))
            .Bind(popUp, static t => t.Retry());
        // Same anchor, offset and size as Retry, which works because InitControllers activates
        // exactly one of the two.
        popUp.continueButton = Button(window, "Continue", "Continue", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(460, 150))
            .Bind(popUp, static t => t.Continue());
        return go;
    }
}

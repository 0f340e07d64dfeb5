/*
 * Builds the window for sending lives and wires it to SendRequestsUIPopUpController. A friend list
 * on the window receives its container and row template, and the popup keeps that list beside the
 * sending controller, so that a tap on Send can turn the selected rows into recipients. Closing by
 * button or back key sends nothing.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>Lives sent to the friends chosen from the list (empty until the player connects).</summary>
public static class SendRequestsPopUpLayout
{
    public const string Path = "UI/Social/SendRequestsPopUp";

    public static readonly PopUpRow<SendRequestsUIPopUpController> Row = new(PopUpArea.Social, PopUpType.SendRequests, "SendRequestsPopUp", Path, Build);

    private static GameObject Build()
    {
        var (go, window, popUp) = SocialPopUps.Frame<SendRequestsUIPopUpController>("SendRequestsPopUp", PopUpType.SendRequests,
            HudScreen.TextOr("TITTLETEXT_POPUP_SENDLIVES", "Send lives"));
        var list = window.GameObject.AddComponent<UIFBFriendListController>();
        list.listContent = SocialPopUps.ListPanel(window);
        // The same hidden template serves the requests popup, there with another row type.
        list.friendPrefab = SocialPopUps.Row<UIFBFriendController>(window);
        popUp.friendsListController = list;
        Button(window, "SelectAll", HudScreen.TextOr("BUTTONTEXT_SELECTALL", "Select all"), "blue", new Vector2(0.5f, 0), new Vector2(-200, 130), new Vector2(360, 140))
            .Bind(popUp, static t => t.SelectAll(true));
        var send = Button(window, "Send", HudScreen.TextOr("BUTTONTEXT_SEND", "Send"), "green", new Vector2(0.5f, 0), new Vector2(200, 130), new Vector2(360, 140));
        // The popup's field has the general request type; the component added here decides that
        // lives are sent.
        popUp.sendRequestsButtonController = send.GameObject.AddComponent<UIFBSendLivesController>();
        send.Bind(popUp, static t => t.Send());
        CloseButton(window).Bind(popUp, static t => t.Close(false)).PressedByBackKey(popUp);
        return go;
    }
}

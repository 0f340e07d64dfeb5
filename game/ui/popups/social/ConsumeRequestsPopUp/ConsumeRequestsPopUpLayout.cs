/*
 * Builds the window of received requests and wires it to ConsumeRequestsUIPopUpController. The
 * list controller sits on the window and gets a container and a row template; the popup keeps the
 * list and the accept button's controller, and reads the first to feed the second when Accept is
 * tapped.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The requests the player's friends sent, accepted from the list (empty until the player connects).</summary>
public static class ConsumeRequestsPopUpLayout
{
    public const string Path = "UI/Social/ConsumeRequestsPopUp";

    public static readonly PopUpRow<ConsumeRequestsUIPopUpController> Row = new(PopUpArea.Social, PopUpType.ConsumeRequests, "ConsumeRequestsPopUp", Path, Build);

    private static GameObject Build()
    {
        var (go, window, popUp) = SocialPopUps.Frame<ConsumeRequestsUIPopUpController>("ConsumeRequestsPopUp", PopUpType.ConsumeRequests,
            HudScreen.TextOr("TITTLETEXT_POPUP_REQUESTS", "Requests"));
        var list = window.GameObject.AddComponent<UIFBRequestListController>();
        list.listContent = SocialPopUps.ListPanel(window);
        // Row returns an inactive template, so it does not show as a request itself.
        list.requestPrefab = SocialPopUps.Row<UIFBRequestController>(window);
        popUp.requestsListController = list;
        Button(window, "SelectAll", HudScreen.TextOr("BUTTONTEXT_SELECTALL", "Select all"), "blue", new Vector2(0.5f, 0), new Vector2(-200, 130), new Vector2(360, 140))
            .Bind(popUp, static t => t.SelectAll(true));
        var accept = Button(window, "Accept", HudScreen.TextOr("BUTTONTEXT_ACCEPT", "Accept"), "green", new Vector2(0.5f, 0), new Vector2(200, 130), new Vector2(360, 140));
        // The tap goes to the popup's Send rather than to this controller, because the selected
        // requests must be collected first.
        popUp.consumeRequestsButtonController = accept.GameObject.AddComponent<UIFBConsumeRequestsController>();
        accept.Bind(popUp, static t => t.Send());
        CloseButton(window).Bind(popUp, static t => t.Close(false)).PressedByBackKey(popUp);
        return go;
    }
}

/*
 * Turns the rows selected in a friend list into one send call and waits for the success event
 * before closing. ShowActions initialises the list and the button, Send forwards the friends, and
 * Sent closes the popup; until then it stays open.
 */
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>Sends a request to the selected friends; closes when the send succeeds.</summary>
public class SendRequestsUIPopUpController : UIPopUpController
{
    public UIFBFriendListController? friendsListController;
    public UIFBSendAppRequestController? sendRequestsButtonController;

    public override void setData(object? data) { }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => UIFBSendAppRequestController.OnSendAppRequestSuccess += h, h => UIFBSendAppRequestController.OnSendAppRequestSuccess -= h, Sent);
    }

    private void Sent()
    {
        Close(false);
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Init(null, false);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        friendsListController?.Init(false);
        sendRequestsButtonController?.Init(false);
    }

    public void Send()
    {
        if (friendsListController?.GetSelectedFriendControllers() is not { Count: > 0 } rows)
            return;
        // Rows without a friend are dropped, so three selected rows with one unfilled give two
        // recipients.
        sendRequestsButtonController?.SendRequests(rows.Where(r => r.Friend is not null).Select(r => r.Friend!).ToList());
    }

    public void SelectAll(bool select)
    {
        foreach (var row in friendsListController?.GetAllFriendControllers() ?? [])
        {
            // Select takes no target state, so rows already in the wanted state are skipped.
            if (row.IsSelected != select)
                row.Select();
        }
    }
}

/*
 * Passes the rows selected in a list to the controller that consumes requests, and closes on its
 * success event. Showing the popup initialises the list and the button, Send collects and forwards
 * the selection, and Consumed ends the popup.
 */
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>Accepts the selected requests; closes when that succeeds.</summary>
public class ConsumeRequestsUIPopUpController : UIPopUpController
{
    public UIFBRequestListController? requestsListController;
    public UIFBConsumeRequestsController? consumeRequestsButtonController;

    public override void setData(object? data) { }

    protected override void BindEvents()
    {
        base.BindEvents();
        // The event is static, so Listen gets both the attaching and the detaching delegate.
        Listen(h => UIFBConsumeRequestsController.OnConsumeAppRequestsSuccess += h, h => UIFBConsumeRequestsController.OnConsumeAppRequestsSuccess -= h, Consumed);
    }

    private void Consumed()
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
        requestsListController?.Init(false);
        consumeRequestsButtonController?.Init(false);
    }

    public void Send()
    {
        // A missing list, a null result and an empty selection all end here, leaving the popup
        // open.
        if (requestsListController?.GetSelectedRequestControllers() is not { Count: > 0 } rows)
            return;
        // ConsumeRequests takes no argument, so the requests must be set first.
        consumeRequestsButtonController?.SetRequests(rows.Where(r => r.Request is not null).Select(r => r.Request!).ToList());
        consumeRequestsButtonController?.ConsumeRequests();
    }

    public void SelectAll(bool select)
    {
        foreach (var row in requestsListController?.GetAllRequestControllers() ?? [])
        {
            if (row.IsSelected != select)
                row.Select();
        }
    }
}

/*
 * Holds the actions behind the request buttons: consuming received requests, and sending new ones
 * through a base class whose subclasses supply the texts. Both follow the same path: IsReady goes
 * false, FacebookManager is called, and its callback sets IsReady again, refreshes and raises a
 * static success or failure event. IsReady first becomes true in InitControllers, so sending needs
 * an initialized controller.
 */
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>Accepts (and deletes) the chosen app requests; nothing is granted for them.</summary>
public class UIFBConsumeRequestsController : UIController
{
    public static event Action? OnConsumeAppRequestsSuccess;
    public static event Action? OnConsumeAppRequestsFailed;

    private List<FBRequest> _requests = new();

    public bool IsReady { get; private set; }

    protected override void InitControllers()
    {
        base.InitControllers();
        IsReady = true;
        Refresh();
    }

    /// <summary>
    /// Keeps the given list without copying it; null becomes an empty list, which makes
    /// ConsumeRequests do nothing.
    /// </summary>
    public void SetRequests(List<FBRequest> requests) => _requests = requests ?? new();

    public void ConsumeRequests()
    {
        if (_requests.Count == 0)
            return;
        var ids = _requests.Select(r => r.id).ToList();
        // Cleared before the call, so that a callback which runs at once can set it back to true
        // and have that stick.
        IsReady = false;
        Singleton<FacebookManager>.instance?.ConsumeAppRequests(ids, () =>
        {
            // IsReady and the display are restored before the event goes out, so a listener finds
            // the controller ready again.
            IsReady = true;
            Refresh();
            OnConsumeAppRequestsSuccess?.Invoke();
        }, () =>
        {
            Debug.LogError("[" + GetType().Name + "] Consume App requests failed.");
            IsReady = true;
            Refresh();
            OnConsumeAppRequestsFailed?.Invoke();
        });
    }
}

/// <summary>Sends an app request of its kind to the chosen friends, one send at a time.</summary>
public abstract class UIFBSendAppRequestController : UIController
{
    /// <summary>
    /// Static on the base class and therefore shared by its subclasses: a listener hears about sent
    /// lives and asked-for lives alike, and the event carries nothing to tell them apart.
    /// </summary>
    public static event Action? OnSendAppRequestSuccess;
    public static event Action? OnSendAppRequestFailed;

    public bool IsReady { get; private set; }

    protected override void InitControllers()
    {
        base.InitControllers();
        IsReady = true;
        Refresh();
    }

    protected abstract string getObjectId();
    protected abstract string getTitle();
    protected abstract string getDescription();
    protected abstract string getData();

    public void SendRequests(List<FBUser>? friends)
    {
        // Drops the call when there are no friends or a send is still running, which keeps two
        // sends from overlapping.
        if (friends is not { Count: > 0 } || !IsReady)
            return;
        var recipients = friends.Select(f => f.id).ToList();
        // The texts are read before IsReady is cleared, so a subclass getter that throws does not
        // leave the controller blocked.
        string objectId = getObjectId(), title = getTitle(), description = getDescription(), data = getData();
        IsReady = false;
        Singleton<FacebookManager>.instance?.SendAppRequests(recipients, objectId, title, description, data, () =>
        {
            // The wording is the same for the subclasses; the type name in front tells which one
            // sent.
            Debug.Log("[" + GetType().Name + "] Send Lives successfull");
            IsReady = true;
            Refresh();
            OnSendAppRequestSuccess?.Invoke();
        }, () =>
        {
            Debug.LogError("[" + GetType().Name + "] Send Lives failed");
            IsReady = true;
            Refresh();
            OnSendAppRequestFailed?.Invoke();
        });
        // Redraws for the waiting state. If a callback has already run, this simply draws the
        // ready state once more.
        Refresh();
    }
}

/// <summary>Sends lives to friends. The request's texts are not defined for this game; they go out empty.</summary>
public class UIFBSendLivesController : UIFBSendAppRequestController
{
    protected override string getObjectId() => "";
    protected override string getTitle() => "";
    protected override string getDescription() => "";
    protected override string getData() => "";
}

/// <summary>Asks friends for lives. The request's texts are not defined for this game; they go out empty.</summary>
public class UIFBRequestLivesController : UIFBSendAppRequestController
{
    protected override string getObjectId() => "";
    protected override string getTitle() => "";
    protected override string getDescription() => "";
    protected override string getData() => "";
}

/*
 * Both lists work the same way: one asks FacebookManager for friends, the other for app requests,
 * and RowList.Rebuild turns the stored result into rows. The answer comes through callbacks:
 * success replaces the stored list and redraws, while an error redraws from whatever was stored
 * before. Selection lives in the row objects, so a Refresh, which destroys and remakes them, also
 * drops the selection.
 */
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>The player's friends from the social provider, one selectable row each.</summary>
public class UIFBFriendListController : UIController
{
    public Transform? listContent;
    public UIFBFriendController? friendPrefab;
    private List<FBUser> _friends = new();
    private List<UIFBFriendController> _rows = new();

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    /// <summary>
    /// The friend is set before Init because the row draws itself from it while initializing; with
    /// no friend, its Refresh returns early and leaves the name unset.
    /// </summary>
    public override void Refresh() =>
        _rows = RowList.Rebuild(listContent, friendPrefab, _friends, (row, friend) =>
        {
            row.Friend = friend;
            row.Init(false);
        });

    protected virtual void getFriends() => Singleton<FacebookManager>.instance?.GetFriends(HandleGetFriendsSuccess, HandleGetFriendsError);

    protected virtual void HandleGetFriendsSuccess(List<FBUser> friends)
    {
        Debug.Log("Friends: " + friends.Count);
        _friends = friends;
        Refresh();
    }

    protected virtual void HandleGetFriendsError()
    {
        Debug.LogError("Error retrieving friends");
        Refresh();
    }

    public List<UIFBFriendController>? GetAllFriendControllers() => _rows.Count > 0 ? _rows.ToList() : null;

    /// <summary>
    /// Null means there are no rows at all, while rows with none selected give an empty list. The
    /// result is a new list, so a caller can change it without touching _rows.
    /// </summary>
    public List<UIFBFriendController>? GetSelectedFriendControllers() => _rows.Count > 0 ? _rows.Where(r => r.IsSelected).ToList() : null;
}

/// <summary>The app requests received from friends, one selectable row each.</summary>
public class UIFBRequestListController : UIController
{
    public Transform? listContent;
    public UIFBRequestController? requestPrefab;
    private List<FBRequest> _requests = new();
    private List<UIFBRequestController> _rows = new();

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh() =>
        _rows = RowList.Rebuild(listContent, requestPrefab, _requests, (row, request) =>
        {
            // The sender fills the inherited friend row, so name, picture and selection work as
            // they do for friends.
            row.Friend = request.user;
            row.Request = request;
            row.Init(false);
        });

    protected virtual void getRequests() => Singleton<FacebookManager>.instance?.GetAppRequests(requests =>
    {
        Debug.Log("Requests: " + requests.Count);
        _requests = requests;
        Refresh();
    }, () =>
    {
        Debug.LogError("Error retrieving requests");
        Refresh();
    });

    public List<UIFBRequestController>? GetAllRequestControllers() => _rows.Count > 0 ? _rows.ToList() : null;

    public List<UIFBRequestController>? GetSelectedRequestControllers() => _rows.Count > 0 ? _rows.Where(r => r.IsSelected).ToList() : null;
}

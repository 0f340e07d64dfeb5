/*
 * Collects two lists that may arrive in either order, the global users and the friends, and
 * switches between category tabs. BindEvents ties the four fetch events to handlers that set
 * isDataLoaded or isFriendListLoaded. The handler that finds the other flag already set calls
 * Refresh, which hides the loading and message containers as well as the tab container.
 * ShowCategory can then bring up one tab's content.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>The leaderboard screen: waits for the global and the friends' lists, then shows one category tab at a time.</summary>
public class UIFBLeaderboardScreenController : UIScreenController
{
    public class UIFBLeaderboardCategoryConfig
    {
        public string categoryName = "";
        public GameObject? tabContainer;
        public GameObject? contentContainer;
        public Text? tabTitle;
        public UIFBLeaderboardController? leaderboard;
        public bool isGlobalTab;
    }

    public List<UIFBLeaderboardCategoryConfig> categories = new();
    public GameObject? loadingContainer;
    public GameObject? noCategoriesContainer;
    public GameObject? notLoggedInContainer;
    public GameObject? tabContainer;
    public UILoginButtonController? loginButtonController;
    public bool isDataLoaded;
    public bool isFriendListLoaded;
    private bool _loginFailed;
    private List<RemoteUserData> _allUsers = new();
    private List<FBUser> _fbFriends = new();
    private List<RemoteUserData> _friendUsers = new();
    private string _selectedCategory = "";
    private bool _shownOnce;

    public bool LoginFailed => _loginFailed;

    /// <summary>
    /// A failed fetch also counts as finished, so this tells that both answers are in, not that
    /// there is data.
    /// </summary>
    public bool hasFinishedLoading() => isDataLoaded && isFriendListLoaded;

    protected override void BindEvents()
    {
        base.BindEvents();
        // Listen gets both the subscribe and the unsubscribe action, because these events are
        // static and would otherwise hold on to this screen.
        Listen<List<RemoteUserData>>(h => IRemoteDBController.OnUsersFetchSuccess += h, h => IRemoteDBController.OnUsersFetchSuccess -= h, UsersFetched);
        Listen(h => IRemoteDBController.OnUsersFetchFailed += h, h => IRemoteDBController.OnUsersFetchFailed -= h, UsersFailed);
        Listen<List<RemoteUserData>>(h => IRemoteDBController.OnUsersListFetchSuccess += h, h => IRemoteDBController.OnUsersListFetchSuccess -= h, FriendsFetched);
        Listen(h => IRemoteDBController.OnUsersListFetchFailed += h, h => IRemoteDBController.OnUsersListFetchFailed -= h, FriendsFailed);
    }

    public override void Show()
    {
        base.Show();
        // The first showing does not force a new Init. Later ones do when either list is still
        // empty: 10 users and 0 friends on the second showing give true, 10 and 3 give false.
        bool force = _shownOnce && !(_allUsers.Count > 0 && _friendUsers.Count > 0);
        _shownOnce = true;
        Init(force);
    }

    public override void Refresh()
    {
        notLoggedInContainer?.SetActive(false);
        tabContainer?.SetActive(false);
        noCategoriesContainer?.SetActive(false);
        loadingContainer?.SetActive(false);
    }

    private void UsersFetched(List<RemoteUserData> users)
    {
        _allUsers = users;
        isDataLoaded = true;
        if (isFriendListLoaded)
            Refresh();
    }

    private void UsersFailed()
    {
        isDataLoaded = true;
        // Set by a failed fetch of either list; LoginFailed exposes it.
        _loginFailed = true;
        if (isFriendListLoaded)
            Refresh();
    }

    private void FriendsFetched(List<RemoteUserData> users)
    {
        _friendUsers = users;
        isFriendListLoaded = true;
        if (isDataLoaded)
            Refresh();
    }

    private void FriendsFailed()
    {
        isFriendListLoaded = true;
        _loginFailed = true;
        if (isDataLoaded)
            Refresh();
    }

    /// <summary>
    /// Ignores the call when no social user is signed in or the index is outside the categories, so
    /// an empty list is also covered by the upper bound check.
    /// </summary>
    public void ShowCategory(int categoryIndex)
    {
        if (categoryIndex < 0 || Singleton<FacebookManager>.instance?.LocalUser is null || categoryIndex >= categories.Count)
            return;
        for (int i = 0; i < categories.Count; i++)
        {
            // One pass both shows the chosen tab and hides the rest, so no record of the
            // previously open tab is needed.
            bool show = i == categoryIndex;
            categories[i].tabContainer?.SetActive(show);
            categories[i].contentContainer?.SetActive(show);
            categories[i].leaderboard?.GameObject.SetActive(show);
        }
        _selectedCategory = categories[categoryIndex].categoryName;
    }
}

using Platform.Core;

namespace Vantor.Taliq;

/// <summary>A social-network user.</summary>
public class FBUser
{
    public string id = "";
    public string name = "";
    public string firstName = "";
}

/// <summary>An app request received from a friend.</summary>
public class FBRequest
{
    public string id = "";
    public string actionType = "";
    public string objectType = "";
    public FBUser? user;
}

/// <summary>
/// The social-login facade. This build is connected to no social network: every login fails at once, nobody
/// is ever logged in (unless a user is set directly), and the friend, request, share and invite operations answer with their error callback.
/// Every operation with callbacks answers exactly once.
/// </summary>
public class FacebookManager : Behaviour
{
    public string APP_ID = "";
    public string URL_SHARE_LINK = "";
    public string URL_INVITE_FRIENDS = "";
    public string URL_PREVIEW_IMAGE = "";
    private const string PictureBaseUrl = "https://graph.facebook.com/";

    public static event Action? OnUserLoggedIn;
    public static event Action? OnUserLogout;
    public static event Action? OnFbInit;

    public Action<bool>? OnHideEngineEvent;
    public bool needPublishPermissions;
    public List<string> permissions = ["user_friends"];
    private FBUser? _localUser;

    public FBUser? LocalUser => _localUser;

    public bool IsLoggedIn() => _localUser is not null;

    /// <summary>The user a connected provider logged in, or null; this build's provider never logs anybody in.</summary>
    internal void SetLocalUser(FBUser? user) => _localUser = user;

    public string? FBAccessToken() => null;

    public string? FacebookId() => _localUser?.id;

    public void Login(Action? onLoginSuccess, Action? onLoginError) => onLoginError?.Invoke();

    public void Logout()
    {
        _localUser = null;
        OnUserLogout?.Invoke();
    }

    public void GetFriends(Action<List<FBUser>>? getFriendsCallback, Action? errorCallback) => errorCallback?.Invoke();

    public void GetAppRequests(Action<List<FBRequest>>? successCallback, Action? errorCallback) => errorCallback?.Invoke();

    public void SendAppRequests(List<string> friendsIds, string objectId, string title, string description, string data, Action? successCallback, Action? errorCallback) =>
        errorCallback?.Invoke();

    public void ConsumeAppRequests(List<string> requestIds, Action? successCallback, Action? errorCallback) => errorCallback?.Invoke();

    public void InviteFriends(Action? successCallback, Action? errorCallback) => errorCallback?.Invoke();

    public void Share(string caption, string title, string description, string imageURL, Action? successCallback, Action? errorCallback) => errorCallback?.Invoke();

    public void RefreshAccessToken() { }

    public void InitCallback() { }

    public string GetPictureURL(string fbId, int width, int height) =>
        PictureBaseUrl + fbId + "/picture?type=square&width=" + width + "&height=" + height + "&access_token=" + (FBAccessToken() ?? "");

    /// <summary>Pauses the game while the provider's own screens cover it.</summary>
    public void OnHideEngine(bool isGameShown)
    {
        Time.TimeScale = isGameShown ? 1f : 0f;
        OnHideEngineEvent?.Invoke(isGameShown);
    }

    /// <summary>For a connected provider: the login finished, or the service is ready. This build calls neither.</summary>
    protected static void NotifyUserLoggedIn() => OnUserLoggedIn?.Invoke();

    protected static void NotifyFbInit() => OnFbInit?.Invoke();
}

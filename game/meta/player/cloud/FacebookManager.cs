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
/// The friend and request queries ask the graph service only while a user is logged in with a token.
/// Every operation with callbacks answers exactly once.
/// </summary>
public class FacebookManager : Behaviour
{
    public string APP_ID = "";
    public string URL_SHARE_LINK = "";
    public string URL_INVITE_FRIENDS = "";
    public string URL_PREVIEW_IMAGE = "";
    /// <summary>The graph service the friend and request queries and the pictures are asked of.</summary>
    public string GRAPH_URL = "https://graph.facebook.com/";

    /// <summary>The fields a friend query asks for.</summary>
    public const string FRIENDS_FIELDS = "id,name,first_name,picture";

    /// <summary>The fields an app-request query asks for.</summary>
    public const string REQUESTS_FIELDS = "id,action_type,object,from";

    public static event Action? OnUserLoggedIn;
    public static event Action? OnUserLogout;
    public static event Action? OnFbInit;

    public Action<bool>? OnHideEngineEvent;
    public bool needPublishPermissions;
    public List<string> permissions = ["user_friends"];
    private FBUser? _localUser;
    private string? _accessToken;

    public FBUser? LocalUser => _localUser;

    public bool IsLoggedIn() => _localUser is not null;

    /// <summary>The user a connected provider logged in, or null; this build's provider never logs anybody in.</summary>
    internal void SetLocalUser(FBUser? user, string? accessToken = null)
    {
        _localUser = user;
        _accessToken = user is null ? null : accessToken;
    }

    public string? FBAccessToken() => _accessToken;

    public string? FacebookId() => _localUser?.id;

    public void Login(Action? onLoginSuccess, Action? onLoginError) => onLoginError?.Invoke();

    public void Logout()
    {
        _localUser = null;
        _accessToken = null;
        OnUserLogout?.Invoke();
    }

    public void GetFriends(Action<List<FBUser>>? getFriendsCallback, Action? errorCallback) =>
        Query("me/friends", FRIENDS_FIELDS, entry => User(entry), getFriendsCallback, errorCallback);

    public void GetAppRequests(Action<List<FBRequest>>? successCallback, Action? errorCallback) =>
        Query("me/apprequests", REQUESTS_FIELDS, entry => new FBRequest
        {
            id = Text(entry, "id"),
            actionType = Text(entry, "action_type"),
            objectType = entry["object"] is System.Text.Json.Nodes.JsonObject target ? Text(target, "id") : Text(entry, "object"),
            user = entry["from"] is System.Text.Json.Nodes.JsonObject from ? User(from) : null,
        }, successCallback, errorCallback);

    /// <summary>Asks the graph service for the logged-in user's <paramref name="edge"/> with <paramref name="fields"/>
    /// and answers once on the main thread: the entries of the answer's "data" list, or the error callback. Without
    /// a logged-in user with a token (always in this build) the error callback answers at once.</summary>
    private void Query<T>(string edge, string fields, Func<System.Text.Json.Nodes.JsonObject, T> read, Action<List<T>>? success, Action? error)
    {
        var parameters = new List<KeyValuePair<string, string>> { new("fields", fields) };
        if (_localUser is null || string.IsNullOrEmpty(_accessToken))
        {
            error?.Invoke();
            return;
        }
        parameters.Add(new("access_token", _accessToken));
        Http.Send(Platform.Net.WebRequest.Get(GRAPH_URL + edge, parameters), response =>
        {
            var entries = response.IsSuccess ? Entries(System.Text.Encoding.UTF8.GetString(response.Data), read) : null;
            if (entries is null)
                error?.Invoke();
            else
                success?.Invoke(entries);
        });
    }

    private Platform.Net.HttpService? _http;

    /// <summary>The client of the graph queries; its answers come on the main thread.</summary>
    private Platform.Net.HttpService Http => _http ??= new Platform.Net.HttpService(Engine.Current.Dispatcher);

    protected override void OnDestroy()
    {
        _http?.Dispose();
        _http = null;
        base.OnDestroy();
    }

    private static List<T>? Entries<T>(string? text, Func<System.Text.Json.Nodes.JsonObject, T> read)
    {
        try
        {
            if (System.Text.Json.Nodes.JsonNode.Parse(text ?? "")?["data"] is not System.Text.Json.Nodes.JsonArray data)
                return null;
            return data.OfType<System.Text.Json.Nodes.JsonObject>().Select(read).ToList();
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static FBUser User(System.Text.Json.Nodes.JsonObject entry) =>
        new() { id = Text(entry, "id"), name = Text(entry, "name"), firstName = Text(entry, "first_name") };

    private static string Text(System.Text.Json.Nodes.JsonObject entry, string key) =>
        entry[key] is System.Text.Json.Nodes.JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    public void SendAppRequests(List<string> friendsIds, string objectId, string title, string description, string data, Action? successCallback, Action? errorCallback) =>
        errorCallback?.Invoke();

    public void ConsumeAppRequests(List<string> requestIds, Action? successCallback, Action? errorCallback) => errorCallback?.Invoke();

    public void InviteFriends(Action? successCallback, Action? errorCallback) => errorCallback?.Invoke();

    public void Share(string caption, string title, string description, string imageURL, Action? successCallback, Action? errorCallback) => errorCallback?.Invoke();

    public void RefreshAccessToken() { }

    public void InitCallback() { }

    public string GetPictureURL(string fbId, int width, int height) =>
        GRAPH_URL + fbId + "/picture?type=square&width=" + width + "&height=" + height + "&access_token=" + (FBAccessToken() ?? "");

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

/*
 * Links the player record's change event to a remote controller and handles what comes back. A
 * change enters at handleOnPlayerDataChanged, becomes an item in SendPlayerData and leaves through
 * SendUserData. The outcome returns later as a static event of IRemoteDBController, and the
 * matching handler logs it or hands the item to the controller through SetUserData. The shared
 * state is _controller, which initActions fills, so until Init has run the requests do nothing.
 * The user id lives in the engine's preferences, not in a field.
 */
using System.Text.Json;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// The game's way into the remote user database: keeps the remote user id, turns a player record into a
/// remote item and sends it, and sends the current record after every change that asks for a remote sync
/// while a user is logged in. Nothing in the game's start-up calls <see cref="Init"/>. Main thread only.
/// </summary>
public class RemoteDBManagerImpl : Behaviour
{
    public const string PREF_USER_ID = "pref_remote_user_id";

    protected IRemoteDBController? _controller;

    public bool IsInitialized { get; private set; }

    public IRemoteDBController? Controller => _controller;

    /// <summary>"[" and the class name; each message goes on with "] ".</summary>
    private string LogTag => "[" + GetType().Name;

    private static string Now => WallClock.Now.ToLongTimeString();

    private static Platform.Storage.PreferenceStore Preferences => Engine.Current.Preferences;

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        // Set before the work starts, so a nested Init(false) returns at once.
        IsInitialized = true;
        initActions();
    }

    protected override void OnEnable() => bindEvents();

    protected override void OnDisable() => unBindEvents();

    protected virtual void initActions()
    {
        // An existing controller is kept, so a forced Init runs Init(false) again on the same one.
        // Otherwise one among the children is preferred to adding a new one.
        _controller ??= GameObject.GetComponentInChildren<AmazonDBController>() ?? GameObject.AddComponent<AmazonDBController>();
        Debug.LogWarning(LogTag + "] Controller Init: " + Now);
        _controller.Init(false);
    }

    /// <summary>
    /// The controller's events are static, so listening works before _controller exists. That is
    /// why the handlers that use the controller check it for null first.
    /// </summary>
    protected virtual void bindEvents()
    {
        Listen<string, RemoteUserData?>(h => IRemoteDBController.OnUserDataFetchSuccess += h, h => IRemoteDBController.OnUserDataFetchSuccess -= h, HandleUserDataFetchSuccess);
        Listen<string>(h => IRemoteDBController.OnUserDataFetchFailed += h, h => IRemoteDBController.OnUserDataFetchFailed -= h, HandleUserDataFetchFailed);
        Listen<RemoteUserData>(h => IRemoteDBController.OnUserDataSendSuccess += h, h => IRemoteDBController.OnUserDataSendSuccess -= h, HandleUserDataSendSuccess);
        Listen<RemoteUserData>(h => IRemoteDBController.OnUserDataSendFailed += h, h => IRemoteDBController.OnUserDataSendFailed -= h, HandleUserDataSendFailed);
        Listen<List<RemoteUserData>>(h => IRemoteDBController.OnUsersFetchSuccess += h, h => IRemoteDBController.OnUsersFetchSuccess -= h, HandleUsersFetchSuccess);
        Listen(h => IRemoteDBController.OnUsersFetchFailed += h, h => IRemoteDBController.OnUsersFetchFailed -= h, HandleUsersFetchFailed);
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, handleOnPlayerDataChanged);
    }

    /// <summary>
    /// Removes nothing itself, since bindEvents gives Listen the remove action of each event along
    /// with the add.
    /// </summary>
    protected virtual void unBindEvents()
    {
    }

    /// <summary>
    /// True only when a controller exists, which is what lets callers write _controller! after it.
    /// The step text opens the bracket that is closed here: FetchAllUsers(50) logs
    /// "[RemoteDBManagerImpl] Controller FetchAllUsers (50): " and the time.
    /// </summary>
    private bool Forward(string step, object? argument)
    {
        if (_controller is null)
            return false;
        Debug.LogWarning(LogTag + step + argument + "): " + Now);
        return true;
    }

    public virtual void FetchUserData(string userId)
    {
        if (Forward("] Controller FetchUserData (", userId))
            _controller!.FetchUserData(userId);
    }

    public virtual void FetchAllUsers(int limit)
    {
        if (Forward("] Controller FetchAllUsers (", limit))
            _controller!.FetchAllUsers(limit);
    }

    public virtual void FetchUsers(List<string> userIds)
    {
        // The empty list stands in for null in the log text only; the controller gets userIds as
        // it came.
        if (Forward("] Controller FetchUsers (", string.Join(",", userIds ?? [])))
            _controller!.FetchUsers(userIds);
    }

    public virtual void SendUserData(RemoteUserData data)
    {
        // The item is logged through its ToString, which leaves out userData, so the player record
        // stays out of the log.
        if (Forward("] Controller SendUserData (", data))
            _controller!.SendUserData(data);
    }

    /// <summary>
    /// Does not use Forward, because that writes its argument into the message.
    /// </summary>
    public void AddLoginToken(string token)
    {
        if (_controller is null)
            return;
        // The token itself is never logged.
        Debug.LogWarning(LogTag + "] Controller AddLoginToken: " + Now);
        _controller.AddLoginToken(token);
    }

    public void RemoveLoginToken()
    {
        if (_controller is null)
            return;
        Debug.LogWarning(LogTag + "] Controller RemoveLoginToken: " + Now);
        _controller.RemoveLoginToken();
    }

    public virtual RemoteUserData? GetUserData(string userId) => _controller?.GetUserData(userId);

    public string? GetUserId() => Preferences.HasKey(PREF_USER_ID) ? Preferences.GetString(PREF_USER_ID) : null;

    /// <summary>
    /// Null is stored as an empty text and the key remains, so GetUserId answers null only while no
    /// id was ever stored.
    /// </summary>
    public void SetUserId(string? newUserId) => Preferences.SetString(PREF_USER_ID, newUserId ?? "");

    /// <summary>A new record parsed from the item's cloud form; null for none, an empty text or an unreadable one.</summary>
    public virtual PlayerData? GetPlayerDataFromRemoteUserData(RemoteUserData? data) =>
        data is null || string.IsNullOrEmpty(data.userData) ? null : ParseRemote(data.userData);

    /// <summary>
    /// Static because RemoteUserData.SavedGame parses through it too. Only a JsonException becomes
    /// null; other exceptions reach the caller.
    /// </summary>
    internal static PlayerData? ParseRemote(string text)
    {
        try
        {
            return PlayerDataJson.FromRemoteJson(text);
        }
        catch (JsonException e)
        {
            Debug.LogError("[RemoteDBManagerImpl] Unreadable cloud player data: " + e.Message);
            return null;
        }
    }

    /// <summary>Stamps the record with local now, brings its leaderboard stars up to date and sends it.</summary>
    public virtual void SendPlayerData(PlayerData? playerData)
    {
        if (playerData is null)
        {
            Debug.LogError(LogTag + "] Unable to send player data: NULL player data.");
            return;
        }
        var players = PlayerManager.instance;
        var item = new RemoteUserData { id = GetUserId() ?? "" };
        // One reading of the clock serves both stamps, so the item and the record inside it carry
        // equal ticks.
        long now = WallClock.Now.Ticks;
        item.updateTimestamp = now;
        playerData.updateTimestamp = now;
        playerData.leaderboard ??= new PlayerLeaderboardData { playerId = playerData.id };
        // Stamp and stars must be set before ToRemoteJson, or the serialized record would carry
        // the old values. They are written into the caller's own record, not a copy.
        playerData.leaderboard.stars = players?.GetPlayerStarsCount(playerData) ?? 0;
        item.userData = PlayerDataJson.ToRemoteJson(playerData);
        item.stars = playerData.leaderboard.stars;
        // Without a player manager the item goes out with 0 stars and level index 1. The
        // leaderboard query asks for stars above 0, so such an item is not ranked.
        item.maxLevelIndex = players?.GetPlayerCurrentLevelIndex(playerData) ?? 1;
        SendUserData(item);
    }

    protected virtual void handleOnPlayerDataChanged(PlayerData playerData, bool syncRemote)
    {
        // Comparing with true also stops the send when there is no authentication manager, where
        // the call gives null.
        if (!syncRemote || Singleton<AuthenticationManagerImpl>.instance?.IsLoggedIn() != true)
            return;
        Debug.LogWarning(LogTag + "] Controller SendingPlayerData: " + Now);
        SendPlayerData(playerData);
    }

    protected virtual void HandleUserDataFetchSuccess(string userId, RemoteUserData? userData)
    {
        if (_controller is null)
            return;
        if (userData is null)
        {
            // The fetch worked but found no item, so the current local record is uploaded as the
            // first cloud copy. If there is no current record, SendPlayerData logs an error and
            // stops.
            SendPlayerData(PlayerManager.instance?.GetCurrentPlayerData());
            return;
        }
        Debug.LogWarning(LogTag + "] Controller SetUserData (" + userId + " -- " + userData + "): " + Now);
        _controller.SetUserData(userId, userData);
    }

    protected virtual void HandleUserDataFetchFailed(string userId)
    {
        Debug.LogError(LogTag + "] Unable to fetch user data: " + userId);
    }

    protected virtual void HandleUserDataSendSuccess(RemoteUserData userData)
    {
        Debug.Log(LogTag + "] User data send success: " + userData);
        if (_controller is null)
            return;
        Debug.LogWarning(LogTag + "] Controller SetUserData (" + userData.id + " -- " + userData + "): " + Now);
        // Hands over the item just sent under its own id, as a successful fetch does, so the
        // controller holds what was uploaded.
        _controller.SetUserData(userData.id, userData);
    }

    protected virtual void HandleUserDataSendFailed(RemoteUserData userData)
    {
        // A failed send is only logged; the next change that asks for a sync sends the whole
        // record again.
        Debug.LogError(LogTag + "] Unable to send user data: " + userData);
    }

    protected virtual void HandleUsersFetchSuccess(List<RemoteUserData> users)
    {
        Debug.LogError(LogTag + "] Users data fetch success: " + string.Join(", ", users));
    }

    protected virtual void HandleUsersFetchFailed()
    {
        Debug.LogError(LogTag + "] Unable to fetch users data");
    }
}

public class RemoteDBManager : Singleton<RemoteDBManagerImpl>
{
}

/*
 * Gives remote user stores a common base in which the fetch, send and login methods do nothing
 * until a subclass overrides them. Cache and events are independent here: a Notify method leaves
 * the cache untouched and SetUserData raises no event, so a subclass has to do both. The cache
 * works before Init, but the first Init discards whatever it held.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>The remote user database as the game sees it: requests, their result events (raised on the main
/// thread) and a cache of the items fetched or sent.</summary>
public abstract class IRemoteDBController : Behaviour
{
    /// <summary>
    /// The events are static, so one subscription hears all controller instances and outlives them
    /// until it is removed.
    /// </summary>
    public static event Action<string, RemoteUserData?>? OnUserDataFetchSuccess;
    public static event Action<string>? OnUserDataFetchFailed;
    public static event Action<List<RemoteUserData>>? OnUsersFetchSuccess;
    public static event Action? OnUsersFetchFailed;
    public static event Action<List<RemoteUserData>>? OnUsersListFetchSuccess;
    public static event Action? OnUsersListFetchFailed;
    public static event Action<RemoteUserData>? OnUserDataSendSuccess;
    public static event Action<RemoteUserData>? OnUserDataSendFailed;

    protected Dictionary<string, RemoteUserData> _usersData = new(StringComparer.Ordinal);

    public bool IsInitialized { get; private set; }

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        // Set before initActions runs, so an unforced Init called from within an override returns
        // at once instead of recursing.
        IsInitialized = true;
        initActions();
    }

    public virtual void FetchUserData(string userId) { }
    public virtual void SendUserData(RemoteUserData? data) { }
    public virtual void AddLoginToken(string accessToken) { }
    public virtual void RemoveLoginToken() { }
    public virtual void FetchUsers(List<string>? userIds) { }
    public virtual void FetchAllUsers(int limit) { }

    /// <summary>
    /// Assigns a new dictionary rather than clearing the old one; an override that skips the base
    /// call keeps the cached users through a forced Init.
    /// </summary>
    protected virtual void initActions() => _usersData = new(StringComparer.Ordinal);

    public virtual RemoteUserData? GetUserData(string userId)
    {
        // Hands out the cached instance itself, not a copy, so a caller's changes show up in later
        // lookups.
        if (!string.IsNullOrEmpty(userId) && _usersData.TryGetValue(userId, out var data))
            return data;
        Debug.Log("[" + GetType().Name + "] Unable to find a user with this id: " + userId);
        return null;
    }

    public virtual void SetUserData(string userId, RemoteUserData data)
    {
        if (!string.IsNullOrEmpty(userId))
            _usersData[userId] = data;
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses go through these wrappers.
    /// </summary>
    protected static void NotifyUserDataFetchSuccess(string userId, RemoteUserData? data) => OnUserDataFetchSuccess?.Invoke(userId, data);
    protected static void NotifyUserDataFetchFailed(string userId) => OnUserDataFetchFailed?.Invoke(userId);
    protected static void NotifyUsersFetchSuccess(List<RemoteUserData> users) => OnUsersFetchSuccess?.Invoke(users);
    protected static void NotifyUsersFetchFailed() => OnUsersFetchFailed?.Invoke();
    protected static void NotifyUsersListFetchSuccess(List<RemoteUserData> users) => OnUsersListFetchSuccess?.Invoke(users);
    protected static void NotifyUsersListFetchFailed() => OnUsersListFetchFailed?.Invoke();
    protected static void NotifyUserDataSendSuccess(RemoteUserData data) => OnUserDataSendSuccess?.Invoke(data);
    protected static void NotifyUserDataSendFailed(RemoteUserData data) => OnUserDataSendFailed?.Invoke(data);
}

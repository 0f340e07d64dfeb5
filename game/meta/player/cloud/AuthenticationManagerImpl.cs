using Platform.Core;
using Vantor.Common;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// Joins the social login to the cloud copy of the player record: logs in, fetches the cloud item, settles it
/// against the local record (the newer update wins an automatic sync, otherwise the player chooses), installs
/// the chosen record as "PlayerRemote" and sends it when the cloud copy is behind; logs out back to
/// "PlayerLocal". With this build's provider every login fails, so nothing is read from or written to the cloud.
/// </summary>
public class AuthenticationManagerImpl : Manager
{
    public const string PREF_MAP_SHOWN = "mapShown";
    public const string PREF_STAR_REWARD_ALREADY_SHOWED = "star_reward_already_showed";

    public static event Action? OnLoginSuccess;
    public static event Action? OnLoginFailed;
    public static event Action? OnLogoutSuccess;
    public static event Action? OnSyncSuccess;
    public static event Action? OnSyncFailed;
    public static event Action<bool>? OnInitialized;

    private bool _autoSync = true;
    private bool _needToNotifySyncOnSendSuccess;

    /// <summary>Opens the sync popup with the two records; the popup manager's when it is wired.</summary>
    public Action<PlayerData, PlayerData>? AskUser;

    private string LogTag => "[" + GetType().Name;

    private static PlayerManagerImpl? Players => PlayerManager.instance;
    private static RemoteDBManagerImpl? Remote => Singleton<RemoteDBManagerImpl>.instance;
    private static FacebookManager? Provider => Singleton<FacebookManager>.instance;

    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        bool waitForLogin = !string.IsNullOrEmpty(Players?.GetUserID());
        notifyOnInitialized(waitForLogin);
        if (waitForLogin)
            Login(true);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string, RemoteUserData?>(h => IRemoteDBController.OnUserDataFetchSuccess += h, h => IRemoteDBController.OnUserDataFetchSuccess -= h, HandleFetchSuccess);
        Listen<string>(h => IRemoteDBController.OnUserDataFetchFailed += h, h => IRemoteDBController.OnUserDataFetchFailed -= h, HandleFetchFailed);
        Listen<RemoteUserData>(h => IRemoteDBController.OnUserDataSendSuccess += h, h => IRemoteDBController.OnUserDataSendSuccess -= h, HandleSendSuccess);
        Listen<RemoteUserData>(h => IRemoteDBController.OnUserDataSendFailed += h, h => IRemoteDBController.OnUserDataSendFailed -= h, HandleSendFailed);
    }

    private static void notifyOnInitialized(bool waitForLogin) => OnInitialized?.Invoke(waitForLogin);

    public void Login(bool autoSync)
    {
        _autoSync = autoSync;
        if (Provider is { } provider)
            provider.Login(loginSuccessActions, loginFailedActions);
        else
            loginFailedActions();
    }

    public bool IsLoggedIn() => Provider?.IsLoggedIn() == true;

    protected virtual void loginSuccessActions()
    {
        var provider = Provider;
        var remote = Remote;
        var userId = provider?.FacebookId() ?? "";
        remote?.AddLoginToken(provider?.FBAccessToken() ?? "");
        remote?.SetUserId(userId);
        remote?.FetchUserData(userId);
        OnLoginSuccess?.Invoke();
    }

    protected virtual void loginFailedActions()
    {
        Debug.LogError(LogTag + "] Error occurred while login to facebook. ");
        OnLoginFailed?.Invoke();
    }

    private void HandleFetchSuccess(string userId, RemoteUserData? item)
    {
        if (item is null)
            _needToNotifySyncOnSendSuccess = true;
        else
            sync(item);
    }

    private void HandleFetchFailed(string userId)
    {
        OnLoginFailed?.Invoke();
    }

    /// <summary>Chooses between the local and the cloud record by their update stamps.</summary>
    private void sync(RemoteUserData item)
    {
        try
        {
            var local = Players?.GetCurrentPlayerData();
            var cloud = Remote?.GetPlayerDataFromRemoteUserData(item);
            PlayerData? chosen;
            bool send;
            if (local is not null && cloud is not null)
            {
                if (local.updateTimestamp == cloud.updateTimestamp)
                {
                    (chosen, send) = (local, false);
                }
                else if (_autoSync)
                {
                    (chosen, send) = (local.updateTimestamp > cloud.updateTimestamp ? local : cloud, true);
                }
                else
                {
                    askUserActions(local, cloud);
                    return;
                }
            }
            else if (local is not null)
            {
                (chosen, send) = (local, true);
            }
            else if (cloud is not null)
            {
                (chosen, send) = (cloud, false);
            }
            else
            {
                return;
            }
            var user = Provider?.LocalUser;
            if (string.IsNullOrEmpty(chosen.remoteUserId) || chosen.remoteUserId != user?.id)
            {
                chosen.remoteUserId = user?.id ?? "";
                send = true;
            }
            if (string.IsNullOrEmpty(chosen.remoteUserName) || chosen.remoteUserName != user?.firstName)
            {
                chosen.remoteUserName = user?.firstName ?? "";
                send = true;
            }
            SelectData(chosen, send);
        }
        finally
        {
            _autoSync = true;
        }
    }

    protected virtual void askUserActions(PlayerData localData, PlayerData remoteData)
    {
        if (AskUser is not null)
            AskUser(localData, remoteData);
        else
            UI.SyncPopUpLayout.Row.Show(new SyncPopUpData(localData, remoteData), false, false, true);
    }

    /// <summary>Installs <paramref name="record"/> as the current "PlayerRemote" record, updates its save version,
    /// and sends it when asked or when another application version wrote it.</summary>
    public void SelectData(PlayerData record, bool sendData)
    {
        bool send = sendData || string.IsNullOrEmpty(record.gameVersion) || record.gameVersion != ApplicationVersion.Text;
        savePlayerData(record);
        UpdaterManager.instance?.UpdaterVersion(record, false);
        if (Players is { } players)
        {
            players.World.SyncPlayerEvents(record);
            players.Results.isLevelCompleted = false;
            players.Results.sagaLevelCompletedRecipe = "";
        }
        var prefs = Engine.Current.Preferences;
        prefs.SetInt(PREF_MAP_SHOWN, 0);
        prefs.SetInt(PREF_STAR_REWARD_ALREADY_SHOWED, Players?.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star).Count > 0 ? 1 : -1);
        if (send)
            sendPlayerData(record);
        OnSyncSuccess?.Invoke();
    }

    private void savePlayerData(PlayerData record)
    {
        if (Players is not { } players)
            return;
        players.currentPlayerId = PlayerManagerImpl.REMOTE_PLAYER_ID;
        var userId = Provider?.FacebookId() ?? "";
        Remote?.SetUserId(userId);
        players.SetUserID(userId);
        players.SetCurrentPlayerData(record);
        players.SaveCurrentPlayerData(false);
    }

    private static void sendPlayerData(PlayerData record) => Remote?.SendPlayerData(record);

    private void HandleSendSuccess(RemoteUserData item)
    {
        var sent = Remote?.GetPlayerDataFromRemoteUserData(item);
        var current = Players?.GetCurrentPlayerData();
        // The reply carries the copy as it was sent; changes saved since then (same stamp) are kept.
        if (sent is not null && current is not null && current.updateTimestamp < sent.updateTimestamp)
            savePlayerData(sent);
        if (_needToNotifySyncOnSendSuccess)
        {
            _needToNotifySyncOnSendSuccess = false;
            OnSyncSuccess?.Invoke();
        }
    }

    private void HandleSendFailed(RemoteUserData item)
    {
        OnLoginFailed?.Invoke();
    }

    /// <summary>Back to the local record: the stored cloud record and both user ids are dropped; the cloud item is left alone.</summary>
    public void Logout()
    {
        Provider?.Logout();
        Remote?.RemoveLoginToken();
        if (Players is { } players)
        {
            players.RemoveRemotePlayerData();
            players.currentPlayerId = PlayerManagerImpl.LOCAL_PLAYER_ID;
            players.SetUserID("");
            Remote?.SetUserId(null);
            players.Init(true);
            UpdaterManager.instance?.restoreSagas(players.GetCurrentPlayerData(), true);
        }
        OnLogoutSuccess?.Invoke();
    }

    public void CancelSync() => OnSyncFailed?.Invoke();
}

public class AuthenticationManager : Singleton<AuthenticationManagerImpl>
{
}

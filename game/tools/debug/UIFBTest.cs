using Platform.Core;
using Vantor;
using Vantor.Taliq;

/// <summary>
/// The testers' screen for the social login and the remote user database: Login asks the social login (which
/// never logs in here, so only its error comes back), Logout returns to the local player, and the remote
/// database's answers keep the newer of the local and the remote record.
/// </summary>
public class UIFBTest : Behaviour
{
    public const string PLAYER_LOCAL = "PlayerLocal";
    public const string PLAYER_REMOTE = "PlayerRemote";

    private const string LogTag = "[" + nameof(UIFBTest);

    private static RemoteDBManagerImpl? Remote => Singleton<RemoteDBManagerImpl>.instance;
    private static PlayerManagerImpl? Players => PlayerManager.instance;

    protected override void OnEnable()
    {
        Listen<string, RemoteUserData?>(h => IRemoteDBController.OnUserDataFetchSuccess += h, h => IRemoteDBController.OnUserDataFetchSuccess -= h, OnUserDataFetched);
        Listen<RemoteUserData>(h => IRemoteDBController.OnUserDataSendSuccess += h, h => IRemoteDBController.OnUserDataSendSuccess -= h, OnUserDataSent);
        Listen<List<RemoteUserData>>(h => IRemoteDBController.OnUsersFetchSuccess += h, h => IRemoteDBController.OnUsersFetchSuccess -= h, OnUsersFetched);
        Listen(h => IRemoteDBController.OnUsersFetchFailed += h, h => IRemoteDBController.OnUsersFetchFailed -= h, OnUsersFetchFailed);
    }

    public void Login()
    {
        Remote?.Init(false);
        var social = Singleton<FacebookManager>.instance;
        social?.Login(() =>
        {
            Debug.Log(LogTag + "] Login success");
            Remote?.AddLoginToken(social.FBAccessToken() ?? "");
            Remote?.SetUserId(social.FacebookId());
            Remote?.FetchUserData(Remote.GetUserId() ?? "");
        }, () => Debug.LogError(LogTag + "] Error occurred while login to facebook. "));
    }

    public void Logout()
    {
        Singleton<FacebookManager>.instance?.Logout();
        Remote?.RemoveLoginToken();
        var players = Players;
        if (players == null)
            return;
        players.RemoveRemotePlayerData();
        players.currentPlayerId = PLAYER_LOCAL;
        players.Init(true);
    }

    /// <summary>Keeps the current record when the remote one has its time stamp, else saves the remote one (or
    /// whichever exists); then asks for every user.</summary>
    public void OnUserDataFetched(string userId, RemoteUserData? data)
    {
        if (data == null)
            return;
        var current = Players?.GetCurrentPlayerData();
        var remote = Remote?.GetPlayerDataFromRemoteUserData(data);
        if (current != null && remote != null)
        {
            if (current.updateTimestamp != remote.updateTimestamp)
                SavePlayerData(remote);
        }
        else if (current != null || remote != null)
            SavePlayerData((current ?? remote)!);
        Remote?.FetchAllUsers(-1);
    }

    public void OnUserDataSent(RemoteUserData data)
    {
        if (Remote?.GetPlayerDataFromRemoteUserData(data) is { } record)
            SavePlayerData(record);
    }

    public void OnUsersFetched(List<RemoteUserData> users)
    {
        foreach (var user in users)
            Debug.LogError(LogTag + "] User : " + user.id + " -- " + user.userData);
    }

    public void OnUsersFetchFailed() => Debug.LogError(LogTag + "] Unable to fetch users data.");

    /// <summary>Makes the record the remote player's current one and saves it with a cloud send.</summary>
    public void SavePlayerData(PlayerData playerData)
    {
        var players = Players;
        if (players == null)
            return;
        players.currentPlayerId = PLAYER_REMOTE;
        players.SetCurrentPlayerData(playerData);
        players.SaveCurrentPlayerData(true);
    }
}

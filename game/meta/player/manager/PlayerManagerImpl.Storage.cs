using System.Globalization;
using System.Text.Json;
using Platform.Core;

namespace Vantor.Taliq;

public partial class PlayerManagerImpl
{
    /// <summary>Loads the records, then sets up the checkers on the loaded current record (so time-based
    /// changes run from the start, also after a forced re-initialisation), then adds missing places.</summary>
    protected override void InitActions(bool forceInit)
    {
        // Only the engine's editor honours the testing flag; this build has none, so a device always starts local.
        isTestingEnvironment = false;
        if (string.IsNullOrEmpty(currentPlayerId) || !isTestingEnvironment)
            currentPlayerId = LOCAL_PLAYER_ID;
        LoadPlayersData(forceInit);
        LoadCurrentPlayerData();
        base.InitActions(forceInit);
        SetAllPlacesAvailables();
    }

    public void LoadPlayersData(bool forceInit)
    {
        if (!forceInit && players is { Count: > 0 })
            return;
        players?.Clear();
        players = new Dictionary<string, PlayerData>(StringComparer.Ordinal);
        var defaults = Data?.GetPlayersData();
        if (defaults is null || defaults.Count == 0)
        {
            Debug.LogWarning(LogTag + "] There is no players data in the DB.");
            return;
        }
        foreach (var record in defaults)
        {
            if (record is null || string.IsNullOrEmpty(record.id))
                continue;
            SortLevels(record);
            players[record.id] = CompleteParts(record.Clone());
        }
    }

    /// <summary>
    /// A default player whose table holds no row for a part (special offers in the shipped data) gets the part
    /// as a new record would have it, so it behaves from the first start as it will once saved and reloaded.
    /// </summary>
    private static PlayerData CompleteParts(PlayerData record)
    {
        record.abTest ??= new();
        record.economy ??= new();
        record.missions ??= new();
        record.progression ??= new();
        record.settings ??= new();
        record.state ??= new();
        record.rewards ??= new();
        record.specialOffers ??= new();
        record.dailyChallenge ??= new();
        record.recipes ??= new();
        record.leaderboard ??= new();
        return record;
    }

    /// <summary>
    /// Installs the stored record of the current player: a stored cloud copy first, else the local save. A text
    /// that cannot be read (not a record, or a record without its fields) is logged and kept under its key plus
    /// <see cref="UNREADABLE_DATA_SUFFIX"/>, and the next source (the local save, then the defaults) is used, so
    /// nothing the player had is thrown away; when the player is left with the new player's record they are
    /// told so once, in the window. Null parts and values out of range are mended and logged.
    /// </summary>
    public void LoadCurrentPlayerData()
    {
        bool setAside = false;
        if (TryLoadStored(REMOTE_PLAYER_ID, ref setAside))
            return;
        bool loaded = currentPlayerId != REMOTE_PLAYER_ID
            ? TryLoadStored(currentPlayerId, ref setAside)
            : TryLoadStored(currentPlayerId = LOCAL_PLAYER_ID, ref setAside);
        if (setAside && !loaded && Platform.Core.Engine.CurrentOrNull is { } engine)
            Vantor.Common.UI.SaveProblemNotice.Tell(engine, Vantor.Common.UI.SaveProblemNotice.Kind.ProgressUnreadable);
    }

    private bool TryLoadStored(string playerId, ref bool setAside)
    {
        var key = DataKey(playerId);
        var text = Preferences.GetString(key, "");
        if (string.IsNullOrEmpty(text))
        {
            // A number where the record's text should be is no record either: it is kept aside like one that
            // does not parse, never overwritten by the new player's.
            if (!Preferences.HasKey(key) || Preferences.GetString(key, NotText) != NotText)
                return false;
            KeepUnreadable(key, "it is stored as a number, not as a record's text");
            setAside = true;
            return false;
        }
        PlayerData record;
        var repairs = new List<string>();
        try
        {
            record = PlayerRecordRepair.Read(text, NewPlayer(playerId), repairs);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            KeepUnreadable(key, e.Message);
            setAside = true;
            return false;
        }
        if (repairs.Count > 0)
            Debug.LogWarning(LogTag + "] The saved player data under \"" + key + "\" was mended: " + string.Join("; ", repairs) + ".");
        if (playerId == REMOTE_PLAYER_ID)
            currentPlayerId = REMOTE_PLAYER_ID;
        if (players is null)
            return true;
        SortLevels(record);
        players[currentPlayerId] = record;
        return true;
    }

    /// <summary>What a new player of this id starts with: the default copied in from the game database (the local
    /// player's for an id it has no row of), every part present. Read before the stored record replaces it.</summary>
    private PlayerData NewPlayer(string playerId) =>
        players?.GetValueOrDefault(playerId) ?? players?.GetValueOrDefault(LOCAL_PLAYER_ID) ?? CompleteParts(new PlayerData { id = playerId });

    /// <summary>What no stored text is: the default that tells a value of another kind from a text.</summary>
    private const string NotText = "\0";

    private void KeepUnreadable(string key, string reason)
    {
        var aside = key + UNREADABLE_DATA_SUFFIX;
        if (Preferences.HasKey(aside))
            aside += "_" + WallClock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        Preferences.MoveKey(key, aside);
        Preferences.Save();
        Debug.LogError(LogTag + "] The saved player data under \"" + key + "\" could not be read (" + reason + "); it was kept under \"" + aside + "\".");
    }

    public PlayerData? GetPlayerData(string? playerId)
    {
        if (!string.IsNullOrEmpty(playerId) && players is { Count: > 0 } && players.TryGetValue(playerId, out var record))
            return record;
        Debug.LogWarning(LogTag + "] Unable to get player data. Null players or invalid id: " + playerId);
        return null;
    }

    public PlayerData? GetCurrentPlayerData() => GetPlayerData(currentPlayerId);

    public void SetPlayerData(string? playerId, PlayerData newPlayerData)
    {
        if (string.IsNullOrEmpty(playerId) || players is not { Count: > 0 })
        {
            Debug.LogWarning(LogTag + "] Unable to set player data. Null players or invalid id: " + playerId);
            return;
        }
        SortLevels(newPlayerData);
        players[playerId] = newPlayerData;
    }

    public void SetCurrentPlayerData(PlayerData newPlayerData) => SetPlayerData(currentPlayerId, newPlayerData);

    /// <summary>A fresh default record from the game database, not the stored one.</summary>
    public PlayerData? GetPlayerDBData(string playerId) => Data?.GetPlayerData(playerId);

    public PlayerData? GetCurrentPlayerDBData() => string.IsNullOrEmpty(currentPlayerId) ? null : GetPlayerDBData(currentPlayerId);

    public void RemoveRemotePlayerData()
    {
        if (players is null || !players.Remove(REMOTE_PLAYER_ID))
            return;
        var key = DataKey(REMOTE_PLAYER_ID);
        if (Preferences.HasKey(key))
        {
            Preferences.DeleteKey(key);
            Preferences.Save();
        }
    }

    /// <summary>Writes the whole record under its key through the atomic preference store, then raises
    /// <see cref="OnPlayerDataChanged"/>; <paramref name="syncRemote"/> asks for a cloud send.</summary>
    public void SavePlayerData(string? playerId, bool syncRemote)
    {
        var record = GetPlayerData(playerId);
        if (record is null)
        {
            Debug.LogError(LogTag + "] Unable to save player. Null data or invalid id: " + playerId);
            return;
        }
        Preferences.SetString(DataKey(playerId!), PlayerDataJson.ToLocalJson(record));
        Preferences.Save();
        NotifyPlayerDataChanged(record, syncRemote);
    }

    public void SaveCurrentPlayerData(bool syncRemote) => SavePlayerData(currentPlayerId, syncRemote);

    public string? GetUserID() => Preferences.HasKey(PlayerManager.PREF_USER_ID) ? Preferences.GetString(PlayerManager.PREF_USER_ID) : null;

    public void SetUserID(string userId) => Preferences.SetString(PlayerManager.PREF_USER_ID, userId ?? "");

    public PlayerABTestData? GetPlayerABTestData(string playerId) => GetPlayerData(playerId)?.abTest;

    public PlayerABTestData? GetCurrentPlayerABTestData() => GetPlayerABTestData(currentPlayerId);

    private static void SortLevels(PlayerData record)
    {
        if (record.levels is { Count: > 1 })
            record.levels.Sort(PlayerLevelData.CreateComparerByLevelIndex());
    }
}

namespace Vantor.Taliq;

public partial class PlayerManagerImpl
{
    public PlayerSettingsData? GetPlayerSettings(string playerId) => GetPlayerData(playerId)?.settings;

    public PlayerSettingsData? GetCurrentPlayerSettings() => players is not null && players.ContainsKey(currentPlayerId ?? "") ? GetPlayerSettings(currentPlayerId!) : null;

    public PlayerProgressionData? GetCurrentPlayerProgression() => GetCurrentPlayerData()?.progression;

    /// <summary>The current place; the map's place lookup belongs to the meta world, so until it is wired
    /// the override <see cref="CurrentPlaceId"/> is reported.</summary>
    public string GetCurrentPlayerCurrenPlaceId() => CurrentPlaceId ?? "";

    public int GetPlayerStarsCount(PlayerData? player)
    {
        if (player is null)
        {
            Debug.LogError(LogTag + "Unable to get stars count: null player data.");
            return 0;
        }
        if (player.levels is not { Count: > 0 })
        {
            Debug.LogWarning(LogTag + "Unable to get stars count: This player data has no levels. " + player.id);
            return 0;
        }
        return player.levels.Sum(l => Math.Max(0, l?.stars ?? 0));
    }

    public int GetCurrentPlayerStarsCount() => GetPlayerStarsCount(GetCurrentPlayerData());

    public int GetPlayerFtueSteps(string playerId) => GetPlayerData(playerId)?.ftueSteps ?? 0;

    public void AddPlayerFtueSteps(string playerId, bool saveOnFinish)
    {
        var player = GetPlayerData(playerId);
        if (player is null)
            return;
        player.ftueSteps++;
        if (saveOnFinish)
            SavePlayerData(playerId, true);
    }

    public void UpdateCurrentPlayerHandicap(int handicap)
    {
        if (GetCurrentPlayerProgression() is { } progression)
            progression.handicap = handicap;
    }
}

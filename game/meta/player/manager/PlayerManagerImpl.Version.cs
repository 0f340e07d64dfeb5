/*
 * Stores the game version as text on the player record and parses it on each read; the
 * current-player forms pass currentPlayerId to the by-id ones.
 */
namespace Vantor.Taliq;

public partial class PlayerManagerImpl
{
    /// <summary>
    /// Null also when the text does not parse: "1.2" gives a version, but "5" lacks a minor part
    /// and gives null.
    /// </summary>
    public Version? GetPlayerVersion(string playerId) =>
        GetPlayerVersionString(playerId) is { } text && Version.TryParse(text, out var version) ? version : null;

    public Version? GetCurrentPlayerVersion() => GetPlayerVersion(currentPlayerId);

    public string? GetPlayerVersionString(string playerId) => GetPlayerData(playerId)?.gameVersion is { Length: > 0 } text ? text : null;

    public string? GetCurrentPlayerVersionString() => GetPlayerVersionString(currentPlayerId);

    /// <summary>
    /// Without saveOnFinish the change is only in memory, lost if a forced Init comes before a
    /// save.
    /// </summary>
    public void SetPlayerVersion(string playerId, Version newVersion, bool saveOnFinish)
    {
        if (GetPlayerData(playerId) is { } player)
            player.gameVersion = newVersion.ToString();
        if (saveOnFinish)
            SavePlayerData(playerId, true);
    }

    public void SetCurrentPlayerVersion(Version newVersion, bool saveOnFinish) => SetPlayerVersion(currentPlayerId, newVersion, saveOnFinish);
}

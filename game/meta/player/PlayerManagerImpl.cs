using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// The owner of the player records; so far only what the framework reads of the current player. Loading,
/// saving and changing the record belong to the player-data subsystem.
/// </summary>
public class PlayerManagerImpl : Manager
{
    /// <summary>The current player's settings, or null while there is no current player record.</summary>
    public PlayerSettingsData? CurrentSettings;

    /// <summary>The current player's place id; empty when none.</summary>
    public string CurrentPlaceId = "";

    public PlayerSettingsData? GetCurrentPlayerSettings() => CurrentSettings;

    public string GetCurrentPlayerCurrenPlaceId() => CurrentPlaceId ?? "";
}

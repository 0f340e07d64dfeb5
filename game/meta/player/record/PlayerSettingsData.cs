/*
 * Holds the sound, music and language choices, both switches starting on, with a Clone that
 * replaces null strings by empty ones.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The player's settings switches and chosen language.</summary>
public class PlayerSettingsData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("s")] public bool soundEnabled = true;
    [JsonPropertyName("m")] public bool musicEnabled = true;
    [JsonPropertyName("l")] public string language = "";

    public PlayerSettingsData Clone() => new()
    {
        playerId = playerId ?? "",
        soundEnabled = soundEnabled,
        musicEnabled = musicEnabled,
        language = language ?? "",
    };
}

/*
 * Holds the player's experience, position and current missions as plain values, plus one nested
 * level result. Clone names the fields one by one, so a field added here must be added there or
 * copies lose it.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Experience, the current map and level, the last completed level, the handicap and the current missions.</summary>
public class PlayerProgressionData
{
    /// <summary>
    /// Reading a cloud copy leaves this empty, since that form omits the owner id.
    /// </summary>
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("eL")] public int experienceLevel;
    [JsonPropertyName("e")] public float experience;
    [JsonPropertyName("tId")] public string tierId = "";
    [JsonPropertyName("cMId")] public string currentMapId = "";
    [JsonPropertyName("cLId")] public string currentLevelId = "";
    [JsonPropertyName("lcl")] public PlayerLevelData? lastCompleteLevel;
    /// <summary>Losses since the last win.</summary>
    [JsonPropertyName("h")] public int handicap;
    [JsonPropertyName("cmm")] public string currentMetaMission = "";
    [JsonPropertyName("clm")] public string currentLevelMission = "";
    [JsonPropertyName("csm")] public string currentStarMission = "";

    /// <summary>
    /// Null texts become empty in the copy, while a null lastCompleteLevel stays null; a level that
    /// is present is cloned, so later edits to it don't reach the source.
    /// </summary>
    public PlayerProgressionData Clone() => new()
    {
        playerId = playerId ?? "",
        experienceLevel = experienceLevel,
        experience = experience,
        tierId = tierId ?? "",
        currentMapId = currentMapId ?? "",
        currentLevelId = currentLevelId ?? "",
        lastCompleteLevel = lastCompleteLevel?.Clone(),
        handicap = handicap,
        currentMetaMission = currentMetaMission ?? "",
        currentLevelMission = currentLevelMission ?? "",
        currentStarMission = currentStarMission ?? "",
    };
}

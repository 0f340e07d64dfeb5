/*
 * Pairs a map id with its level results, which isCompleted searches by level id and Clone copies
 * one by one.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Progress on one extra map.</summary>
public class PlayerExtraMapLevelsData
{
    [JsonPropertyName("mId")] public string mapId = "";
    [JsonPropertyName("l")] public List<PlayerExtraMapLevelData>? levels = new();

    /// <summary>
    /// One completed entry with this id is enough, even among duplicates; a null or empty id gives
    /// false, and case matters.
    /// </summary>
    public bool isCompleted(string? levelId) =>
        !string.IsNullOrEmpty(levelId) && levels is not null
        && levels.Any(l => l is not null && l.isCompleted && string.Equals(l.levelId, levelId, StringComparison.Ordinal));

    /// <summary>
    /// Null levels are dropped, and a null list becomes an empty one.
    /// </summary>
    public PlayerExtraMapLevelsData Clone() => new()
    {
        mapId = mapId ?? "",
        levels = levels?.Where(l => l is not null).Select(l => l.Clone()).ToList() ?? new(),
    };
}

public class PlayerExtraMapLevelData
{
    [JsonPropertyName("lId")] public string levelId = "";
    [JsonPropertyName("tP")] public int timesPlayed;
    [JsonPropertyName("c")] public bool isCompleted;

    public PlayerExtraMapLevelData Clone() => new() { levelId = levelId ?? "", timesPlayed = timesPlayed, isCompleted = isCompleted };
}

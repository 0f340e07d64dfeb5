/*
 * Stores one level's result as plain values, which Clone copies in full, and hands out the nested
 * comparer that sorts results by level number.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The result of one saga level: best stars and score, attempts, completion.</summary>
public partial class PlayerLevelData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("lId")] public string levelId = "";
    [JsonPropertyName("st")] public int stars;
    [JsonPropertyName("sc")] public float score;
    [JsonPropertyName("tP")] public int timesPlayed;
    [JsonPropertyName("c")] public bool isCompleted;

    public PlayerLevelData Clone() => new()
    {
        playerId = playerId ?? "",
        levelId = levelId ?? "",
        stars = stars,
        score = score,
        timesPlayed = timesPlayed,
        isCompleted = isCompleted,
    };

    /// <summary>
    /// Each call gives a new comparer, but the number map is held per engine, so a filled map is
    /// not rebuilt.
    /// </summary>
    public static PlayerLevelDataComparerByLevelIndex CreateComparerByLevelIndex() => new();
}

using System.Text.Json.Serialization;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The levels section of the remote configuration: per level, a stage and conditions that replace the level's own.</summary>
public class RemoteLevelsConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteLevelsConfigData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("l")] public List<RemoteLevelConfigData>? levelList;

    /// <summary>One level's overrides.</summary>
    public class RemoteLevelConfigData
    {
        /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
        public RemoteLevelConfigData Clone() => RemoteConfigCopy.Of(this);

        [JsonPropertyName("id")] public string? id;
        [JsonPropertyName("v")] public string? version;
        [JsonPropertyName("sT")] public string? stageId;
        [JsonPropertyName("wC")] public List<LevelWinConditionData>? winConditions;
        [JsonPropertyName("lC")] public List<LevelLoseConditionData>? loseConditions;
        /// <summary>The difficulty to show instead of the map's; -1 when not set.</summary>
        [JsonPropertyName("d")] public int difficulty = -1;
    }
}

using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A timed unlock under way; <see cref="timeStamp"/> belongs to the meta world's item-upgrade systems.</summary>
public class PlayerPendingUnlockData
{
    [JsonPropertyName("id")] public string id = "";
    [LocalOnly] public string playerId = "";
    /// <summary>Seconds the unlock takes.</summary>
    [JsonPropertyName("tU")] public float timeToUnlock;
    [JsonPropertyName("tS")] public long timeStamp;
}

using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A daily-reward step.</summary>
public class PlayerDailyRewardData
{
    [JsonPropertyName("dRId")] public string id = "";
    /// <summary>Hours after the last collection before this step can be collected.</summary>
    [JsonPropertyName("acT")] public float activeTime;
    [JsonPropertyName("inD")] public int index;
    [JsonPropertyName("isC")] public bool isCompleted;
    [JsonPropertyName("msP")] public int missionPoint;
}

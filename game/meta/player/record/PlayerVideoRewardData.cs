using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Views of one rewarded video counted today; <see cref="timeStamp"/> is a UTC FILETIME.</summary>
public class PlayerVideoRewardData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("id")] public string videoRewardId = "";
    [JsonPropertyName("tP")] public int timesPlayed;
    [JsonPropertyName("tS")] public long timeStamp = -1;
}

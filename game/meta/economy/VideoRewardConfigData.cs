/*
 * Holds the on/off flags read from short JSON keys, where an absent key leaves its flag false;
 * RemoteConfigManagerImpl returns the record in force itself, so callers should Clone before
 * changing it.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The switches of the rewarded videos; all off in a new record.</summary>
public class VideoRewardConfigData
{
    [JsonPropertyName("eVDR")] public bool enableVideoDoubleReward;
    [JsonPropertyName("eVDRR")] public bool enableVideoDoubleRewardRequisites;
    [JsonPropertyName("eVC")] public bool enableVideoContinue;
    [JsonPropertyName("eVCR")] public bool enableVideoContinueRequisites;
    [JsonPropertyName("eVAS")] public bool enableVideoAddStars;
    [JsonPropertyName("eVASR")] public bool enableVideoAddStarsRequisites;
    [JsonPropertyName("eVFL")] public bool enableVideoFillLives;
    [JsonPropertyName("eVFLR")] public bool enableVideoFillLivesRequisites;
    [JsonPropertyName("eVSL")] public bool enableVideoStartLevel;
    [JsonPropertyName("eVRT")] public bool enableVideoRetry;

    /// <summary>
    /// A shallow copy is fully independent because every field is a bool; a list or record field
    /// added here would be shared between the copies.
    /// </summary>
    public VideoRewardConfigData Clone() => (VideoRewardConfigData)MemberwiseClone();
}

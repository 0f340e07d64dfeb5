using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>How a shooter aims and how many balls it holds; <see cref="rules"/> is filled by the level.</summary>
public class ShooterConfig
{
    [EnumType(typeof(AimData), false)] [JsonPropertyName("aId")] public string? aimId = "";
    [JsonPropertyName("mxbs")] public int maxBalls;
    [JsonPropertyName("mBs")] public int minBalls;
    [JsonPropertyName("mAn")] public float minAimAngle;
    [JsonPropertyName("rls")] public List<SpawnRuleData> rules = new();

    /// <summary>The scalars, and a new list holding a copy of each rule.</summary>
    public ShooterConfig Clone() => new()
    {
        aimId = aimId,
        maxBalls = maxBalls,
        minBalls = minBalls,
        minAimAngle = minAimAngle,
        rules = rules == null ? new() : rules.ConvertAll(rule => rule?.Clone()!),
    };
}

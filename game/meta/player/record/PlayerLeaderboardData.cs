using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The star total last published to the leaderboard.</summary>
public class PlayerLeaderboardData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("sts")] public int stars;

    public PlayerLeaderboardData Clone() => new() { playerId = playerId ?? "", stars = stars };
}

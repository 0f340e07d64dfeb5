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

/// <summary>A meta reward won and not yet opened.</summary>
public class PlayerMetaRewardData
{
    public string id = "";
    public MetaRewardSystem system;

    public PlayerMetaRewardData() { }

    public PlayerMetaRewardData(string id, MetaRewardSystem system)
    {
        this.id = id ?? "";
        this.system = system;
    }

    public PlayerMetaRewardData Clone() => new(id ?? "", system);
}

/// <summary>Progress of one live event.</summary>
public class PlayerEventData
{
    [JsonPropertyName("eid")] public string eventId = "";
    [JsonPropertyName("sl")] public int currentStreakLevels;
    [JsonPropertyName("com")] public bool completed;

    public PlayerEventData Clone() => new() { eventId = eventId ?? "", currentStreakLevels = currentStreakLevels, completed = completed };
}

public class PlayerRecipesData
{
    public List<string>? recipes = new();

    public PlayerRecipesData Clone() => new() { recipes = recipes is null ? new() : new List<string>(recipes) };
}

/// <summary>The star total last published to the leaderboard.</summary>
public class PlayerLeaderboardData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("sts")] public int stars;

    public PlayerLeaderboardData Clone() => new() { playerId = playerId ?? "", stars = stars };
}

/// <summary>A first-time-user step of the game database.</summary>
public class PlayerFtueData
{
    public string ftueStep = "";
}

/// <summary>Declared beside the record; nothing holds it.</summary>
public class PlayerMetaRewardsData
{
    public List<PlayerMetaRewardData>? rewards;
    public bool facebookRewarded;

    public PlayerMetaRewardsData Clone() => new()
    {
        rewards = rewards is { Count: > 0 } ? rewards.Select(r => r.Clone()).ToList() : null,
        facebookRewarded = facebookRewarded,
    };
}

/// <summary>Declared beside the record; nothing holds it.</summary>
public class PlayerProductData
{
    public string id = "";
    public long boughtTimestamp;

    public PlayerProductData Clone() => new() { id = id, boughtTimestamp = boughtTimestamp };
}

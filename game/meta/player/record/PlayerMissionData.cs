/*
 * Groups the mission progress that PlayerData carries into both JSON forms. These types have no
 * Clone, and PlayerData.Clone passes on the same PlayerMissionData, so a change made through a
 * copied record also shows in its source.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Meta, level and star missions and the daily quest.</summary>
public class PlayerMissionData
{
    [JsonPropertyName("mm")] public List<PlayerMetaMissionData>? metaMissions = new();
    [JsonPropertyName("lm")] public List<PlayerLevelMissionData>? levelMissions = new();
    /// <summary>
    /// While null, this key is left out of the local save, but the cloud copy writes it as null.
    /// </summary>
    [JsonPropertyName("llmc")] public PlayerLevelMissionData? lastLevelMissionComplete;
    [JsonPropertyName("sm")] public List<PlayerStarMissionData>? starMissions = new();
    [JsonPropertyName("lsmc")] public PlayerStarMissionData? lastStarMissionComplete;
    [JsonPropertyName("dqM")] public PlayerMetaMissionData? dailyQuestMissions;
}

/// <summary>A meta mission or the daily quest; stamps are ticks, -1 for none.</summary>
public class PlayerMetaMissionData
{
    [JsonPropertyName("Id")] public string id = "";
    [JsonPropertyName("tId")] public string tierId = "";
    [JsonPropertyName("cTs")] public long completedTimestamp = -1;
    [JsonPropertyName("iC")] public bool isCollected;
    [JsonPropertyName("sTsL")] public long startedTimestamp = -1;
    [JsonPropertyName("pr")] public float tokenProgression;
    /// <summary>
    /// Starts as an empty record, so a new mission has a reward object with an empty id; an
    /// explicit null in the JSON replaces it with null.
    /// </summary>
    [JsonPropertyName("rEw")] public PlayerMetaMissionPendingRewardData? pendingReward = new();
    [JsonPropertyName("iNo")] public bool isNotified;
}

public class PlayerMetaMissionPendingRewardData
{
    [JsonPropertyName("prId")] public string id = "";
    [JsonPropertyName("uTs")] public int unlockedTimestamp = -1;
}

public class PlayerLevelMissionData
{
    /// <summary>
    /// The cloud copy leaves this out, so a mission read back from it has an empty owner id.
    /// </summary>
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("mId")] public string missionId = "";
    [JsonPropertyName("c")] public bool isCompleted;
    [JsonPropertyName("pr")] public int progression;
}

public class PlayerStarMissionData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("mId")] public string missionId = "";
    [JsonPropertyName("c")] public bool isCompleted;
    [JsonPropertyName("pr")] public int progression;
    [JsonPropertyName("tP")] public int timesPlayed;
}

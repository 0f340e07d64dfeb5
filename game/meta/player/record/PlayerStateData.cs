using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>
/// Lives and their time stamps, mission counters and prompts. <see cref="lastLostLiveTimeStamp"/> and
/// <see cref="infiniteLivesTimeStamp"/> are UTC FILETIME values; the other stamps are ticks; -1 means none.
/// </summary>
public class PlayerStateData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("l")] public int lives = 5;
    [JsonPropertyName("ml")] public int maxLives = 5;
    [JsonPropertyName("el")] public int extraLives;
    /// <summary>Refill interval in seconds.</summary>
    [JsonPropertyName("tbl")] public int timeBetweenLives;
    [JsonPropertyName("lllts")] public long lastLostLiveTimeStamp = -1;
    [JsonPropertyName("ilts")] public long infiniteLivesTimeStamp = -1;
    /// <summary>UTC FILETIME from which the running infinite lives count (when they were granted; moved to now, with
    /// their end, when the clock is set back before it), so that what is left never exceeds what was granted; -1 none.
    /// Kept in the local save only: a cloud copy without it reads as none.</summary>
    [LocalOnly] public long infiniteLivesStartTimeStamp = -1;
    [JsonPropertyName("lcms")] public long lastCompleteMissionTimeStamp = -1;
    [JsonPropertyName("lcdms")] public long lastCompleteDailyMissionTimeStamp = -1;
    [JsonPropertyName("msk")] public int missionsSkipped;
    [JsonPropertyName("iL")] public bool hasInfiniteLives;
    [JsonPropertyName("asK")] public bool rateAppCancelled;
    [JsonPropertyName("mBC")] public string missionBigChest = "";
    [JsonPropertyName("mps")] public int missionPoints;
    [JsonPropertyName("lVRTs")] public long lastVideoRewardTimeStamp = -1;
    [JsonPropertyName("llosc")] public int levelLoseVideoReward;

    public int getLives() => 5;

    public int getMaxLives() => 5;

    public PlayerStateData Clone() => new()
    {
        playerId = playerId ?? "",
        lives = lives,
        maxLives = maxLives,
        extraLives = extraLives,
        timeBetweenLives = timeBetweenLives,
        lastLostLiveTimeStamp = lastLostLiveTimeStamp,
        infiniteLivesTimeStamp = infiniteLivesTimeStamp,
        infiniteLivesStartTimeStamp = infiniteLivesStartTimeStamp,
        lastCompleteMissionTimeStamp = lastCompleteMissionTimeStamp,
        lastCompleteDailyMissionTimeStamp = lastCompleteDailyMissionTimeStamp,
        missionsSkipped = missionsSkipped,
        hasInfiniteLives = hasInfiniteLives,
        rateAppCancelled = rateAppCancelled,
        missionBigChest = missionBigChest ?? "",
        missionPoints = missionPoints,
        lastVideoRewardTimeStamp = lastVideoRewardTimeStamp,
        levelLoseVideoReward = levelLoseVideoReward,
    };
}

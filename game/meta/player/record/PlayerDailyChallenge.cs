/*
 * Carries the daily-challenge counters and the reward to show, and gives PlayerData.Clone a copy
 * through its own Clone.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Daily-challenge progress; <see cref="lastFreeTime"/> is the ticks of a local midnight, -1 for none.</summary>
public class PlayerDailyChallenge
{
    [JsonPropertyName("cdc")] public string currentDailyChallengeConfigId = "";
    [JsonPropertyName("cs")] public int currentStreakIndex;
    /// <summary>
    /// JSON is read over a constructed record, so a save without this key gives -1 here, not 0.
    /// </summary>
    [JsonPropertyName("ftT")] public long lastFreeTime = -1;
    [JsonPropertyName("tp")] public int timesPlayed;
    [JsonPropertyName("bs")] public int bestStreak;
    [JsonPropertyName("sl")] public int currentStreakLevels;
    [JsonPropertyName("rr")] public MetaRewardResultData? rewardResult;

    /// <summary>
    /// The reward goes through its own Clone, so the copy holds a separate reward record; a null
    /// config id becomes empty text.
    /// </summary>
    public PlayerDailyChallenge Clone() => new()
    {
        currentDailyChallengeConfigId = string.IsNullOrEmpty(currentDailyChallengeConfigId) ? "" : currentDailyChallengeConfigId,
        currentStreakIndex = currentStreakIndex,
        lastFreeTime = lastFreeTime,
        timesPlayed = timesPlayed,
        bestStreak = bestStreak,
        currentStreakLevels = currentStreakLevels,
        rewardResult = rewardResult?.Clone(),
    };
}

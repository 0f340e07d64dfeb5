/*
 * Keeps the daily challenge record inside the player's data. A run starts with
 * AddPlayerDailyChallengePlay, goes on with a Win call per won level and ends with a Lose call,
 * while ResetPlayerDailyChallenge clears the counters and chooses a configuration by level count.
 * World supplies the configurations, streaks and rewards. The changing methods do nothing for an
 * unknown player, and they pass saveOnFinish on to Save.
 */
using Platform.Core;
using Platform.Randomness;

namespace Vantor.Taliq;

/// <summary>The player's side of the daily challenge: runs, streak rewards, the daily reset and the configuration choice.</summary>
public partial class PlayerManagerImpl
{
    public const int DAILY_CHALLENGE_SCORE_AMOUNT = 201;

    public PlayerDailyChallenge? GetPlayerDailyChallengeData(string playerId) => GetPlayerData(playerId)?.dailyChallenge;
    public PlayerDailyChallenge? GetCurrentPlayerDailyChallengeData() => GetPlayerDailyChallengeData(currentPlayerId);

    /// <summary>
    /// Starts a run from the first streak with no levels counted, and replaces any reward result
    /// left from before.
    /// </summary>
    public void AddPlayerDailyChallengePlay(string playerId, bool saveOnFinish)
    {
        if (GetPlayerDailyChallengeData(playerId) is not { } challenge)
            return;
        challenge.currentStreakIndex = 0;
        challenge.currentStreakLevels = 0;
        challenge.timesPlayed++;
        challenge.rewardResult = new MetaRewardResultData();
        Save(playerId, saveOnFinish);
    }

    /// <summary>A won level of the run; completing a streak pays one of its rewards, drawn uniformly.</summary>
    public void AddPlayerDailyChallengeWin(string playerId, bool saveOnFinish)
    {
        if (GetPlayerDailyChallengeData(playerId) is not { } challenge)
            return;
        // Counted before the check, so the level just won can complete the streak. With
        // levelsAmount 3 and 2 levels so far, this win makes 3, pays a reward, sets the count to 0
        // and moves to the next streak index.
        challenge.currentStreakLevels++;
        var streak = World.GetStreakData(challenge.currentDailyChallengeConfigId, challenge.currentStreakIndex);
        if (streak is { rewards.Count: > 0 } && challenge.currentStreakLevels >= streak.levelsAmount)
        {
            var rewardId = streak.rewards[RandomSource.Current.Next(streak.rewards.Count)];
            // When World returns no result the earlier one stays, but the streak still advances.
            if (World.ApplyMetaRewardResult(rewardId) is { } result)
                challenge.rewardResult = result;
            challenge.currentStreakLevels = 0;
            challenge.currentStreakIndex++;
        }
        Save(playerId, saveOnFinish);
        // Submitted for a won level whether or not it completed a streak.
        World.SubmitScoreAmount(DAILY_CHALLENGE_SCORE_AMOUNT);
    }

    /// <param name="fixedLostLiveTimeStamp">UTC FILETIME of the loss; 0 for now.</param>
    public void AddPlayerDailyChallengeLose(string playerId, bool saveOnFinish, long fixedLostLiveTimeStamp)
    {
        if (GetPlayerDailyChallengeData(playerId) is not { } challenge)
            return;
        // The best streak comes from World's count of endless levels, not from
        // currentStreakLevels: a best of 4 and a run of 7 give 7, and a later run of 5 leaves it
        // at 7.
        challenge.bestStreak = Math.Max(challenge.bestStreak, World.EndlessLevelsPlayed());
        challenge.currentStreakIndex = 0;
        challenge.currentStreakLevels = 0;
        challenge.rewardResult = new MetaRewardResultData();
        RemoveLives(playerId, 1, false, fixedLostLiveTimeStamp);
        Save(playerId, saveOnFinish);
    }

    public void RemovePlayerDailyChallengeReward(string playerId, bool saveOnFinish)
    {
        if (GetPlayerDailyChallengeData(playerId) is not { } challenge)
            return;
        challenge.rewardResult = new MetaRewardResultData();
        Save(playerId, saveOnFinish);
    }

    public void ResetPlayerDailyChallenge(string playerId, bool saveOnFinish)
    {
        if (GetPlayerData(playerId) is not { dailyChallenge: { } challenge } player)
            return;
        challenge.timesPlayed = 0;
        // Chosen before the event below, which carries the configuration id. A missing level list
        // counts as level 0, and false is passed because this method ends with its own Save.
        CheckPlayerDailyChallengeConfig(playerId, player.levels?.Count ?? 0, false);
        // Stores the start of the day, so a reset at 15:40 records 00:00 of that date.
        challenge.lastFreeTime = WallClock.Now.Date.Ticks;
        challenge.currentStreakIndex = 0;
        challenge.bestStreak = 0;
        challenge.currentStreakLevels = 0;
        challenge.rewardResult = new MetaRewardResultData();
        RaisePlayFreeDailyChallenge(player, challenge.currentDailyChallengeConfigId);
        Save(playerId, saveOnFinish);
    }

    public void ResetCurrentPlayerDailyChallenge(bool saveOnFinish) => ResetPlayerDailyChallenge(currentPlayerId, saveOnFinish);

    /// <summary>
    /// Creates the challenge record if the player has none. When no configuration fits the level,
    /// the old id stays and the method returns before saving.
    /// </summary>
    public void CheckPlayerDailyChallengeConfig(string playerId, int level, bool saveOnFinish)
    {
        if (GetPlayerData(playerId) is not { } player)
            return;
        var challenge = player.dailyChallenge ??= new();
        if (World.GetDailyChallengeConfigDataByLevel(level) is not { } config)
            return;
        challenge.currentDailyChallengeConfigId = config.id;
        Save(playerId, saveOnFinish);
    }

    /// <summary>
    /// Reading can also write: an empty id makes it choose a configuration by level count and save
    /// it. The result is empty for an unknown player or when no configuration fits.
    /// </summary>
    public string GetPlayerCurrentDailyChallengeConfigId(string playerId, bool saveOnFinish)
    {
        if (GetPlayerData(playerId) is not { } player)
            return "";
        var challenge = player.dailyChallenge ??= new();
        if (string.IsNullOrEmpty(challenge.currentDailyChallengeConfigId))
            CheckPlayerDailyChallengeConfig(playerId, player.levels?.Count ?? 0, true);
        return challenge.currentDailyChallengeConfigId ?? "";
    }

    /// <summary>
    /// An empty id gives null without asking World.
    /// </summary>
    public DailyChallengeConfigData? GetPlayerCurrentDailyChallengeConfig(string playerId) =>
        GetPlayerCurrentDailyChallengeConfigId(playerId, true) is { Length: > 0 } id ? World.GetDailyChallengeConfigDataById(id) : null;

    /// <summary>
    /// A missing record, a missing result and a null or empty rewardId all give false.
    /// </summary>
    public bool hasPlayerDailyChallengeReward(string playerId) => GetPlayerDailyChallengeData(playerId)?.rewardResult is { rewardId.Length: > 0 };
}

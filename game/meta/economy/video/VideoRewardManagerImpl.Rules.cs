/*
 * Decides whether a rewarded video may be offered at this moment. CanShowVideoReward checks the
 * adapter, the config switches and the played levels, then runs the tests for the record's
 * subclass, with any cool-down last. The cool-downs combine counters held in memory with
 * completion times kept in text preferences, which WriteVideoTime fills. A cool-down that finds
 * its wait over also clears the stored time, so asking can change state.
 */
using System.Globalization;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Whether a video may be offered now.</summary>
public partial class VideoRewardManagerImpl
{
    /// <summary>The text preferences holding when the last video of a kind was completed ("-1" for none).</summary>
    public const string PREF_PRELEVEL_VIDEO = "preLevelVideo";
    public const string PREF_BOOSTER_VIDEO = "boosterVideo";
    public const string PREF_ADD_COINS_STORE = "addCoinsStore";
    public const string NO_TIME = "-1";

    public bool CanShowVideoReward(string videoRewardId) => CanShowVideoReward(Data?.GetVideoRewardData(videoRewardId));

    public bool CanShowVideoReward(VideoRewardData? record)
    {
        if (record is null || adsManager is not { IsInitialized: true })
            return false;
        // Loads the switches here when initialisation found none, so a config that turns up later
        // still counts; without one every video is refused.
        configData ??= LoadConfig();
        if (configData is not { } config)
            return false;
        // The caps come from the row of the record's placement.
        if (Data?.GameDB is { } db && db.VideoRewardTable.TryGetByKey(record.placementId, out var row))
        {
            record.maxPerDay = row.maxPerDayVal;
            record.minLevelToShow = row.minLevelToShowVal;
        }
        int played = Players?.GetCurrentPlayerLevels()?.Count ?? 0;
        // A negative minimum turns this gate off. With a minimum of 10, 9 played levels refuse and
        // 10 pass; a missing player counts as 0.
        if (record.minLevelToShow >= 0 && played < record.minLevelToShow)
            return false;
        // The order of the tests matters: a cool-down runs only after the switch and the daily cap
        // agree, because it may erase the stored time. Subclasses without an arm, such as
        // MissionVideoRewardData, need only the gates above.
        return record switch
        {
            DoubleVideoRewardData => config.enableVideoDoubleReward,
            ContinueVideoRewardData c => config.enableVideoContinue && !continueVideoShowed && c.rewardId.Length > 0,
            AddStarsVideoRewardData => config.enableVideoAddStars && DailyCap(record)
                && Players?.GetCurrentPlayerRewards()?.starRewards is not { Count: > 0 },
            FillLivesVideoRewardData => config.enableVideoFillLives && DailyCap(record),
            StartLevelVideoRewardData => config.enableVideoStartLevel && DailyCap(record) && StartLevelCooldown(record),
            RetryVideoRewardData => config.enableVideoRetry && DailyCap(record) && RetryCooldown(record),
            // The switches have no store-coins switch of their own: the retry one serves.
            StoreCoinsVideoRewardData => config.enableVideoRetry && DailyCap(record) && StoreCoinsCooldown(record),
            _ => true,
        };
    }

    private static bool DailyCap(VideoRewardData record) => Players?.CanShowVideoReward(record.id) ?? false;

    public bool StartLevelCooldown(VideoRewardData record)
    {
        if (record is not StartLevelVideoRewardData start)
            return false;
        if (start.timeCooldown == 0)
            return true;
        if (ReadTime(PREF_PRELEVEL_VIDEO) is { } stamp)
        {
            if (!HoursPassed(stamp, start.timeCooldown))
                return false;
            // The counter restarts once the wait is over; at 0 the next check passes as well,
            // through the last return.
            preLevelVideoCounter = 0;
            WriteNoTime(PREF_PRELEVEL_VIDEO);
            return true;
        }
        // With timeBetweenShows at 3 and no stored time, counts 0 and 3 pass while 1 and 2 refuse.
        return preLevelVideoCounter == 0 || preLevelVideoCounter >= start.timeBetweenShows;
    }

    public bool RetryCooldown(VideoRewardData record)
    {
        if (record is not RetryVideoRewardData retry)
            return false;
        if (retry.timeCooldown == 0)
            return true;
        // Without a stored time the count of lost levels decides alone; unlike the pre-level
        // check, a count of 0 gets no free pass.
        if (ReadTime(PREF_BOOSTER_VIDEO) is not { } stamp)
            return retryVideoCounter >= retry.timeBetweenShows;
        var players = Players;
        // Enough losses or enough hours end the wait: with failsCooldown 3 and timeCooldown 24,
        // three losses pass after a single hour.
        if ((players?.GetCurrentPlayerState()?.levelLoseVideoReward ?? 0) >= retry.failsCooldown || HoursPassed(stamp, retry.timeCooldown))
        {
            players?.ResetCurrentPlayerLevelLosePlayerState(false);
            WriteNoTime(PREF_BOOSTER_VIDEO);
            return true;
        }
        return false;
    }

    public bool StoreCoinsCooldown(VideoRewardData record)
    {
        if (record is not StoreCoinsVideoRewardData coins)
            return false;
        if (coins.timeCooldown == 0)
            return true;
        // Reads the same lost-level counter as the retry video, so ResetRetry holds back both.
        if (ReadTime(PREF_ADD_COINS_STORE) is not { } stamp)
            return retryVideoCounter >= coins.timeBetweenShows;
        if (!HoursPassed(stamp, coins.timeCooldown))
            return false;
        WriteNoTime(PREF_ADD_COINS_STORE);
        return true;
    }

    /// <summary>Writes the current UTC time into a cool-down preference (a video of that kind was completed).</summary>
    public static void WriteVideoTime(string key) =>
        Engine.Current.Preferences.SetString(key, WallClock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored completion time; none for "-1", for no value and for text that is no tick count.</summary>
    private static DateTime? ReadTime(string key)
    {
        string text = Engine.Current.Preferences.GetString(key, NO_TIME);
        // The range test must come before the DateTime constructor, which throws on ticks outside
        // these bounds.
        if (text == NO_TIME || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return null;
        return new DateTime(ticks, DateTimeKind.Utc);
    }

    private static void WriteNoTime(string key) => Engine.Current.Preferences.SetString(key, NO_TIME);

    /// <summary>Whether at least <paramref name="hours"/> have passed since <paramref name="since"/>; a time in the future has not passed.</summary>
    private static bool HoursPassed(DateTime since, float hours) => (WallClock.UtcNow - since).TotalHours >= hours;
}

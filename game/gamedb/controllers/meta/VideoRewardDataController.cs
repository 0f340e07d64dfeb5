/*
 * Builds the record for one VideoReward row by looking its key up in eight kind tables of the game
 * database. Convert starts from a plain record, lets each matching table swap it for a more
 * specific one, and writes the id and placement last. Ids cleans the booster and power-up key
 * lists on the way.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

/// <summary>
/// Rewarded-video records: a plain record per <c>VideoReward</c> row, replaced by the record of each kind table
/// that has the key, in a fixed order (the last such table wins). The placement is the row key; the caps are
/// left at 0 for the rewarded-video manager to fill in.
/// </summary>
public class VideoRewardDataController : TableDataController<VideoRewardData, GameDBKorv.VideoReward>
{
    protected override TableBase? Table => gameDB?.VideoRewardTable;

    public override VideoRewardData? Convert(GameDBKorv.VideoReward? row)
    {
        // A missing row is logged rather than passed over silently, and gives no record.
        if (row is null)
        {
            Debug.LogWarning("[" + nameof(VideoRewardDataController) + "] VideoReward is null");
            return null;
        }
        string key = row.Name;
        // Id and placement are set already here because this record is returned as it is when
        // there is no game database to search.
        VideoRewardData record = new() { id = key, placementId = key };
        if (gameDB is not { } db)
            return record;
        // Each match builds a new object, so nothing from an earlier match survives: for a key in
        // both the Double and Retry tables, the double's requisites, system and type are dropped
        // and only the retry record remains.
        if (db.VideoRewardContinueTable.TryGetByKey(key, out var c))
            record = new ContinueVideoRewardData { rewardId = c.rewardKeyVal ?? "" };
        if (db.VideoRewardDoubleTable.TryGetByKey(key, out var d))
            record = new DoubleVideoRewardData { requisites = d.requisitesVal, system = d.rewardSystemVal, type = d.rewardTypeVal };
        if (db.VideoRewardAddStarsTable.TryGetByKey(key, out var s))
            record = new AddStarsVideoRewardData { starsToAdd = s.starsAmountVal, requisites = s.requisitesVal };
        if (db.VideoRewardFillLivesTable.TryGetByKey(key, out var l))
            record = new FillLivesVideoRewardData { livesToAdd = l.livesAmountVal, requisites = l.requisitesVal };
        if (db.VideoRewardMissionTable.TryGetByKey(key, out var m))
            record = new MissionVideoRewardData { missionPoints = m.missionPointsVal };
        if (db.VideoRewardStartLevelTable.TryGetByKey(key, out var start))
            record = new StartLevelVideoRewardData
            {
                boosters = Ids(start.boostersKeyVal), powerUps = Ids(start.powerUpsKeyVal), randomBooster = start.randomBoosterVal,
                requirement = start.requirementVal, timeBetweenShows = start.timeBetweenShowsVal, timeCooldown = start.timeCooldownVal,
            };
        if (db.VideoRewardRetryTable.TryGetByKey(key, out var retry))
            record = new RetryVideoRewardData
            {
                boosters = Ids(retry.boostersKeyVal), powerUps = Ids(retry.powerUpsKeyVal), randomBooster = retry.randomBoosterVal,
                requirement = retry.requirementVal, timeBetweenShows = retry.timeBetweenShowsVal, timeCooldown = retry.timeCooldownVal,
                failsCooldown = retry.failsCooldownVal,
            };
        if (db.VideoRewardAddCoinStoreTable.TryGetByKey(key, out var coins))
            record = new StoreCoinsVideoRewardData { coins = coins.CoinsVal, timeBetweenShows = coins.timeBetweenShowsVal, timeCooldown = coins.timeCooldownVal };
        // The kind records above are created without an id or placement, so both have to be
        // written after the last lookup.
        record.id = key;
        record.placementId = key;
        return record;
    }

    /// <summary>
    /// Drops null and empty keys and keeps order and duplicates: "a", null, "", "a" becomes "a",
    /// "a". The result is a new list, separate from the row's own; the list passed in must not be
    /// null.
    /// </summary>
    private static List<string> Ids(List<string?> keys) => keys.Where(k => !string.IsNullOrEmpty(k)).Select(k => k!).ToList();
}

/*
 * Holds the converters for the parts of a default player, and PlayerDataController, which puts
 * those parts together. Each Convert maps one table row to a record and gives null for a null row.
 * Some rows only hold keys, so progression and rewards follow them through DataManagerImpl, and
 * special offers through a second table. PlayerDataController.Convert sets just the id;
 * AddExtraData then uses that id to ask the manager for the parts, so it has to run after Convert.
 */
using System.Globalization;
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class PlayerProgressionDataController : TableDataController<PlayerProgressionData, GameDBKorv.PlayerProgression>
{
    protected override TableBase? Table => gameDB?.PlayerProgressionTable;

    public override PlayerProgressionData? Convert(GameDBKorv.PlayerProgression? row)
    {
        if (row is null)
            return null;
        var data = new PlayerProgressionData
        {
            playerId = row.Name,
            experience = row.experienceVal,
            tierId = row.tierKeyVal ?? "",
            currentLevelId = row.currentLevelIdVal ?? "",
            currentMapId = row.currentMapIdVal ?? "",
            handicap = row.handicapVal,
        };
        // The row holds only a level key, so the level record is looked up through the manager
        // with this player's id. Clone gives the progression a record separate from the one the
        // lookup returned. If the manager or the level is missing, null is assigned.
        if (!string.IsNullOrEmpty(row.lastCompleteLevelKeyVal))
            data.lastCompleteLevel = Singleton<DataManagerImpl>.instance?.GetPlayerLevelData(data.playerId, row.lastCompleteLevelKeyVal)?.Clone();
        return data;
    }
}

public class PlayerRecipeDataController : TableDataController<PlayerRecipesData, GameDBKorv.PlayerRecipes>
{
    protected override TableBase? Table => gameDB?.PlayerRecipesTable;

    /// <summary>
    /// Drops null keys but keeps empty strings, duplicates and order: "a", null, "", "a" becomes
    /// "a", "", "a". The record carries no player id.
    /// </summary>
    public override PlayerRecipesData? Convert(GameDBKorv.PlayerRecipes? row) => row is null ? null : new()
    {
        recipes = row.recipesKeyVal.Where(k => k is not null).Select(k => k!).ToList(),
    };
}

public class PlayerRewardDataController : TableDataController<PlayerRewardData, GameDBKorv.PlayerReward>
{
    protected override TableBase? Table => gameDB?.PlayerRewardTable;

    public override PlayerRewardData? Convert(GameDBKorv.PlayerReward? row)
    {
        if (row is null)
            return null;
        var data = new PlayerRewardData { facebookRewarded = row.facebookRewardedVal };
        // With no manager instance, no key can be resolved and neither loop adds a reward.
        var manager = Singleton<DataManagerImpl>.instance;
        foreach (var key in row.levelRewardsKeyVal)
        {
            // The property pattern also rejects null, so unknown keys are skipped. A mission
            // reward listed in the level column is left out too. The list is not created here, so
            // PlayerRewardData must supply it.
            if (!string.IsNullOrEmpty(key) && manager?.GetProductRewardData(key) is { isMissionReward: false } reward)
                data.levelRewards!.Add(reward);
        }
        foreach (var key in row.missionRewardsKeyVal)
        {
            // The opposite test to the level loop: only rewards marked as mission rewards pass,
            // and they go to starRewards.
            if (!string.IsNullOrEmpty(key) && manager?.GetProductRewardData(key) is { isMissionReward: true } reward)
                data.starRewards!.Add(reward);
        }
        return data;
    }
}

public class PlayerSettingDataController : TableDataController<PlayerSettingsData, GameDBKorv.PlayerSetting>
{
    protected override TableBase? Table => gameDB?.PlayerSettingTable;

    public override PlayerSettingsData? Convert(GameDBKorv.PlayerSetting? row) => row is null ? null : new()
    {
        playerId = row.Name,
        musicEnabled = row.musicEnabledVal,
        soundEnabled = row.soundEnabledVal,
        language = row.languageVal ?? "",
    };
}

/// <summary>
/// Resolves the offer keys of a row into state records; the offer details live in
/// PlayerSpecialOfferStateTable, not in the row itself.
/// </summary>
public class PlayerSpecialOfferDataController : TableDataController<PlayerSpecialOfferData, GameDBKorv.PlayerSpecialOffer>
{
    protected override TableBase? Table => gameDB?.PlayerSpecialOfferTable;

    public override PlayerSpecialOfferData? Convert(GameDBKorv.PlayerSpecialOffer? row)
    {
        if (row is null)
            return null;
        var data = new PlayerSpecialOfferData();
        foreach (var key in row.specialOffersKeyVal)
        {
            var state = TableRows.Find<GameDBKorv.PlayerSpecialOfferState>(gameDB?.PlayerSpecialOfferStateTable, key);
            // A key without a state row is skipped, so the result can hold fewer offers than the
            // row has keys.
            if (state is null)
                continue;
            data.specialOffers!.Add(new PlayerSpecialOfferStateData
            {
                state = state.stateVal,
                requeriment = state.requerimentVal ?? "",
                productId = state.productIdVal ?? "",
                requerimentAmount = state.requerimentAmountVal,
            });
        }
        return data;
    }
}

public class PlayerStateDataController : TableDataController<PlayerStateData, GameDBKorv.PlayerState>
{
    protected override TableBase? Table => gameDB?.PlayerStateTable;

    /// <summary>
    /// The fields are paired by hand because several row columns are spelled differently from the
    /// record, such as infiniteLifesTimeStapVal for infiniteLivesTimeStamp. levelLoseVideoReward is
    /// filled from levelLoseCountVal. Check both sides when adding or renaming a field.
    /// </summary>
    public override PlayerStateData? Convert(GameDBKorv.PlayerState? row) => row is null ? null : new()
    {
        playerId = row.Name,
        lives = row.livesVal,
        maxLives = row.maxLivesVal,
        lastLostLiveTimeStamp = row.lastLostLiveTimeStampVal,
        infiniteLivesTimeStamp = row.infiniteLifesTimeStapVal,
        lastCompleteMissionTimeStamp = row.lastCompleteMissionTimestamoVal,
        lastCompleteDailyMissionTimeStamp = row.lastCompleteDailyMissionTimestampVal,
        hasInfiniteLives = row.hasInfiniteLivesVal,
        timeBetweenLives = row.timeBetweenLivesVal,
        rateAppCancelled = row.rateAppCancelledVal,
        lastVideoRewardTimeStamp = row.lastVideoRewardTimestamoVal,
        levelLoseVideoReward = row.levelLoseCountVal,
    };
}

public class PlayerVideoRewardDataController : TableDataController<PlayerVideoRewardData, GameDBKorv.PlayerVideoReward>
{
    protected override TableBase? Table => gameDB?.PlayerVideoRewardTable;

    /// <summary>A stamp text that is not a decimal integer is logged and read as none, so one bad row cannot
    /// stop the default players from being built.</summary>
    public override PlayerVideoRewardData? Convert(GameDBKorv.PlayerVideoReward? row)
    {
        if (row is null)
            return null;
        long stamp = -1;
        // Only digits with an optional leading sign are accepted, whatever the machine's culture:
        // "-5" parses, while " 5", "1,000" and null do not.
        if (!long.TryParse(row.timeStampVal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out stamp))
        {
            Debug.LogError("[" + GetType().Name + "] Invalid time stamp \"" + row.timeStampVal + "\" in row " + row.Name + ".");
            // A failed TryParse writes 0 to stamp, which would pass for a real time, so -1 has to
            // be set again here.
            stamp = -1;
        }
        return new()
        {
            playerId = row.Name,
            videoRewardId = row.rewardIdVal ?? "",
            timesPlayed = row.timesShowedVal,
            timeStamp = stamp,
        };
    }
}

/// <summary>Builds a default player from its Player row and the player tables that name it.</summary>
public class PlayerDataController : TableDataController<PlayerData, GameDBKorv.Player>
{
    protected override TableBase? Table => gameDB?.PlayerTable;

    /// <summary>
    /// Sets only the id; AddExtraData fills the rest from it.
    /// </summary>
    public override PlayerData? Convert(GameDBKorv.Player? row) => row is null ? null : new() { id = row.Name };

    protected override void AddExtraData(PlayerData? data)
    {
        // Without a manager the player keeps just its id, and the parts stay as the new record had
        // them.
        if (data is null || Singleton<DataManagerImpl>.instance is not { } manager)
            return;
        var id = data.id;
        data.boosters = manager.GetPlayerBoostersData(id);
        data.economy = manager.GetPlayerEconomyData(id);
        data.inventoryItems = manager.GetPlayerInventoryItemsData(id);
        data.items = manager.GetPlayerItemsData(id);
        data.pendingUnlocks = manager.GetPlayerPendingUnlocksData(id);
        data.places = manager.GetPlayerPlacesData(id);
        data.powerUps = manager.GetPlayerPowerUpsData(id);
        data.progression = manager.GetPlayerProgressionData(id);
        data.settings = manager.GetPlayerSettingsData(id);
        data.state = manager.GetPlayerStateData(id);
        data.rewards = manager.GetPlayerRewardData(id);
        data.recipes = manager.GetPlayerRecipesData(id);
        // This call and the one for daily rewards take no player id, so unlike the other parts
        // these lists are not narrowed to this player here.
        data.videoRewards = NonNull(manager.GetPlayerVideoRewardData());
        data.specialOffers = manager.GetPlayerSpecialOffers(id);
        data.leaderboard = manager.GetPlayerLeaderboardData(id);
        data.dailyRewards = NonNull(manager.GetPlayersDailyRewardsData());
    }

    /// <summary>
    /// Removes null entries and keeps the order, so a, null, b becomes a, b. A null list stays null
    /// rather than becoming empty.
    /// </summary>
    private static List<T>? NonNull<T>(List<T?>? list) where T : class => list?.Where(e => e is not null).Select(e => e!).ToList();
}

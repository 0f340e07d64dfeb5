/*
 * Reads the player tables in three ways. Some getters look up one record by a single id through
 * GetMetaGameData, some return the rows of all players through GetGameDBValues, and the rest ask a
 * controller directly for the rows of one player, or for one row by player id and a second key.
 * The direct calls do not pass through the two helpers, so an override of those does not affect
 * them. Controllers come from initMetaGameDataControllers, which runs at each database load.
 */
namespace Vantor.Taliq;

public partial class DataManagerImpl
{
    /// <summary>
    /// The player id serves as the record id here, so the table is read as one row per player.
    /// </summary>
    public PlayerData? GetPlayerData(string playerId) => GetMetaGameData(playerId, playerDataController);
    public List<PlayerData?>? GetPlayersData() => GetGameDBValues(playerDataController);
    public PlayerEconomyData? GetPlayerEconomyData(string playerId) => GetMetaGameData(playerId, playerEconomyDataController);
    public PlayerProgressionData? GetPlayerProgressionData(string playerId) => GetMetaGameData(playerId, playerProgressionDataController);
    public PlayerSettingsData? GetPlayerSettingsData(string playerId) => GetMetaGameData(playerId, playerSettingDataController);
    public PlayerStateData? GetPlayerStateData(string playerId) => GetMetaGameData(playerId, playerStateDataController);
    public PlayerRewardData? GetPlayerRewardData(string playerId) => GetMetaGameData(playerId, playerRewardDataController);
    public PlayerRecipesData? GetPlayerRecipesData(string playerId) => GetMetaGameData(playerId, playerRecipesDataController);
    public PlayerLeaderboardData? GetPlayerLeaderboardData(string playerId) => GetMetaGameData(playerId, playerLeaderboardDataController);
    /// <summary>
    /// Despite the plural name this gives a single record, found by the player id.
    /// </summary>
    public PlayerSpecialOfferData? GetPlayerSpecialOffers(string playerId) => GetMetaGameData(playerId, playerSpecialOfferDataController);
    /// <summary>
    /// The key is the mission id and no player id takes part, so the answer does not depend on
    /// which player is asking.
    /// </summary>
    public PlayerMetaMissionData? GetPlayerMetaMissionData(string missionId) => GetMetaGameData(missionId, playerMetaMissionDataController);
    public List<PlayerDailyRewardData?>? GetPlayersDailyRewardsData() => GetGameDBValues(playerDailyRewardDataController);
    /// <summary>
    /// Takes no player id and filters nothing: it gives the rows of the whole table, whatever the
    /// singular name suggests.
    /// </summary>
    public List<PlayerVideoRewardData?>? GetPlayerVideoRewardData() => GetGameDBValues(playerVideoRewardDataController);
    public List<PlayerFtueData?>? GetPlayerFtuesData() => GetGameDBValues(playerFtueDataController);
    /// <summary>
    /// The whole-table counterpart of GetPlayerRewardData, which finds one record by player id.
    /// </summary>
    public List<PlayerRewardData?>? GetPlayerRewardsData() => GetGameDBValues(playerRewardDataController);

    // Every row of the player-default tables, for all players.
    public List<PlayerBoosterData?>? GetPlayersBoostersData() => GetGameDBValues(playerBoosterDataController);
    public List<PlayerEconomyData?>? GetPlayersEconomyData() => GetGameDBValues(playerEconomyDataController);
    public List<PlayerInventoryItemData?>? GetPlayersInventoryItemsData() => GetGameDBValues(playerInventoryDataController);
    public List<PlayerItemData?>? GetPlayersItemsData() => GetGameDBValues(playerItemDataController);
    public List<PlayerMetaMissionData?>? GetPlayersMissionData() => GetGameDBValues(playerMetaMissionDataController);
    public List<PlayerLevelData?>? GetPlayersLevelsData() => GetGameDBValues(playerLevelDataController);
    /// <summary>
    /// ToList runs the cast at once, so an item of another type throws InvalidCastException here
    /// and not later in the caller. Null items pass through the cast, and a null list stays null.
    /// </summary>
    public List<PlayerPendingUnlockData?>? GetPlayersPendingUnlockData() =>
        GetGameDBValues(playerPendingUnlockDataController)?.Cast<PlayerPendingUnlockData?>().ToList();
    public List<PlayerPlaceData?>? GetPlayersPlacesData() => GetGameDBValues(playerPlaceDataController);
    public List<PlayerPowerUpData?>? GetPlayersPowerUpsData() => GetGameDBValues(playerPowerUpDataController);
    public List<PlayerProgressionData?>? GetPlayersProgressionData() => GetGameDBValues(playerProgressionDataController);
    public List<PlayerSettingsData?>? GetPlayersSettingsData() => GetGameDBValues(playerSettingDataController);
    public List<PlayerStateData?>? GetPlayersStateData() => GetGameDBValues(playerStateDataController);

    /// <summary>
    /// From here on the controller does the filtering. Before the first load the field is null and
    /// the conditional call gives null, so callers must expect a null list as well as a list.
    /// </summary>
    public List<PlayerBoosterData>? GetPlayerBoostersData(string playerId) => playerBoosterDataController?.GetPlayerBoosters(playerId);
    public List<PlayerInventoryItemData>? GetPlayerInventoryItemsData(string playerId) => playerInventoryDataController?.GetPlayerInventoryItems(playerId);
    public List<PlayerItemData>? GetPlayerItemsData(string playerId) => playerItemDataController?.GetPlayerItems(playerId);
    /// <summary>
    /// The same immediate cast as in GetPlayersPendingUnlockData, applied to the rows the
    /// controller picks for one player; the outcome is a new list.
    /// </summary>
    public List<PlayerPendingUnlockData>? GetPlayerPendingUnlocksData(string playerId) =>
        playerPendingUnlockDataController?.GetPlayerPendingUnlocks(playerId)?.Cast<PlayerPendingUnlockData>().ToList();
    public List<PlayerPlaceData>? GetPlayerPlacesData(string playerId) => playerPlaceDataController?.GetPlayerPlaces(playerId);
    public List<PlayerPowerUpData>? GetPlayerPowerUpsData(string playerId) => playerPowerUpDataController?.GetPlayerPowerUps(playerId);
    /// <summary>
    /// The level id alone is not enough, since the table holds rows for several players; the
    /// controller takes both ids.
    /// </summary>
    public PlayerLevelData? GetPlayerLevelData(string playerId, string levelId) => playerLevelDataController?.GetPlayerLevelData(playerId, levelId);
    public List<PlayerLevelData>? GetPlayerLevelsData(string playerId) => playerLevelDataController?.GetPlayerLevelsData(playerId);

    /// <summary>
    /// These getters need both keys, in the order player id then the other id. Both are plain
    /// strings, so the compiler does not notice when they are swapped.
    /// </summary>
    public PlayerBoosterData? GetPlayerBoosterData(string playerId, string boosterId) => playerBoosterDataController?.GetPlayerBooster(playerId, boosterId);
    /// <summary>
    /// The second key is a product id, unlike GetPlayerItemData below, which takes an item id.
    /// </summary>
    public PlayerInventoryItemData? GetPlayerInventoyItemData(string playerId, string productId) => playerInventoryDataController?.GetPlayerInventoryItemData(playerId, productId);
    public PlayerItemData? GetPlayerItemData(string playerId, string itemId) => playerItemDataController?.GetPlayerItemData(playerId, itemId);
    public PlayerPlaceData? GetPlayerPlaceData(string playerId, string placeId) => playerPlaceDataController?.GetPlayerPlaceData(playerId, placeId);
    public PlayerPowerUpData? GetPlayerPowerUpData(string playerId, string powerUpId) => playerPowerUpDataController?.GetPlayerPowerUp(playerId, powerUpId);
}

/*
 * Converts rows of the player tables into data records and finds them by player. Controllers that
 * search by a player column derive from PlayerListDataController: the subclass supplies the table,
 * the column and Convert, and the base scans the rows and converts the matches. The others
 * override just the table and Convert. The lookups scan the table on each call and store nothing
 * here, so their cost grows with the number of rows.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A player table whose rows name their player; serves the per-player list lookup.</summary>
public abstract class PlayerListDataController<T, U> : TableDataController<T, U> where T : class, new() where U : RowBase
{
    /// <summary>
    /// Picks the column that names the owner of a row. A null or empty result means that no player
    /// lookup returns the row.
    /// </summary>
    protected abstract string? PlayerKey(U row);

    /// <summary>Converted rows of the player, in table order; null for an empty id or an empty table.</summary>
    protected List<T>? GetPlayerList(string? playerId)
    {
        if (string.IsNullOrEmpty(playerId) || Table is not { } table)
            return null;
        var rows = table.GetRowsAs<U>();
        // Null means there was nothing to search, while a table that has rows but none for this
        // player gives an empty list, so callers must handle both.
        if (rows.Count == 0)
            return null;
        var result = new List<T>();
        foreach (var row in rows.Values)
        {
            // A null row gets no owner and drops out in the next test. Matching is exact, so
            // Player1 and player1 are different players.
            var owner = row is null ? null : PlayerKey(row);
            if (string.IsNullOrEmpty(owner) || !string.Equals(owner, playerId, StringComparison.Ordinal))
                continue;
            // A row that converts to null is left out instead of putting a null entry in the list.
            if (Convert(row) is { } record)
                result.Add(record);
        }
        return result;
    }

    /// <summary>The first row of the player whose referenced entry key equals <paramref name="entryId"/>.</summary>
    protected T? GetPlayerEntry(string? playerId, string? entryId, Func<U, string?> entryKey)
    {
        // Empty ids are refused up front, so the scan runs only with two real values to compare.
        if (string.IsNullOrEmpty(playerId) || string.IsNullOrEmpty(entryId) || Table is not { } table)
            return null;
        foreach (var row in table.GetRowsAs<U>().Values)
        {
            // The entryKey selector decides which column is compared, for example the booster id.
            // The scan stops at the first match, so of two rows for player p1 and booster b1 the
            // later one is not seen.
            if (row is not null && PlayerKey(row) == playerId && !string.IsNullOrEmpty(entryKey(row)) && entryKey(row) == entryId)
                return Convert(row);
        }
        return null;
    }
}

/// <summary>
/// Supplies the base with the owner column and the booster id as entry key, so a player and booster
/// pair leads to a single record.
/// </summary>
public class PlayerBoosterDataController : PlayerListDataController<PlayerBoosterData, GameDBKorv.PlayerBooster>
{
    protected override TableBase? Table => gameDB?.PlayerBoosterTable;
    protected override string? PlayerKey(GameDBKorv.PlayerBooster row) => row.playerIdKeyVal;

    /// <summary>
    /// Missing ids become empty strings in the record only. The lookups compare the raw columns, so
    /// a row without a player id converts but is not found by player.
    /// </summary>
    public override PlayerBoosterData? Convert(GameDBKorv.PlayerBooster? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        boosterId = row.boosterIdKeyVal ?? "",
        amount = row.amountVal,
        isUnlocked = row.isUnlockedVal,
    };

    public List<PlayerBoosterData>? GetPlayerBoosters(string? playerId) => GetPlayerList(playerId);
    public PlayerBoosterData? GetPlayerBooster(string? playerId, string? boosterId) => GetPlayerEntry(playerId, boosterId, r => r.boosterIdKeyVal);
}

/// <summary>
/// Stays outside the per-player lookup: no player column is read, and the row name serves as the
/// id.
/// </summary>
public class PlayerDailyRewardDataController : TableDataController<PlayerDailyRewardData, GameDBKorv.PlayerDailyReward>
{
    protected override TableBase? Table => gameDB?.PlayerDailyRewardTable;

    public override PlayerDailyRewardData? Convert(GameDBKorv.PlayerDailyReward? row) => row is null ? null : new()
    {
        id = row.Name,
        index = row.indexVal,
        isCompleted = row.isCompletedVal,
        activeTime = row.activeTimeVal,
        missionPoint = row.missionPointAmountVal,
    };
}

public class PlayerEconomyDataController : TableDataController<PlayerEconomyData, GameDBKorv.PlayerEconomy>
{
    protected override TableBase? Table => gameDB?.PlayerEconomyTable;

    /// <summary>
    /// The casts bring both balances to int, so a value must fit the int range to come through
    /// unchanged.
    /// </summary>
    public override PlayerEconomyData? Convert(GameDBKorv.PlayerEconomy? row) => row is null ? null : new()
    {
        softCoins = (int)row.softCoinsVal,
        hardCoins = (int)row.hardCoinsVal,
    };
}

public class PlayerFtueDataController : TableDataController<PlayerFtueData, GameDBKorv.PlayerFtue>
{
    protected override TableBase? Table => gameDB?.PlayerFtueTable;

    /// <summary>
    /// A missing step id becomes an empty string, so ftueStep is not null on a converted record.
    /// </summary>
    public override PlayerFtueData? Convert(GameDBKorv.PlayerFtue? row) => row is null ? null : new() { ftueStep = row.ftueStepIdVal ?? "" };
}

public class PlayerInventoyItemDataController : PlayerListDataController<PlayerInventoryItemData, GameDBKorv.PlayerInventory>
{
    protected override TableBase? Table => gameDB?.PlayerInventoryTable;
    protected override string? PlayerKey(GameDBKorv.PlayerInventory row) => row.playerIdKeyVal;

    /// <summary>
    /// The amount is cast to int and, like the coin balances, must fit that range to keep its
    /// value.
    /// </summary>
    public override PlayerInventoryItemData? Convert(GameDBKorv.PlayerInventory? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        productId = row.productIdKeyVal ?? "",
        amount = (int)row.amountVal,
    };

    public List<PlayerInventoryItemData>? GetPlayerInventoryItems(string? playerId) => GetPlayerList(playerId);
    /// <summary>
    /// The storeItemId argument is matched against the product id column, so callers must pass a
    /// product id.
    /// </summary>
    public PlayerInventoryItemData? GetPlayerInventoryItemData(string? playerId, string? storeItemId) => GetPlayerEntry(playerId, storeItemId, r => r.productIdKeyVal);
}

/// <summary>
/// Rows are searched by player and item. Tier and skin are carried along but play no part in the
/// search, so if a player has rows for two tiers of one item, the single lookup gives the earlier
/// row.
/// </summary>
public class PlayerItemDataController : PlayerListDataController<PlayerItemData, GameDBKorv.PlayerItem>
{
    protected override TableBase? Table => gameDB?.PlayerItemTable;
    protected override string? PlayerKey(GameDBKorv.PlayerItem row) => row.playerIdKeyVal;

    /// <summary>
    /// The cast to PlayerItemState does not check that the value is defined, so a state outside the
    /// enum passes through without an error.
    /// </summary>
    public override PlayerItemData? Convert(GameDBKorv.PlayerItem? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        itemId = row.itemIdKeyVal ?? "",
        tierId = row.tierIdKeyVal ?? "",
        skinId = row.skinKeyVal ?? "",
        state = (PlayerItemState)row.stateVal,
    };

    public List<PlayerItemData>? GetPlayerItems(string? playerId) => GetPlayerList(playerId);
    public PlayerItemData? GetPlayerItemData(string? playerId, string? itemId) => GetPlayerEntry(playerId, itemId, r => r.itemIdKeyVal);
}

/// <summary>
/// The row name is itself the player id here, so there is no owner column to search and the list
/// base is not used.
/// </summary>
public class PlayerLeaderboardDataController : TableDataController<PlayerLeaderboardData, GameDBKorv.PlayerLeaderboard>
{
    protected override TableBase? Table => gameDB?.PlayerLeaderboardTable;

    public override PlayerLeaderboardData? Convert(GameDBKorv.PlayerLeaderboard? row) => row is null ? null : new() { playerId = row.Name, stars = row.starsVal };
}

/// <summary>
/// The per-player list comes from the base, but the single lookup is separate because its rule
/// differs: it keeps the last match, where GetPlayerEntry returns the first.
/// </summary>
public class PlayerLevelDataController : PlayerListDataController<PlayerLevelData, GameDBKorv.PlayerLevel>
{
    protected override TableBase? Table => gameDB?.PlayerLevelTable;
    protected override string? PlayerKey(GameDBKorv.PlayerLevel row) => row.playerIdKeyVal;

    public override PlayerLevelData? Convert(GameDBKorv.PlayerLevel? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        levelId = row.levelIdVal ?? "",
        score = row.scoreVal,
        stars = row.starsVal,
        timesPlayed = row.timesPlayedVal,
        isCompleted = row.isCompletedVal,
    };

    public List<PlayerLevelData>? GetPlayerLevelsData(string? playerId) => GetPlayerList(playerId);

    /// <summary>The last row in table order of that player and level id.</summary>
    public PlayerLevelData? GetPlayerLevelData(string? playerId, string? levelId)
    {
        if (string.IsNullOrEmpty(playerId) || string.IsNullOrEmpty(levelId) || Table is not { } table)
            return null;
        PlayerLevelData? found = null;
        foreach (var row in table.GetRowsAs<GameDBKorv.PlayerLevel>().Values)
        {
            // There is no exit on a match, so a later one replaces found. With rows scoring 10 and
            // then 30 for the same player and level, the result has score 30. Stopping early would
            // change which row wins.
            if (row is not null && row.playerIdKeyVal == playerId && row.levelIdVal == levelId)
                found = Convert(row);
        }
        return found;
    }
}

public class PlayerMetaMissionDataController : TableDataController<PlayerMetaMissionData, GameDBKorv.PlayerMetaMission>
{
    protected override TableBase? Table => gameDB?.PlayerMetaMissionTable;

    public override PlayerMetaMissionData? Convert(GameDBKorv.PlayerMetaMission? row)
    {
        if (row is null)
            return null;
        var data = new PlayerMetaMissionData
        {
            id = row.Name,
            tierId = row.tierIdKeyVal ?? "",
            completedTimestamp = row.completedTimestampVal,
            startedTimestamp = row.startedTimestampVal,
            tokenProgression = row.tokenProgressionVal,
        };
        // A reward is pending only when its key is set, and it takes the mission's completion time
        // as its unlock time: completed at 500 gives unlockedTimestamp 500. Without a key,
        // pendingReward keeps its default.
        if (!string.IsNullOrEmpty(row.pendingRewardKeyVal))
            data.pendingReward = new PlayerMetaMissionPendingRewardData { id = row.pendingRewardKeyVal, unlockedTimestamp = row.completedTimestampVal };
        return data;
    }
}

/// <summary>Nothing creates this one, so a default player never has pending unlocks.</summary>
public class PlayerPendingUnlockDataController : PlayerListDataController<PlayerItemPendingUnlockData, GameDBKorv.PlayerPendingUnlock>
{
    protected override TableBase? Table => gameDB?.PlayerPendingUnlockTable;
    protected override string? PlayerKey(GameDBKorv.PlayerPendingUnlock row) => row.playerIdKeyVal;

    /// <summary>
    /// Both time values are copied as stored, with no check against each other or against the
    /// clock.
    /// </summary>
    public override PlayerItemPendingUnlockData? Convert(GameDBKorv.PlayerPendingUnlock? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        timeStamp = row.timeStampVal,
        timeToUnlock = row.timeToUnlockVal,
    };

    public List<PlayerItemPendingUnlockData>? GetPlayerPendingUnlocks(string? playerId) => GetPlayerList(playerId);
}

public class PlayerPlaceDataController : PlayerListDataController<PlayerPlaceData, GameDBKorv.PlayerPlace>
{
    protected override TableBase? Table => gameDB?.PlayerPlaceTable;
    protected override string? PlayerKey(GameDBKorv.PlayerPlace row) => row.playerIdKeyVal;

    public override PlayerPlaceData? Convert(GameDBKorv.PlayerPlace? row) => row is null ? null : new() { playerId = row.playerIdKeyVal ?? "" };

    public List<PlayerPlaceData>? GetPlayerPlaces(string? playerId) => GetPlayerList(playerId);
    public PlayerPlaceData? GetPlayerPlaceData(string? playerId, string? placeId) => null;
}

/// <summary>
/// Follows the same pattern as the boosters: PlayerKey selects the owner for both lookups, and the
/// power-up id is the entry key.
/// </summary>
public class PlayerPowerUpDataController : PlayerListDataController<PlayerPowerUpData, GameDBKorv.PlayerPowerUp>
{
    protected override TableBase? Table => gameDB?.PlayerPowerUpTable;
    protected override string? PlayerKey(GameDBKorv.PlayerPowerUp row) => row.playerIdKeyVal;

    /// <summary>
    /// The flag here is locked, the reverse sense of isUnlocked on a booster, so code that handles
    /// both must invert one of them.
    /// </summary>
    public override PlayerPowerUpData? Convert(GameDBKorv.PlayerPowerUp? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        powerUpId = row.powerUpIdKeyVal ?? "",
        amount = row.amountVal,
        locked = row.lockedVal,
    };

    public List<PlayerPowerUpData>? GetPlayerPowerUps(string? playerId) => GetPlayerList(playerId);
    /// <summary>
    /// Gives null when either id is empty or when the player has no row for that power-up.
    /// </summary>
    public PlayerPowerUpData? GetPlayerPowerUp(string? playerId, string? powerUpId) => GetPlayerEntry(playerId, powerUpId, r => r.powerUpIdKeyVal);
}

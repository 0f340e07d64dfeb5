/*
 * Converts PlayerPendingUnlock rows and lists them by the player id each row holds, using the
 * inherited lookup.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

/// <summary>The timed unlocks the default-player rows give a new player.</summary>
public class PlayerPendingUnlockDataController : PlayerListDataController<PlayerItemPendingUnlockData, GameDBKorv.PlayerPendingUnlock>
{
    protected override TableBase? Table => gameDB?.PlayerPendingUnlockTable;
    protected override string? PlayerKey(GameDBKorv.PlayerPendingUnlock row) => row.playerIdKeyVal;

    public override PlayerItemPendingUnlockData? Convert(GameDBKorv.PlayerPendingUnlock? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        timeStamp = row.timeStampVal,
        timeToUnlock = row.timeToUnlockVal,
    };

    /// <summary>
    /// Rows come back in table order. An empty id or an empty table gives null, while a player
    /// without rows gets an empty list.
    /// </summary>
    public List<PlayerItemPendingUnlockData>? GetPlayerPendingUnlocks(string? playerId) => GetPlayerList(playerId);
}

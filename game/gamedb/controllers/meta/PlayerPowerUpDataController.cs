/*
 * Converts PlayerPowerUp rows and finds them by player, or by player and power-up, through the
 * inherited PlayerListDataController lookups.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerPowerUpDataController : PlayerListDataController<PlayerPowerUpData, GameDBKorv.PlayerPowerUp>
{
    protected override TableBase? Table => gameDB?.PlayerPowerUpTable;
    protected override string? PlayerKey(GameDBKorv.PlayerPowerUp row) => row.playerIdKeyVal;

    public override PlayerPowerUpData? Convert(GameDBKorv.PlayerPowerUp? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        powerUpId = row.powerUpIdKeyVal ?? "",
        amount = row.amountVal,
        locked = row.lockedVal,
    };

    public List<PlayerPowerUpData>? GetPlayerPowerUps(string? playerId) => GetPlayerList(playerId);
    /// <summary>
    /// The selector tells the shared lookup which column to compare with powerUpId. The first match
    /// wins; an empty id gives null.
    /// </summary>
    public PlayerPowerUpData? GetPlayerPowerUp(string? playerId, string? powerUpId) => GetPlayerEntry(playerId, powerUpId, r => r.powerUpIdKeyVal);
}

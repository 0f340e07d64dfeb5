/*
 * Converts PlayerItem rows and finds them by player, or by player and item, through the inherited
 * PlayerListDataController lookups.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerItemDataController : PlayerListDataController<PlayerItemData, GameDBKorv.PlayerItem>
{
    protected override TableBase? Table => gameDB?.PlayerItemTable;
    protected override string? PlayerKey(GameDBKorv.PlayerItem row) => row.playerIdKeyVal;

    /// <summary>
    /// Missing keys become empty strings. The cast to PlayerItemState does not check its input, so
    /// stateVal has to hold a value the enum defines.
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

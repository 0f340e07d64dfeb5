/*
 * Converts PlayerInventory rows and finds them by the player id each row holds, through the
 * lookups inherited from PlayerListDataController.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerInventoyItemDataController : PlayerListDataController<PlayerInventoryItemData, GameDBKorv.PlayerInventory>
{
    protected override TableBase? Table => gameDB?.PlayerInventoryTable;
    protected override string? PlayerKey(GameDBKorv.PlayerInventory row) => row.playerIdKeyVal;

    public override PlayerInventoryItemData? Convert(GameDBKorv.PlayerInventory? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        productId = row.productIdKeyVal ?? "",
        amount = (int)row.amountVal,
    };

    public List<PlayerInventoryItemData>? GetPlayerInventoryItems(string? playerId) => GetPlayerList(playerId);
    /// <summary>
    /// storeItemId is compared with the row's product key. The first match in table order is
    /// converted; an empty id or no match gives null.
    /// </summary>
    public PlayerInventoryItemData? GetPlayerInventoryItemData(string? playerId, string? storeItemId) => GetPlayerEntry(playerId, storeItemId, r => r.productIdKeyVal);
}

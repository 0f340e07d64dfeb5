/*
 * Edits three lists on the player: owned items, store items counted by amount, and unlocks still
 * waiting for their time to pass. Each change first fetches the player with a warning text and
 * stops if there is none, then creates the list if it needs one, edits it and calls Save. Lookups
 * return the stored objects themselves, so a change made to a result is a change to the player's
 * data. Nothing here moves a finished unlock into the item list; a caller does that with separate
 * calls.
 */
namespace Vantor.Taliq;

/// <summary>Items of the restored places, store items held in quantity, and item upgrades under way.</summary>
public partial class PlayerManagerImpl
{
    /// <summary>
    /// The next three texts go with the player id to the Player lookup. Adding, removing and
    /// updating share one text per list, so the wording does not tell which of them was called.
    /// </summary>
    private const string ItemWarning = "] Unable to add  item to player. id: ";
    private const string InventoryWarning = "] Unable to add inventory item to player. id: ";
    private const string PendingWarning = "] Unable to add pending item unlock to player. id: ";

    public List<PlayerItemData>? GetPlayerItems(string playerId) => GetPlayerData(playerId)?.items;
    public List<PlayerItemData>? GetCurrentPlayerItems() => GetPlayerItems(currentPlayerId);

    /// <summary>
    /// An empty id gives null at once, and stored entries with an empty id are skipped, so blank
    /// ids never match each other.
    /// </summary>
    public PlayerItemData? GetPlayerItem(string playerId, string itemId) =>
        string.IsNullOrEmpty(itemId) ? null : GetPlayerData(playerId)?.items?.FirstOrDefault(i => i is not null && !string.IsNullOrEmpty(i.itemId) && i.itemId == itemId);

    public void AddItem(string playerId, string itemId, string tierId, string skinId, bool saveOnFinish)
    {
        if (Player(playerId, ItemWarning) is not { } player)
            return;
        player.items ??= new();
        // An item already owned keeps its tier, skin and state; UpdateItem is the way to change
        // those. A new one starts as Unlocked.
        if (GetPlayerItem(playerId, itemId) is null)
            player.items.Add(new PlayerItemData { itemId = itemId ?? "", playerId = playerId, skinId = skinId ?? "", tierId = tierId ?? "", state = PlayerItemState.Unlocked });
        Save(playerId, saveOnFinish);
    }

    public void AddItemToCurrentPlayer(string itemId, string tierId, string skinId, bool saveOnFinish) => AddItem(currentPlayerId, itemId, tierId, skinId, saveOnFinish);

    public void RemoveItem(string playerId, string itemId, bool saveOnFinish)
    {
        if (Player(playerId, ItemWarning) is not { } player)
            return;
        // Searches from the end, so if an id is in the list twice, the entry added later is the
        // one picked.
        if (player.items?.LastOrDefault(i => i is not null && i.itemId == itemId) is { } item)
            player.items.Remove(item);
        Save(playerId, saveOnFinish);
    }

    public void RemoveItemFromCurrentPlayer(string itemId, bool saveOnFinish) => RemoveItem(currentPlayerId, itemId, saveOnFinish);

    public void UpdateItem(string playerId, string itemId, string tierId, string skinId, PlayerItemState state, bool saveOnFinish)
    {
        if (Player(playerId, ItemWarning) is not { } player)
            return;
        // Overwrites skin, tier and state together, so a caller changing one must pass the present
        // values of the others; a null skin or tier is stored as empty text. An item that is not
        // owned is not created.
        if (player.items?.FirstOrDefault(i => i is not null && i.itemId == itemId) is { } item)
        {
            item.skinId = skinId ?? "";
            item.tierId = tierId ?? "";
            item.state = state;
        }
        Save(playerId, saveOnFinish);
    }

    public void UpdateItemFromCurrentPlayer(string itemId, string tierId, string skinId, PlayerItemState state, bool saveOnFinish) =>
        UpdateItem(currentPlayerId, itemId, tierId, skinId, state, saveOnFinish);

    public List<PlayerInventoryItemData>? GetPlayerInventoryItems(string playerId) => GetPlayerData(playerId)?.inventoryItems;
    public List<PlayerInventoryItemData>? GetCurrentPlayerInventoryItems() => GetPlayerInventoryItems(currentPlayerId);

    /// <summary>
    /// Follows the same rule as the item lookup: blank ids match nothing.
    /// </summary>
    public PlayerInventoryItemData? GetPlayerInventoryItem(string playerId, string storeItemId) =>
        string.IsNullOrEmpty(storeItemId) ? null
            : GetPlayerData(playerId)?.inventoryItems?.FirstOrDefault(i => i is not null && !string.IsNullOrEmpty(i.productId) && i.productId == storeItemId);

    public void AddItemToInventory(string playerId, string storeItemId, int amount, bool saveOnFinish) => ChangeInventory(playerId, storeItemId, amount, saveOnFinish);

    public void AddItemToCurrentPlayerInventory(string storeItemId, int amount, bool saveOnFinish) => AddItemToInventory(currentPlayerId, storeItemId, amount, saveOnFinish);

    /// <summary>
    /// Takes a positive amount and turns its sign, so that adding and removing share the same clamp
    /// and the same creation of missing entries.
    /// </summary>
    public void RemoveItemFromInventory(string playerId, string storeItemId, int amount, bool saveOnFinish) => ChangeInventory(playerId, storeItemId, -amount, saveOnFinish);

    public void RemoveItemFromCurrentPlayerInventory(string storeItemId, int amount, bool saveOnFinish) => RemoveItemFromInventory(currentPlayerId, storeItemId, amount, saveOnFinish);

    private void ChangeInventory(string playerId, string storeItemId, int delta, bool saveOnFinish)
    {
        if (Player(playerId, InventoryWarning) is not { } player)
            return;
        player.inventoryItems ??= new();
        // An unknown product gets an entry even when the change is a removal; that entry then ends
        // at 0 and stays in the list.
        var entry = GetPlayerInventoryItem(playerId, storeItemId);
        if (entry is null)
        {
            entry = new PlayerInventoryItemData { playerId = playerId, productId = storeItemId ?? "" };
            player.inventoryItems.Add(entry);
        }
        // The amount stops at 0: holding 2 and removing 5 gives -3, which is stored as 0. The
        // entry is kept at 0, so its presence does not prove that the player has one left.
        entry.amount = Math.Max(0, entry.amount + delta);
        Save(playerId, saveOnFinish);
    }

    /// <summary>
    /// Corrects the given object in place and hands the same object back, so it can be used inside
    /// an expression. It does not save.
    /// </summary>
    public PlayerInventoryItemData? checkInventoryItemAmount(PlayerInventoryItemData? data)
    {
        if (data is not null)
            data.amount = Math.Max(0, data.amount);
        return data;
    }

    public List<PlayerPendingUnlockData>? GetPlayerPendingUnlocks(string playerId) => GetPlayerData(playerId)?.pendingUnlocks;
    public List<PlayerPendingUnlockData>? GetCurrentPlayerPendingUnlocks() => GetPlayerPendingUnlocks(currentPlayerId);

    /// <summary>
    /// Searches by the general id across all kinds of pending unlock, whereas the next method
    /// accepts only item unlocks and compares their item id.
    /// </summary>
    public PlayerPendingUnlockData? GetPlayerPendingUnlock(string playerId, string itemId) =>
        GetPlayerData(playerId)?.pendingUnlocks?.FirstOrDefault(p => p is not null && !string.IsNullOrEmpty(p.id) && p.id == itemId);

    public PlayerItemPendingUnlockData? GetPlayerItemPendingUnlock(string playerId, string itemId) =>
        GetPlayerData(playerId)?.pendingUnlocks?.OfType<PlayerItemPendingUnlockData>().FirstOrDefault(p => !string.IsNullOrEmpty(p.itemId) && p.itemId == itemId);

    /// <summary>
    /// Returns null for a missing or empty list, but an empty list when there are entries and none
    /// is an item unlock. The list is a new one, so adding to it does not change the player, though
    /// its entries are the stored objects.
    /// </summary>
    public List<PlayerItemPendingUnlockData>? GetPlayerItemPendingUnlocks(string playerId) =>
        GetPlayerData(playerId)?.pendingUnlocks is { Count: > 0 } list ? list.OfType<PlayerItemPendingUnlockData>().ToList() : null;

    public List<PlayerItemPendingUnlockData>? GetCurrentPlayerPlayerItemPendingUnlocks() => GetPlayerItemPendingUnlocks(currentPlayerId);

    /// <param name="timeToUnlock">Seconds the upgrade takes.</param>
    /// <param name="timeStamp">The start, as the item systems keep it (a UTC FILETIME).</param>
    public void AddPendingItemUnlock(string playerId, string itemId, float timeToUnlock, string skinId, string tierId, long timeStamp, bool saveOnFinish)
    {
        // The entry added below gets the item id as both id and itemId, so both lookups above find
        // it. There is no check for an unlock already under way: a second call for the same item
        // adds a second entry.
        if (Player(playerId, PendingWarning) is not { } player)
            return;
        (player.pendingUnlocks ??= new()).Add(new PlayerItemPendingUnlockData
        {
            id = itemId ?? "", itemId = itemId ?? "", playerId = playerId, timeToUnlock = timeToUnlock,
            skinId = skinId ?? "", tierId = tierId ?? "", timeStamp = timeStamp,
        });
        Save(playerId, saveOnFinish);
    }

    public void AddPendingItemUnlockToCurrentPlayer(string itemId, float timeToUnlock, string skinId, string tierId, long timeStamp, bool saveOnFinish) =>
        AddPendingItemUnlock(currentPlayerId, itemId, timeToUnlock, skinId, tierId, timeStamp, saveOnFinish);

    public void RemovePendingItemUnlock(string playerId, string itemId, bool saveOnFinish)
    {
        if (Player(playerId, PendingWarning) is not { } player)
            return;
        // Removes one entry, the first whose general id matches. If the item was added twice, the
        // other stays.
        if (player.pendingUnlocks is { Count: > 0 } && GetPlayerPendingUnlock(playerId, itemId) is { } entry)
            player.pendingUnlocks.Remove(entry);
        Save(playerId, saveOnFinish);
    }

    public void RemovePendingItemUnlockFromCurrentPlayer(string itemId, bool saveOnFinish) => RemovePendingItemUnlock(currentPlayerId, itemId, saveOnFinish);
}

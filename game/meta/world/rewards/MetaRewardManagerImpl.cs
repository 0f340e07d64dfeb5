using System.Globalization;
using Platform.Randomness;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Applies meta rewards (a main product with an amount range plus a loot table thrown a random number of times)
/// through the store's grant, chooses definitions by reward system, category and type, derives the player's
/// category of a system from progress, applies pending rewards the player record holds and moves the player on to
/// the next mission big chest. Holds no state; works without initialisation. Main thread only.
/// </summary>
public class MetaRewardManagerImpl : Common.Manager
{
    /// <summary>The remembered main product or last accepted loot product of one application.</summary>
    public class MetaRewardProductData
    {
        public string id = "";
        public MetaRewardLootTableItemType type;

        public MetaRewardProductData(string id, MetaRewardLootTableItemType type)
        {
            this.id = id ?? "";
            this.type = type;
        }
    }

    private const int AttemptsPerThrow = 10;

    private static string LogTag => "[" + nameof(MetaRewardManagerImpl) + "] ";

    protected static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    protected static PlayerManagerImpl? Players => PlayerManager.instance;

    public MetaRewardData? GetMetaRewardData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetMetaRewardData(id)?.Clone();

    /// <summary>Copies of the definitions of the system, category (-1: the player's) and type; an empty category falls
    /// back to the one below, down to 0.</summary>
    public List<MetaRewardData> GetMetaRewardsData(MetaRewardSystem system, int category, MetaRewardType type)
    {
        if (category == -1)
            category = GetCurrentPlayerMetaRewardSystemCategory(system);
        var all = Data?.GetMetaRewardsData() ?? new List<MetaRewardData?>();
        for (; ; category--)
        {
            var found = all.Where(d => d is not null && d.system == system && d.category == category && d.type == type).Select(d => d!.Clone()).ToList();
            if (found.Count > 0 || category < 1)
                return found;
        }
    }

    /// <summary>The progress amount of the system's category kind divided by its factor; 0 without a player or a factor.</summary>
    public int GetPlayerMetaRewardSystemCategory(string playerId, MetaRewardSystem system)
    {
        var player = Players?.GetPlayerData(playerId);
        if (player is null)
            return 0;
        int factor = Data?.GetMetaRewardSystemCategoryFactor(system) ?? 0;
        if (factor < 1)
            return 0;
        int amount;
        if (Data?.GetMetaRewardSystemCategoryType(system) == MetaRewardCategoryType.Saga)
        {
            amount = player.extraMaps?.Where(m => m?.levels is not null).Sum(m => m.levels!.Count(l => l is not null && l.isCompleted)) ?? 0;
        }
        else
        {
            string levelId = player.progression?.currentLevelId ?? "";
            string name = Singleton<LevelManagerImpl>.instance?.GetLevelName(levelId) ?? Data?.GetLevelData(levelId)?.gameName ?? "";
            if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out amount))
            {
                Debug.LogException(new FormatException("The name of the level \"" + levelId + "\", \"" + name + "\", is not a whole number."));
                amount = 0;
            }
        }
        return amount / factor;
    }

    public int GetCurrentPlayerMetaRewardSystemCategory(MetaRewardSystem system) =>
        GetPlayerMetaRewardSystemCategory(Players?.currentPlayerId ?? "", system);

    /// <summary>Assembles the reward's product (main product and drawn loot), grants it through the store and returns
    /// it; none (with a warning) when the id is unknown or nothing could be assembled.</summary>
    public MetaRewardResultData? ApplyMetaReward(string id, bool saveOnFinish)
    {
        if (string.IsNullOrEmpty(id))
        {
            Debug.LogWarning(LogTag + "Invalid meta reward id (it is null or empty).");
            return null;
        }
        if (GetMetaRewardData(id) is not { } definition)
        {
            Debug.LogWarning(LogTag + "Unable to get meta reward by id: " + id);
            return null;
        }
        var random = RandomSource.Current;
        var product = new ProductData { id = id, productContent = new List<ProductContentData>() };
        MetaRewardProductData? main = null;
        if (definition.product is { } mainProduct)
        {
            product.productContent.Add(new ProductContentData
            {
                productId = mainProduct.id,
                amount = random.Range(definition.productMinAmount, definition.productMaxAmount + 1),
            });
            main = new MetaRewardProductData(mainProduct.id, definition.productType);
        }
        else
        {
            Debug.LogWarning(LogTag + "Unable to get main product from this meta reward: " + id);
        }
        int throws = random.Range(definition.lootMinThrows, definition.lootMaxThrows);
        if (throws < 1)
            Debug.LogWarning(LogTag + "This meta reward has zero loot throws: " + id);
        else if (definition.lootTable is not { items.Count: > 0 } table)
            Debug.LogWarning(LogTag + "Incorrect loot table (null or empty) for this meta reward: " + id);
        else
            ThrowLoot(id, table, throws, main, product, random);
        if (product.productContent.Count == 0)
        {
            Debug.LogWarning(LogTag + "Unable to apply this reward because it has no products: " + id);
            return null;
        }
        var result = new MetaRewardResultData(product, id);
        Singleton<StoreManagerImpl>.instance?.ApplyItem(product, saveOnFinish);
        return result;
    }

    private void ThrowLoot(string id, MetaRewardLootTableData table, int throws, MetaRewardProductData? main, ProductData product, IRandomSource random)
    {
        float total = 0;
        foreach (var item in table.items)
            total += item?.weight ?? 0;
        MetaRewardProductData? last = null;
        for (int t = 0; t < throws; t++)
        {
            bool added = false;
            for (int attempt = 0; attempt < AttemptsPerThrow && !added; attempt++)
            {
                float roll = random.Range(0f, total);
                MetaRewardLootTableItemData? drawn = null;
                float sum = 0;
                foreach (var item in table.items)
                {
                    sum += item?.weight ?? 0;
                    if (roll <= sum)
                    {
                        drawn = item;
                        break;
                    }
                }
                if (drawn is null)
                {
                    Debug.LogWarning(LogTag + "Unable to find an item to add: " + id);
                    continue;
                }
                if (!isValidLootItem(drawn, main, last))
                {
                    Debug.Log(LogTag + "Excluding loot item: " + (drawn.product?.id ?? "(no product)") + " " + drawn.productType);
                    continue;
                }
                string productId = drawn.product!.id;
                int amount = random.Range(drawn.minAmount, drawn.maxAmount + 1);
                if (product.productContent.FirstOrDefault(c => c.id == productId) is { } existing)
                    existing.amount += amount;
                else
                    product.productContent.Add(new ProductContentData { id = productId, productId = productId, amount = amount });
                last = new MetaRewardProductData(productId, drawn.productType);
                added = true;
            }
            if (!added)
            {
                Debug.LogWarning(LogTag + "It was unable to add all loot throws to this meta reward: " + id);
                return;
            }
        }
    }

    /// <summary>A loot item may repeat the last added product or its kind only when it is a currency; the first throw
    /// may not repeat the main product or its kind.</summary>
    public bool isValidLootItem(MetaRewardLootTableItemData? item, MetaRewardProductData? mainProduct, MetaRewardProductData? lastAdded)
    {
        if (item?.product is null)
            return false;
        if (lastAdded is not null)
        {
            if (item.product.id == lastAdded.id || item.productType == lastAdded.type)
                return item.productType == MetaRewardLootTableItemType.Currency;
            return true;
        }
        return !(mainProduct is not null && (mainProduct.id == item.product.id || mainProduct.type == item.productType));
    }

    /// <summary>Applies one definition of the system, category and type, picked uniformly, and saves.</summary>
    public MetaRewardResultData? ApplyMetaReward(MetaRewardSystem system, int category, MetaRewardType type)
    {
        var list = GetMetaRewardsData(system, category, type);
        if (list.Count == 0)
            return null;
        var picked = list[RandomSource.Current.Range(0, list.Count)];
        return string.IsNullOrEmpty(picked?.id) ? null : ApplyMetaReward(picked.id, true);
    }

    public void AddMetaRewardToCurrentPlayer(string id) => Players?.AddMetaRewardToCurrentPlayer(id, false);

    public void AddMetaRewardToCurrentPlayer(MetaRewardSystem system, int category, MetaRewardType type)
    {
        var list = GetMetaRewardsData(system, category, type);
        if (list.Count > 0)
            AddMetaRewardToCurrentPlayer(list[RandomSource.Current.Range(0, list.Count)].id);
    }

    /// <summary>Applies the first pending reward of the system (saving); the entry stays, the caller removes it.</summary>
    public MetaRewardResultData? ApplyCurrentPlayerPendingRewardForSystem(MetaRewardSystem system)
    {
        var pending = Players?.GetCurrentPlayerMetaRewards(system);
        if (pending is not { Count: > 0 } || pending[0] is null)
        {
            Debug.LogWarning(LogTag + "Unable to find player pending reward for system: " + system);
            return null;
        }
        return ApplyMetaReward(pending[0].id, true);
    }

    /// <summary>Moves the player from the current big chest to the next one by index, back to the first after the
    /// last; the old chest's price is taken off the mission points.</summary>
    public void AddNewBigChestToPlayer(bool saveOnFinish)
    {
        var players = Players;
        var data = Data;
        if (players?.GetCurrentPlayerData()?.state is not { missionBigChest.Length: > 0 } state || data is null)
            return;
        if (data.GetMissionBigChestData(state.missionBigChest) is not { } current)
            return;
        var chests = data.GetMissionBigChestsData()?.Where(c => c is not null).Select(c => c!).ToList();
        if (chests is not { Count: > 0 })
            return;
        int wanted = current.index + 1 > chests.Count ? 0 : current.index + 1;
        var next = chests.LastOrDefault(c => c.index == wanted) ?? chests[0];
        players.AddCurrentPlayerBigChest(next, saveOnFinish);
    }
}

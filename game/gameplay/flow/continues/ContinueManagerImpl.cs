using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Chooses the continue product to offer after a loss. Products come in continue sets that open with the
/// player's progress; each continue bought in a level moves the offer to the next price tier, until the
/// level is restarted or left.
/// </summary>
public class ContinueManagerImpl : Common.Manager
{
    public const string FirstTier = "Tier01";

    public int continues;
    public string currentTier = FirstTier;
    public List<ProductContinueData> continueProducts = new();
    public List<ContinueSetData> continueSetsList = new();

    /// <summary>The store's continue product of an id, or none.</summary>
    public Func<string, ProductContinueData?> getContinueProduct =
        id => Singleton<Vantor.Taliq.StoreManagerImpl>.instance?.GetContinueProduct(id);

    /// <summary>Whether the player has a record of the level; the player record by default. A new player has no
    /// records at all, which is not worth a warning on every level start.</summary>
    public Func<string, bool> hasPlayerLevel =
        levelId => PlayerManager.instance?.GetCurrentPlayerLevels()?.Any(l => l?.levelId == levelId) == true;

    protected override void LoadData() => InitContinueSets();

    protected override void LoadControllers() { }

    protected override void InitControllers() { }

    public void InitContinueSets()
    {
        continueSetsList = Singleton<DataManagerImpl>.instance?.GetContinueSetsData()?.Where(s => s is not null).Select(s => s!).ToList() ?? new();
        if (continueSetsList.Count > 0)
            continueProducts = GetProductOfSelectedSet();
        currentTier = FirstTier;
        continues = 0;
    }

    /// <summary>The products of every set the player has reached, in table order; the first set's when none is reached.</summary>
    public List<ProductContinueData> GetProductOfSelectedSet()
    {
        var products = new List<ProductContinueData>();
        if (continueSetsList.Count == 0)
            return products;
        foreach (var set in continueSetsList)
        {
            if (!hasPlayerLevel(set.minLevel ?? ""))
            {
                Debug.Log("Player has not reach level " + set.minLevel + " We get previous continue set.");
                break;
            }
            products.AddRange(Known(set));
        }
        if (products.Count == 0)
            products.AddRange(Known(continueSetsList[0]));
        return products;
    }

    /// <summary>The product of the current tier; past the tiers, the last product with a tier; none without one.</summary>
    public ProductContinueData? GetCurrentContinueProductData()
    {
        if (continueProducts.Count == 0)
            continueProducts = GetProductOfSelectedSet();
        foreach (var product in continueProducts)
        {
            if (product.tier is null)
                break;
            if (product.tier == currentTier)
                return product;
        }
        for (int i = continueProducts.Count - 1; i >= 0; i--)
            if (!string.IsNullOrEmpty(continueProducts[i].tier))
                return continueProducts[i];
        return null;
    }

    /// <summary>After a bought continue: the next product's tier becomes the offer's, up to the last product.</summary>
    public void SetCurrentTierId()
    {
        if (continueProducts.Count > 0 && continues < continueProducts.Count - 1)
        {
            currentTier = continueProducts[continues + 1].tier ?? "";
            continues++;
        }
    }

    public void ResetContinues()
    {
        currentTier = FirstTier;
        continues = 0;
    }

    /// <summary>The first known product of the last event set that has one; none otherwise.</summary>
    public ProductContinueData? GetProductRestartEventData()
    {
        ProductContinueData? found = null;
        foreach (var set in continueSetsList)
            if (set.isEventContinue && Known(set).FirstOrDefault() is { } product)
                found = product;
        return found;
    }

    private IEnumerable<ProductContinueData> Known(ContinueSetData set)
    {
        foreach (var id in set.continueProductsList ?? new())
            if (!string.IsNullOrEmpty(id) && getContinueProduct(id) is { } product)
                yield return product;
    }
}

namespace Platform.Store;

/// <summary>The products a game asks the store for, each with its id per store.</summary>
public sealed class ConfigurationBuilder
{
    private readonly List<ProductDefinition> _products = new();

    public IReadOnlyList<ProductDefinition> products => _products;

    /// <summary>Adds a product; <paramref name="storeIds"/> names its id in each store by store name.</summary>
    public ConfigurationBuilder AddProduct(string id, ProductType type, IReadOnlyDictionary<string, string>? storeIds = null)
    {
        string storeId = id;
        if (storeIds is not null && storeIds.TryGetValue(SandboxStore.StoreName, out var own))
            storeId = own;
        else if (storeIds is { Count: > 0 })
            storeId = storeIds.Values.First();
        _products.Add(new ProductDefinition(id, storeId, type));
        return this;
    }
}

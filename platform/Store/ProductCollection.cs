namespace Platform.Store;

/// <summary>The products the store was started with.</summary>
public sealed class ProductCollection
{
    private readonly Dictionary<string, StoreProduct> _byId = new(StringComparer.Ordinal);

    public ProductCollection(IEnumerable<StoreProduct> products)
    {
        foreach (var product in products)
            _byId.TryAdd(product.definition.id, product);
        all = _byId.Values.ToList();
    }

    public IReadOnlyList<StoreProduct> all { get; }

    /// <summary>The product with that id (the game's or the store's), or null.</summary>
    public StoreProduct? WithID(string id) =>
        _byId.TryGetValue(id, out var product) ? product : all.FirstOrDefault(p => p.definition.storeSpecificId == id);
}

using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// A list of product packs, initialised every time it is enabled. With a template, a container and a store id it
/// lays out its own packs: one copy of the template per product of that store the catalogue shows, in catalogue
/// order; without them it keeps the packs it was given.
/// </summary>
public class ProductPackListUIController : UIController
{
    public List<ProductPackUIController> productPacks = new();
    public ProductPackUIController? packTemplate;
    public RectTransform? container;
    public string storeId = "";

    protected override void OnEnable()
    {
        base.OnEnable();
        Init(true);
    }

    protected override void InitControllers()
    {
        if (packTemplate != null && container != null && storeId.Length > 0)
            BuildPacks();
        foreach (var pack in productPacks)
            pack?.Init(true);
        foreach (var pack in productPacks)
            pack?.Refresh();
    }

    public override void Refresh()
    {
        foreach (var pack in productPacks)
            pack?.Refresh();
    }

    /// <summary>The ids of the store's products in the order the catalogue lists them.</summary>
    public static List<string> StoreProductIds(string storeId) =>
        Singleton<StoreManagerImpl>.instance?.GetAvailableProducts().Where(p => p.storeId == storeId).Select(p => p.id).ToList() ?? new();

    private void BuildPacks()
    {
        var ids = StoreProductIds(storeId);
        if (ids.SequenceEqual(productPacks.Select(p => p.productPackId)))
            return;
        foreach (var pack in productPacks)
            if (pack != null)
                EngineObject.DestroyImmediate(pack.GameObject);
        productPacks.Clear();
        foreach (var id in ids)
        {
            var pack = EngineObject.Instantiate(packTemplate!, container!.Transform);
            pack.GameObject.Name = id;
            pack.GameObject.SetActive(true);
            pack.SetData(id);
            productPacks.Add(pack);
        }
    }
}

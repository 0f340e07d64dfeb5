using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>What a continue product holds: one item per content line, reading its amount and the product's
/// name, with the product's picture. Lines whose product is unknown or has no picture are left out.</summary>
public class ContinueLoseUIController : UIController
{
    public Platform.UI.RectTransform? parentContent;
    public ProductUIController? productTemplate;
    public ProductData? data;

    public virtual void SetData(ProductData? continueProduct) => data = continueProduct;

    protected override void LoadControllers() { }

    protected override void InitControllers() => InstantiateProducts();

    public override void Refresh() { }

    /// <summary>The items shown, in content order.</summary>
    public IEnumerable<ProductUIController> Items =>
        parentContent == null ? [] : parentContent.Transform.Children.Select(c => c.GameObject.GetComponent<ProductUIController>()).OfType<ProductUIController>();

    public virtual void InstantiateProducts()
    {
        ResetContent();
        if (productTemplate == null || parentContent == null || data is null)
            return;
        var store = Singleton<StoreManagerImpl>.instance;
        foreach (var entry in data.productContent)
        {
            var product = store?.GetProductData(entry.productId);
            if (product?.thumbnail is not { id.Length: > 0 } thumbnail)
                continue;
            var item = EngineObject.Instantiate(productTemplate, parentContent.Transform);
            item.GameObject.SetActive(true);
            item.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            // The line's own amount: every line used to read 5 whatever it held.
            string amount = ProductTexts.AmountAndName(entry.amount, product);
            item.SetData(amount, thumbnail, product, "");
            item.Init(true);
        }
    }

    /// <summary>Removes the listed items at once.</summary>
    public virtual void ResetContent()
    {
        if (parentContent == null)
            return;
        foreach (var child in parentContent.Transform.Children.ToList())
            EngineObject.DestroyImmediate(child.GameObject);
    }
}

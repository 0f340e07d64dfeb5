/*
 * Product kind for packs, offering pack keys instead of product ids as choices.
 */
namespace Vantor.Taliq;

public class ProductPackData : ProductData
{
    public override string[]? getItemIds() => Editor.EditorHelper.getProductPackIds();

    public override ProductData Clone() { var c = new ProductPackData(); CopyTo(c, false); return c; }
}

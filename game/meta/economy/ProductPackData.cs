namespace Vantor.Taliq;

public class ProductPackData : ProductData
{
    /// <summary>The pack ids a design-time chooser offers.</summary>
    public override string[] getItemIds() => Vantor.Taliq.Editor.EditorHelper.getProductPackIds() ?? [];

    public override ProductData Clone() { var c = new ProductPackData(); CopyTo(c, false); return c; }
}

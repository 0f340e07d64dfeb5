/*
 * Soft-coin product without fields of its own; Clone relies on CopyTo.
 */
namespace Vantor.Taliq;

public class ProductSoftCoinData : ProductData
{
    public override ProductData Clone() { var c = new ProductSoftCoinData(); CopyTo(c, false); return c; }
}

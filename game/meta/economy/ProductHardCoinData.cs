/*
 * Product kind told apart by its class alone, kept when cloned.
 */
namespace Vantor.Taliq;

public class ProductHardCoinData : ProductData
{
    public override ProductData Clone() { var c = new ProductHardCoinData(); CopyTo(c, false); return c; }
}

/*
 * Product kind without fields of its own, keeping its class when cloned.
 */
namespace Vantor.Taliq;

public class ProductMoveData : ProductData
{
    public override ProductData Clone() { var c = new ProductMoveData(); CopyTo(c, false); return c; }
}

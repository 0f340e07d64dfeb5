/*
 * Product told apart by its type alone; CopyTo fills the clone.
 */
namespace Vantor.Taliq;

public class ProductProgressionData : ProductData
{
    public override ProductData Clone() { var c = new ProductProgressionData(); CopyTo(c, false); return c; }
}

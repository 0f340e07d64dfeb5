/*
 * Product kind that adds a tier text and keeps its class when cloned.
 */
namespace Vantor.Taliq;

public class ProductContinueData : ProductData
{
    public string? tier = "";
    public override ProductData Clone() { var c = new ProductContinueData { tier = Absent(tier) }; CopyTo(c, false); return c; }
}

namespace Vantor.Taliq;

public class ProductPackData : ProductData
{
    public override ProductData Clone() { var c = new ProductPackData(); CopyTo(c, false); return c; }
}

/*
 * Product that names a skin by id, which Clone passes through Absent.
 */
namespace Vantor.Taliq;

public class ProductSkinData : ProductData
{
    public string? skinId = "";
    public override ProductData Clone() { var c = new ProductSkinData { skinId = Absent(skinId) }; CopyTo(c, false); return c; }
}

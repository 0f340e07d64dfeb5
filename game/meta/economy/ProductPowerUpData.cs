/*
 * Product that carries a power-up id, which Clone passes through Absent.
 */
namespace Vantor.Taliq;

public class ProductPowerUpData : ProductData
{
    public string? powerUpId = "";
    public override ProductData Clone() { var c = new ProductPowerUpData { powerUpId = Absent(powerUpId) }; CopyTo(c, false); return c; }
}

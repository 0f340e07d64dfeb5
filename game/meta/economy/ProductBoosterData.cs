/*
 * Product kind that adds a booster id and keeps its class when cloned.
 */
namespace Vantor.Taliq;

public class ProductBoosterData : ProductData
{
    public string? boosterId = "";
    public override ProductData Clone() { var c = new ProductBoosterData { boosterId = Absent(boosterId) }; CopyTo(c, false); return c; }
}

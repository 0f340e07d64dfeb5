/*
 * Product kind with three flags of its own, which its Clone carries over beside the base fields.
 */
namespace Vantor.Taliq;

public class ProductLiveData : ProductData
{
    public bool isInfinite;
    public bool isRankingLive;
    public bool isEventLive;
    public override ProductData Clone() { var c = new ProductLiveData { isInfinite = isInfinite, isRankingLive = isRankingLive, isEventLive = isEventLive }; CopyTo(c, false); return c; }
}

namespace Vantor.Common.UI;

/// <summary>A holder for special-offer products; it keeps them and shows nothing of its own.</summary>
public class OffersUIController : UIController
{
    public List<Taliq.ProductData>? data;

    public virtual void SetData(List<Taliq.ProductData>? products) => data = products;

    public virtual void Clean() { }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }
}

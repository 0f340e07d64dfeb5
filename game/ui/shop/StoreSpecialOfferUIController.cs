using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// A panel of special offers: its title and description over an offer list, which it fills with its offers
/// for the main menu and rebuilds on every refresh. Main thread only.
/// </summary>
public class StoreSpecialOfferUIController : UIController
{
    public Platform.UI.Text? title;
    public Platform.UI.Text? description;
    public StoreSpecialOfferProductListUIController? ProductListUiController;
    public List<SpecialOfferData>? data;

    public virtual void SetData(List<SpecialOfferData>? offers)
    {
        data = offers;
        Refresh();
    }

    protected override void InitControllers()
    {
        ProductListUiController?.Init(false);
        Refresh();
    }

    public override void Refresh()
    {
        if (data is null || ProductListUiController == null)
            return;
        ProductListUiController.SetData(data, Placement.MainMenu);
    }

    /// <summary>The player's spending tier as the offers know it; the panel shows offers of every tier.</summary>
    public virtual string getPlayerTierId() => "";
}

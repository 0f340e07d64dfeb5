using System.Numerics;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// A holder for special-offer products: the store tab's strip of offer pictures above its shelf. It is handed the
/// offers to show; it keeps the product record of each offer's bundle (what the offer's buy button sells) and shows
/// one plain picture per bundle (its banner, icon, contents and price). A picture sells nothing: its tap opens the
/// special-offer popup on that offer, where it is bought. Main thread only.
/// </summary>
public class OffersUIController : UIController
{
    public List<Taliq.ProductData>? data;

    /// <summary>Where the pictures go, and the picture every offer is shown with (layout data; either may be absent).</summary>
    public Platform.UI.RectTransform? picturesContainer;
    public StoreSpecialOfferProductController? pictureTemplate;

    /// <summary>The offers shown, in order, and where their banners are taken from.</summary>
    public List<SpecialOfferData> offers = new();
    public Placement placement = Placement.Store;

    /// <summary>The pictures placed by the last refresh, one per offer with a bundle.</summary>
    public List<StoreSpecialOfferProductController> placed = new();

    public virtual void SetData(List<Taliq.ProductData>? products) => data = products;

    /// <summary>The offers to show: their bundles' products become <see cref="data"/>, then the pictures are rebuilt.</summary>
    public virtual void SetOffers(List<SpecialOfferData>? shown, Placement bannerPlacement)
    {
        offers = shown?.Where(o => o is not null).ToList() ?? new();
        placement = bannerPlacement;
        SetData(offers.Select(Bundle).OfType<SpecialOfferProductData>().Select(StoreSpecialOfferProductUIController.generateProductData).ToList());
        Refresh();
    }

    public virtual void Clean() { }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (picturesContainer == null || pictureTemplate == null)
            return;
        foreach (var child in picturesContainer.Transform.Children.ToList())
            EngineObject.DestroyImmediate(child.GameObject);
        placed = new();
        foreach (var offer in offers)
        {
            if (Bundle(offer) is not { } bundle)
                continue;
            var picture = EngineObject.Instantiate(pictureTemplate);
            picture.GameObject.Name = "Offer_" + offer.id;
            picture.Transform.SetParent(picturesContainer.Transform, false);
            picture.Transform.LocalScale = Vector3.One;
            picture.GameObject.SetActive(true);
            picture.SetData(bundle);
            picture.Init(true);
            // The plain picture has no offer of its own to ask for its banner: the holder sets it.
            if (picture.banner != null && Singleton<SpecialOfferManagerImpl>.instance?.GetSpecialOfferImage(offer.id, placement) is { } banner)
                picture.banner.Sprite = banner;
            if (picture.GetComponent<Platform.UI.Button>() is { } button)
            {
                var shown = offer;
                button.OnClick.AddListener(() => Open(shown));
            }
            placed.Add(picture);
        }
    }

    /// <summary>Opens the special-offer popup on one offer.</summary>
    public virtual void Open(SpecialOfferData offer) =>
        SpecialOfferPopUpLayout.Row.Show(new List<SpecialOfferData> { offer }, false, false, true);

    /// <summary>The bundle the offer lists show for the offer: the one last recorded for the player, else the first.</summary>
    private static SpecialOfferProductData? Bundle(SpecialOfferData offer)
    {
        if (offer.products is not { Count: > 0 } bundles)
            return null;
        string recorded = Singleton<PlayerManagerImpl>.instance?.GetCurrentPlayerSpecialOfferStateData(offer.id)?.productId ?? "";
        return bundles.FirstOrDefault(b => b is not null && recorded.Length > 0 && b.id == recorded) ?? bundles.FirstOrDefault(b => b is not null);
    }
}

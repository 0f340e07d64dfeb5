using System.Numerics;
using Platform.Core;
using Platform.Randomness;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// Lays special offers out: one offer widget per offer, its template chosen by how many products the offer's
/// chosen bundle holds. Every offer it places is marked shown in the player record (not saved; a bought offer
/// stays bought). Rebuilds all its widgets on every refresh. Main thread only.
/// </summary>
public class StoreSpecialOfferProductListUIController : UIController
{
    public Platform.UI.RectTransform? productsContainer;
    public StoreSpecialOfferProductUIController? productUiPrefabBase;
    public StoreSpecialOfferProductUIController? productUiPrefab1Product;
    public StoreSpecialOfferProductUIController? productUiPrefab2Product;
    public StoreSpecialOfferProductUIController? productUiPrefab3Product;
    public StoreSpecialOfferProductUIController? productUiPrefabBig;
    public List<SpecialOfferData>? offersData;
    public Placement placement;

    /// <summary>The widgets placed by the last refresh.</summary>
    public List<StoreSpecialOfferProductUIController> placed = new();

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    public virtual void SetData(List<SpecialOfferData>? offers, Placement placement)
    {
        offersData = offers;
        this.placement = placement;
        Refresh();
    }

    protected override void InitControllers()
    {
        productsContainer ??= GetComponent<Platform.UI.RectTransform>();
        Refresh();
    }

    public override void Refresh()
    {
        if (offersData is null || productsContainer == null)
            return;
        foreach (var child in productsContainer.Transform.Children.ToList())
            EngineObject.DestroyImmediate(child.GameObject);
        placed = new();
        foreach (var offer in offersData)
        {
            if (offer is null || GetProductToShow(offer) is not { products: { } products } bundle)
                continue;
            var template = GetPrefabByProductAmount(products.Count);
            if (template == null)
                continue;
            var widget = EngineObject.Instantiate(template);
            widget.Transform.SetParent(productsContainer.Transform, false);
            widget.Transform.LocalScale = Vector3.One;
            widget.GameObject.SetActive(true);
            widget.SetData(bundle, offer, placement);
            widget.Init(true);
            placed.Add(widget);
            Players?.SetSpecialOfferToCurrentPlayer(offer.id, PlayerSpecialOfferState.Shown, false);
        }
    }

    /// <summary>1, 2 and 3 products have their own templates, 4 (or none) the base one, 5 or more the big one.</summary>
    public StoreSpecialOfferProductUIController? GetPrefabByProductAmount(int count) => count switch
    {
        1 => productUiPrefab1Product,
        2 => productUiPrefab2Product,
        3 => productUiPrefab3Product,
        0 or 4 => productUiPrefabBase,
        _ => productUiPrefabBig,
    };

    /// <summary>The bundle of the offer to show, by its selection mode, recorded in the player's state for it.</summary>
    public SpecialOfferProductData? GetProductToShow(SpecialOfferData offer)
    {
        if (offer.products is not { Count: > 0 } bundles)
            return null;
        SpecialOfferProductData? chosen = offer.productsSelectionMode switch
        {
            ProductSelectionMode.Normal => bundles[0],
            // The last bundle is never drawn: the draw runs from 0 to count - 2.
            ProductSelectionMode.Random => bundles.Count == 1 ? bundles[0] : bundles[RandomSource.Current.Range(0, bundles.Count - 1)],
            ProductSelectionMode.Cycle => bundles.FirstOrDefault(b => b.id == Players?.GetCurrentPlayerSpecialOfferStateData(offer.id)?.productId) ?? bundles[0],
            _ => null,
        };
        if (chosen is not null)
            Players?.SetSpecialOfferProductToCurrentPlayer(offer.id, chosen.id, false);
        return chosen;
    }
}

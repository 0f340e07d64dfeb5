using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>How the store forms fill their offer lists: the valid offers that may be shown now, or the list hidden.</summary>
public static class StoreOffers
{
    public static void Fill(StoreSpecialOfferProductListUIController? list, List<SpecialOfferData>? offers, Placement placement)
    {
        if (list == null)
            return;
        // After the packs, which their list lays out in the same column.
        list.Transform.SetAsLastSibling();
        var manager = Singleton<SpecialOfferManagerImpl>.instance;
        var shown = offers is null || manager is null ? new() : manager.CheckValidOffers(offers).Where(manager.CanShowOffer).ToList();
        list.GameObject.SetActive(shown.Count > 0);
        if (shown.Count > 0)
        {
            list.SetData(shown, placement);
            list.Init(true);
        }
        Fit(list);
    }

    /// <summary>Redraws the placed offers. They are not built again: a change of the record comes in the middle of
    /// a purchase, whose buy button must outlive it. An offer that may no longer be shown (a one-time offer just
    /// bought) is hidden instead, so it cannot be bought a second time.</summary>
    public static void Refresh(StoreSpecialOfferProductListUIController? list)
    {
        if (list == null)
            return;
        var manager = Singleton<SpecialOfferManagerImpl>.instance;
        foreach (var entry in list.placed)
            if (entry != null)
            {
                if (manager is not null && entry.specialOfferData is { } offer && Bought(offer.id) && !manager.CanShowOffer(offer))
                    entry.GameObject.SetActive(false);
                if (entry.GameObject.ActiveSelf)
                    entry.Refresh();
            }
        Fit(list);
        if (list.GameObject.ActiveSelf && !list.placed.Any(e => e != null && e.GameObject.ActiveSelf))
            list.GameObject.SetActive(false);
    }

    /// <summary>The strip of pictures over the offers the lists show now (a hidden entry's offer, just bought, is left
    /// out); hidden when there is none.</summary>
    public static void Fill(OffersUIController? strip, params StoreSpecialOfferProductListUIController?[] lists)
    {
        if (strip == null)
            return;
        var shown = lists.Where(l => l != null && l.GameObject.ActiveSelf)
            .SelectMany(l => l!.placed)
            .Where(e => e != null && e.GameObject.ActiveSelf && e.specialOfferData is not null)
            .Select(e => e.specialOfferData!)
            .ToList();
        strip.GameObject.SetActive(shown.Count > 0);
        if (shown.Count > 0 || strip.offers.Count > 0)
            strip.SetOffers(shown, Placement.Store);
    }

    private static bool Bought(string offerId) =>
        PlayerManager.instance?.GetCurrentPlayerSpecialOfferStateData(offerId) is { state: PlayerSpecialOfferState.Bought };

    /// <summary>A list that stands in a scrolling column takes the height of its entries.</summary>
    public static void Fit(StoreSpecialOfferProductListUIController? list)
    {
        if (list?.GetComponent<Platform.UI.LayoutElement>() is { } element)
            element.PreferredHeight = list.placed.Count(e => e != null && e.GameObject.ActiveSelf) * (OfferPopUps.EntryHeight + OfferPopUps.EntrySpacing) - OfferPopUps.EntrySpacing;
    }
}

/*
 * Walks the player's offer states at each refresh, resets those whose cool-down is over through
 * the player manager, and then raises a closing event for the whole pass.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Makes a shown offer active again once its cool-down has run out (never for one-time offers).</summary>
public class PlayerSpecialOffersChecker : PlayerCheckerController
{
    /// <summary>The id of an offer whose cool-down just ended.</summary>
    public static event Action<PlayerData, string>? OnPlayerSpecialOfferChanged;

    public static event Action<PlayerData>? OnPlayerSpecialOfferChecked;

    public override void Refresh()
    {
        if (_data?.specialOffers?.specialOffers is not { Count: > 0 } offers || PlayerManager.instance is not { } manager)
            return;
        var player = _data;
        var now = WallClock.UtcNow;
        // Works on a copy, so a reset or a listener may alter the offer list meanwhile.
        foreach (var state in offers.ToArray())
        {
            if (state is null || state.shownTimestamp <= 0 || manager.World.GetSpecialOffer(state.specialOfferId) is not { } offer)
                continue;
            if (offer.cooldown <= 0 || offer.type is OfferType.OTO or OfferType.LOTO)
                continue;
            // The cool-down is in hours: shown at 10:00 with a cool-down of 5, the offer resets at
            // the first refresh after 15:00.
            if (now > Stamps.FromTicks(state.shownTimestamp).AddHours(offer.cooldown))
            {
                manager.ResetSpecialOffersTimeAndState(state.specialOfferId, false);
                OnPlayerSpecialOfferChanged?.Invoke(player, state.specialOfferId);
            }
        }
        OnPlayerSpecialOfferChecked?.Invoke(player);
    }
}

/*
 * Keeps a list of special offers per player, each with its state, timestamps and product, beside
 * win and lose counters shared by all of them. An offer enters through AddSpecialOffer as Active,
 * and SetSpecialOffer then moves it on and stamps the time. ResetSpecialOffersTimeAndState starts
 * a single offer over, while the other resets touch only the counters. The changing methods call
 * Save even when they found nothing to change.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>The player's state per special offer; Bought is final except for the cool-down reset.</summary>
public partial class PlayerManagerImpl
{
    public PlayerSpecialOfferData? GetPlayerSpecialOffers(string playerId) => GetPlayerData(playerId)?.specialOffers;
    public PlayerSpecialOfferData? GetCurrentPlayerSpecialoffers() => GetPlayerSpecialOffers(currentPlayerId);

    public PlayerSpecialOfferStateData? GetSpecialOfferStateData(string playerId, string specialOfferId) =>
        GetPlayerData(playerId)?.specialOffers?.specialOffers?.FirstOrDefault(o => o is not null && o.specialOfferId == specialOfferId);

    public PlayerSpecialOfferStateData? GetCurrentPlayerSpecialOfferStateData(string specialOfferId) => GetSpecialOfferStateData(currentPlayerId, specialOfferId);

    public void AddSpecialOffer(string playerId, string specialOfferId, bool saveOnFinish)
    {
        // Adds only when the list exists, the offer is not in it yet and World has a requeriment
        // for it. A repeated call therefore keeps the existing entry with its state and times.
        if (GetPlayerData(playerId)?.specialOffers?.specialOffers is { } list
            && !list.Any(o => o is not null && o.specialOfferId == specialOfferId)
            && World.GetSpecialOfferRequeriment(specialOfferId) is { } requeriment)
        {
            list.Add(new PlayerSpecialOfferStateData { specialOfferId = specialOfferId, state = PlayerSpecialOfferState.Active, requeriment = requeriment });
        }
        Save(playerId, saveOnFinish);
    }

    public void AddSpecialOfferToCurrentPlayer(string specialOfferId, bool saveOnFinish) => AddSpecialOffer(currentPlayerId, specialOfferId, saveOnFinish);

    public void SetSpecialOffer(string playerId, string specialOfferId, PlayerSpecialOfferState state, bool saveOnFinish)
    {
        // An entry already in the wanted state is not matched, so setting Shown twice keeps the
        // first shownTimestamp. A Bought entry is not matched either.
        var entry = GetPlayerData(playerId)?.specialOffers?.specialOffers?
            .FirstOrDefault(o => o is not null && o.specialOfferId == specialOfferId && o.state != state && o.state != PlayerSpecialOfferState.Bought);
        if (entry is not null)
        {
            // Times are UTC ticks, so a change of time zone does not shift them. States other than
            // Shown and Bought leave both timestamps as they are.
            entry.state = state;
            if (state == PlayerSpecialOfferState.Shown)
                entry.shownTimestamp = WallClock.UtcNow.Ticks;
            else if (state == PlayerSpecialOfferState.Bought)
                entry.boughtTimestamp = WallClock.UtcNow.Ticks;
        }
        Save(playerId, saveOnFinish);
    }

    public void SetSpecialOfferToCurrentPlayer(string specialOfferId, PlayerSpecialOfferState state, bool saveOnFinish) =>
        SetSpecialOffer(currentPlayerId, specialOfferId, state, saveOnFinish);

    public void SetSpecialOfferProduct(string playerId, string specialOfferId, string productId, bool saveOnFinish)
    {
        // A null product is stored as an empty text; an offer the player does not have is not
        // created.
        if (GetSpecialOfferStateData(playerId, specialOfferId) is { } entry)
            entry.productId = productId ?? "";
        Save(playerId, saveOnFinish);
    }

    public void SetSpecialOfferProductToCurrentPlayer(string specialOfferId, string productId, bool saveOnFinish) =>
        SetSpecialOfferProduct(currentPlayerId, specialOfferId, productId, saveOnFinish);

    public void ResetSpecialOffersTimeAndState(string specialOfferId, bool saveOnFinish)
    {
        if (GetCurrentPlayerSpecialOfferStateData(specialOfferId) is { } entry)
        {
            // Written directly, because SetSpecialOffer would pass over a Bought entry. A clock
            // reading in ticks is never negative, so -1 can't be mistaken for a real time. The
            // productId and requeriment stay.
            entry.state = PlayerSpecialOfferState.Active;
            entry.shownTimestamp = -1;
            entry.boughtTimestamp = -1;
            entry.requerimentAmount = 0;
        }
        Save(currentPlayerId, saveOnFinish);
    }

    public void ResetSpecialOffers(string playerId, bool checkCooldown, bool saveOnFinish)
    {
        if (GetPlayerData(playerId)?.specialOffers is { specialOffers.Count: > 0 } offers)
        {
            // Only the player-wide counters restart; the offers keep their states and times. With
            // an empty offer list the counters are left alone.
            offers.levelsLose = 0;
            offers.levelsWin = 0;
            offers.levelLoseCycle = 0;
        }
        Save(playerId, saveOnFinish);
    }

    public void ResetCurrentPlayerSpecialOffers(bool checkCooldown, bool saveOnFinish) => ResetSpecialOffers(currentPlayerId, checkCooldown, saveOnFinish);

    public void ResetCycleSpecialOffers(string playerId, bool saveOnFinish)
    {
        // Clears the lose cycle alone, so levelsWin and levelsLose keep counting across cycles.
        if (GetPlayerData(playerId)?.specialOffers is { specialOffers.Count: > 0 } offers)
            offers.levelLoseCycle = 0;
        Save(playerId, saveOnFinish);
    }
}

/*
 * Builds a player's special offers by following each key of the PlayerSpecialOffer row to its row
 * in PlayerSpecialOfferStateTable.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class PlayerSpecialOfferDataController : TableDataController<PlayerSpecialOfferData, GameDBKorv.PlayerSpecialOffer>
{
    protected override TableBase? Table => gameDB?.PlayerSpecialOfferTable;

    public override PlayerSpecialOfferData? Convert(GameDBKorv.PlayerSpecialOffer? row)
    {
        if (row is null)
            return null;
        var data = new PlayerSpecialOfferData();
        foreach (var key in row.specialOffersKeyVal)
        {
            // Offers keep the order of the keys. A key that finds no state row is dropped, so
            // three keys with one unknown give two offers.
            var state = TableRows.Find<GameDBKorv.PlayerSpecialOfferState>(gameDB?.PlayerSpecialOfferStateTable, key);
            if (state is null)
                continue;
            data.specialOffers!.Add(new PlayerSpecialOfferStateData
            {
                state = state.stateVal,
                requeriment = state.requerimentVal ?? "",
                productId = state.productIdVal ?? "",
                requerimentAmount = state.requerimentAmountVal,
            });
        }
        return data;
    }
}

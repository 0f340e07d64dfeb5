/*
 * Turns a row of the logic database's offer configuration table into a record that carries one
 * flag; a null row gives null.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class SpecialOfferConfigDataController : TableDataController<SpecialOfferConfigData, GameDBKorvLogic.specialOfferConfig>
{
    protected override TableBase? Table => logicDB?.specialOfferConfigTable;

    public override SpecialOfferConfigData? Convert(GameDBKorvLogic.specialOfferConfig? row) => row is null ? null : new SpecialOfferConfigData
    {
        specialOffersEnabled = row.enableVal,
    };
}

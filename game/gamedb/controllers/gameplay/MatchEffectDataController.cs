/*
 * Turns match effect rows into records that pair the row key, used as the effect id, with the
 * minimum of matches.
 */
using GameDBLibrary;
using Row = GameDBKorv.MatchEffect;

namespace Vantor.Korv;

public class MatchEffectDataController : TableDataController<MatchEffectData, Row>
{
    protected override TableBase? Table => gameDB?.MatchEffectTable;

    public override MatchEffectData? Convert(Row? row) => row is null ? null : new MatchEffectData
    {
        effectId = row.Name,
        minimunMatches = row.minumunMatchesVal,
    };
}

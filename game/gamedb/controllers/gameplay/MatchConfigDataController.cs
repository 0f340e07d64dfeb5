/*
 * Turns match configuration rows into records; matchRules takes the row's key value, without
 * resolving the rules it names.
 */
using GameDBLibrary;
using Row = GameDBKorv.MatchConfig;

namespace Vantor.Korv;

public class MatchConfigDataController : TableDataController<MatchConfigData, Row>
{
    protected override TableBase? Table => gameDB?.MatchConfigTable;

    public override MatchConfigData? Convert(Row? row) => row is null ? null : new MatchConfigData
    {
        id = row.Name,
        matchRules = row.matchRulesKeyVal,
    };
}

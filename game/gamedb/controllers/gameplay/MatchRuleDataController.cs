/*
 * Turns match rule rows of the game database into records with the rule's key, type and amount,
 * copied unchecked.
 */
using GameDBLibrary;
using Row = GameDBKorv.MatchRule;

namespace Vantor.Korv;

public class MatchRuleDataController : TableDataController<MatchRuleData, Row>
{
    protected override TableBase? Table => gameDB?.MatchRuleTable;

    public override MatchRuleData? Convert(Row? row) => row is null ? null : new MatchRuleData
    {
        id = row.Name,
        type = row.typeVal,
        amount = row.amountVal,
    };
}

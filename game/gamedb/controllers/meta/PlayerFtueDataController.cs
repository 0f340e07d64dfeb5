/*
 * Reads the ftueStep of a PlayerFtue row, giving an empty string when the row has none.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerFtueDataController : TableDataController<PlayerFtueData, GameDBKorv.PlayerFtue>
{
    protected override TableBase? Table => gameDB?.PlayerFtueTable;

    public override PlayerFtueData? Convert(GameDBKorv.PlayerFtue? row) => row is null ? null : new() { ftueStep = row.ftueStepIdVal ?? "" };
}

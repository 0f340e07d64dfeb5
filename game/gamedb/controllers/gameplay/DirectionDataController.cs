/*
 * Turns direction rows of the game database into records holding the row key, the direction and
 * its angle.
 */
using GameDBLibrary;
using Row = GameDBKorv.Direction;

namespace Vantor.Korv;

public class DirectionDataController : TableDataController<DirectionData, Row>
{
    protected override TableBase? Table => gameDB?.DirectionTable;

    public override DirectionData? Convert(Row? row) => row is null ? null : From(row);

    /// <summary>
    /// Needs a non-null row but no bound database, so code that already holds a row can call it
    /// directly.
    /// </summary>
    internal static DirectionData From(Row row) => new()
    {
        id = row.Name,
        direction = row.directionVal,
        directionAngle = row.directionAngleVal,
    };
}

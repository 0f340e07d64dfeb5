using GameDBLibrary;
using Row = GameDBKorv.ShooterConfig;

namespace Vantor.Korv;

/// <summary>Rows are keyed by shooter id; the key is not kept. The spawn rules come from the level.</summary>
public class ShooterConfigDataController : TableDataController<ShooterConfig, Row>
{
    protected override TableBase? Table => gameDB?.ShooterConfigTable;

    public override ShooterConfig? Convert(Row? row) => row is null ? null : new ShooterConfig
    {
        aimId = row.aimIdKeyVal,
        maxBalls = row.maxBallsVal,
        minBalls = row.minBallsVal,
        minAimAngle = row.minAimAngleVal,
    };
}

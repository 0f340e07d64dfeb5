using GameDBKorv;

namespace Vantor.Korv;

/// <summary>The per-kind rows of the special tiles.</summary>
public partial class TileDataController
{
    protected override void AddExtraData(TileData? data)
    {
        switch (data)
        {
            case ExplosiveTileData explosive when GetTileExplosive(data.id) is { } row:
                explosive.range = row.rangeVal;
                explosive.damage = row.damageVal;
                explosive.delay = row.delayVal;
                break;
            case DestroyLineTileData line when GetTileDestroyLine(data.id) is { } row:
                line.range = row.rangeVal;
                line.damage = Conversions.ToInt(row.damageVal);
                line.delay = row.delayVal;
                break;
            case ButterflyTileData butterfly when GetTileButterfly(data.id) is { } row:
                butterfly.range = row.rangeVal;
                butterfly.damage = row.damageVal;
                butterfly.delay = row.delayVal;
                butterfly.specialEffectId = row.specialEffectKeyVal;
                break;
            case DestroyVerticalLineTileData vertical when GetTilDestroyVerticalLine(data.id) is { } row:
                vertical.range = row.rangeVal;
                vertical.damage = Conversions.ToInt(row.damageVal);
                vertical.delay = row.delayVal;
                break;
            case DestroyDirectionalLineTileData directional when GetTileDestroyDirectionalLine(data.id) is { } row:
                FillDirectional(directional, row);
                break;
            case MimeticTileData mimetic when GetTileMimetic(data.id) is { } row:
                mimetic.matchDelay = row.matchDelayVal;
                break;
            case DestroyColorTileData color when GetTileDestroyColor(data.id) is { } row:
                color.delay = row.delayVal;
                color.damage = row.damageVal;
                color.delayOffset = row.delayOffsetVal;
                color.specialEffectId = row.specialEffectKeyVal;
                break;
            case MoreLessTileData moreLess when GetTileMoreLess(data.id) is { } row:
                moreLess.isPositive = row.isPositiveVal;
                moreLess.amount = row.amountVal;
                moreLess.startLessTrigger = row.startLessTriggerVal;
                moreLess.startMoreTrigger = row.startMoreTriggerVal;
                moreLess.goToLessTrigger = row.goToLessTriggerVal;
                moreLess.goToMoreTrigger = row.goToMoreTriggerVal;
                break;
            case AddMovesTileData addMoves when GetTileAddMoves(data.id) is { } row:
                addMoves.amount = row.amountVal;
                break;
            case ChangeTileData change when GetTileChangeColor(data.id) is { } row:
                change.range = row.rangeVal;
                change.amplitudeFactor = row.amplitudeFactorVal;
                change.switchTime = row.switchTimeVal;
                change.changeToType = row.changeToTypeVal;
                change.changeToColor = row.changeToColorVal;
                change.delay = row.delayVal;
                change.delayToStart = row.delayToStartVal;
                change.amplitudeReduction = row.amplitudeReductionVal;
                break;
        }
    }

    private static void FillDirectional(DestroyDirectionalLineTileData data, TileDestroyDirectional row)
    {
        data.damage = row.damageVal;
        data.delay = row.delayVal;
        data.changeDirection = row.changeDirectionVal;
        if (!string.IsNullOrEmpty(row.initialDirectionKeyVal) && row.initialDirectionVal is { } initial)
        {
            data.initialDirection.id = initial.Name;
            data.initialDirection.direction = initial.directionVal;
            data.initialDirection.directionAngle = initial.directionAngleVal;
        }
        var keys = row.directionsKeyVal;
        if (keys.Count == 0)
            return;
        var directions = row.directionsVal;
        for (int i = 0; i < keys.Count; i++)
        {
            if (!string.IsNullOrEmpty(keys[i]) && directions[i] is { } direction)
                data.directions.Add(DirectionDataController.From(direction));
        }
    }

    public TileExplosive? GetTileExplosive(string tileId) => Find<TileExplosive>(gameDB?.TileExplosiveTable, tileId, "Explosive");
    public TileDestroyLine? GetTileDestroyLine(string tileId) => Find<TileDestroyLine>(gameDB?.TileDestroyLineTable, tileId, "Destroy Line");
    public TileButterfly? GetTileButterfly(string tileId) => Find<TileButterfly>(gameDB?.TileButterflyTable, tileId, "Butterfly");
    public TileDestroyVerticalLine? GetTilDestroyVerticalLine(string tileId) => Find<TileDestroyVerticalLine>(gameDB?.TileDestroyVerticalLineTable, tileId, "Destroy Vertical Line");
    public TileDestroyDirectional? GetTileDestroyDirectionalLine(string tileId) => Find<TileDestroyDirectional>(gameDB?.TileDestroyDirectionalTable, tileId, "Destroy Directional Line");
    public TileMimetic? GetTileMimetic(string tileId) => Find<TileMimetic>(gameDB?.TileMimeticTable, tileId, "Mimetic");
    public TileMoreLess? GetTileMoreLess(string tileId) => Find<TileMoreLess>(gameDB?.TileMoreLessTable, tileId, "MoreLess");
    public TileAddMoves? GetTileAddMoves(string tileId) => Find<TileAddMoves>(gameDB?.TileAddMovesTable, tileId, "Add moves");
    public TileDestroyColor? GetTileDestroyColor(string tileId) => Find<TileDestroyColor>(gameDB?.TileDestroyColorTable, tileId, "Destroy color");
    public TileChange? GetTileChangeColor(string tileId) => Find<TileChange>(gameDB?.TileChangeTable, tileId, "Change");

    private R? Find<R>(GameDBLibrary.TableBase? table, string tileId, string kind) where R : GameDBLibrary.RowBase
    {
        var row = TableRows.Find<R>(table, tileId);
        if (row is null)
            Warn("Unable to get information for " + kind + " tile ", tileId);
        return row;
    }
}

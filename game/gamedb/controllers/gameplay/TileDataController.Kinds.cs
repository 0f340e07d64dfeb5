using GameDBKorv;

namespace Vantor.Korv;

/// <summary>The per-kind rows of the special tiles, read by each kind.</summary>
public partial class TileDataController
{
    /// <summary>Fills a special tile's record from its kind's own row (see the kind's ReadRow).</summary>
    protected override void AddExtraData(TileData? data)
    {
        if (data is not null)
            TileKinds.Of(data.type)?.ReadRow(this, data);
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

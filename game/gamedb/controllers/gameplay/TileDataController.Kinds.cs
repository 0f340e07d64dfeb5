/*
 * Completes the records of special tiles from tables that hold one kind each. AddExtraData picks
 * the kind by the record's type and passes it this controller, whose public getters look up the
 * kind's row by tile id. All the getters go through Find, which logs a warning when it has nothing
 * to return.
 */
using GameDBKorv;

namespace Vantor.Korv;

/// <summary>The per-kind rows of the special tiles, read by each kind.</summary>
public partial class TileDataController
{
    /// <summary>Fills a special tile's record from its kind's own row (see the kind's ReadRow).</summary>
    protected override void AddExtraData(TileData? data)
    {
        // The type must be set before this runs, as Convert does; a type without an entry in
        // TileKinds is left as it is.
        if (data is not null)
            TileKinds.Of(data.type)?.ReadRow(this, data);
    }

    /// <summary>
    /// Each getter returns null after a warning when its row cannot be found, so callers must test
    /// the result.
    /// </summary>
    public TileExplosive? GetTileExplosive(string tileId) => Find<TileExplosive>(gameDB?.TileExplosiveTable, tileId, "Unable to get information for Explosive tile ");
    public TileDestroyLine? GetTileDestroyLine(string tileId) => Find<TileDestroyLine>(gameDB?.TileDestroyLineTable, tileId, "Unable to get information for Destroy Line tile ");
    public TileButterfly? GetTileButterfly(string tileId) => Find<TileButterfly>(gameDB?.TileButterflyTable, tileId, "Unable to get information for Butterfly tile ");
    public TileDestroyVerticalLine? GetTilDestroyVerticalLine(string tileId) => Find<TileDestroyVerticalLine>(gameDB?.TileDestroyVerticalLineTable, tileId, "Unable to get information for Destroy Vertical Line tile ");
    public TileDestroyDirectional? GetTileDestroyDirectionalLine(string tileId) => Find<TileDestroyDirectional>(gameDB?.TileDestroyDirectionalTable, tileId, "Unable to get information for Destroy Directional Line tile ");
    public TileMimetic? GetTileMimetic(string tileId) => Find<TileMimetic>(gameDB?.TileMimeticTable, tileId, "Unable to get information for Mimetic tile ");
    public TileMoreLess? GetTileMoreLess(string tileId) => Find<TileMoreLess>(gameDB?.TileMoreLessTable, tileId, "Unable to get information for MoreLess tile ");
    public TileAddMoves? GetTileAddMoves(string tileId) => Find<TileAddMoves>(gameDB?.TileAddMovesTable, tileId, "Unable to get information for Add moves tile ");
    public TileDestroyColor? GetTileDestroyColor(string tileId) => Find<TileDestroyColor>(gameDB?.TileDestroyColorTable, tileId, "Unable to get information for Destroy color tile ");
    public TileChange? GetTileChangeColor(string tileId) => Find<TileChange>(gameDB?.TileChangeTable, tileId, "Unable to get information for Change tile ");

    /// <param name="missing">The warning's text, before the tile's id, when the kind's table has no row for it.</param>
    private R? Find<R>(GameDBLibrary.TableBase? table, string tileId, string missing) where R : GameDBLibrary.RowBase
    {
        // A missing database, an empty id and an absent row all end in the same null and the same
        // warning. For id "t1" in the mimetic table the text ends "Unable to get information for
        // Mimetic tile t1".
        var row = TableRows.Find<R>(table, tileId);
        if (row is null)
            Warn(missing, tileId);
        return row;
    }
}

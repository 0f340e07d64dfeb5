/*
 * Reads the materials, texture and thumbnail of each tile colour from rows keyed by colour. A row
 * name that is no colour becomes TileColor.Any.
 */
using Row = GameDBKorv.TileColorVisualConfig;

namespace Vantor.Korv;

public class TileColorVisualConfigDataController : TileColorDataController<TileColorVisualConfigData, Row>
{
    protected override OrderedDictionary<TileColor, Row>? Rows() => gameDB?.TileColorVisualConfigTable.GetRows();

    /// <summary>
    /// The thumbnail is made from the row already linked here, without a key lookup through
    /// Thumbnails.Find.
    /// </summary>
    public override TileColorVisualConfigData? Convert(Row? row) => row is null ? null : new TileColorVisualConfigData
    {
        colorId = getTileColorFromString(row.Name),
        textureResourcePath = row.textureResourcePathVal,
        changeColorMaterialResourcePath = row.changeColorMaterialResVal,
        changeColorThumbnail = ThumbnailData.CreateFromThumbnail(row.changeColorThumbnailVal),
        destroyColorMaterialResourcePath = row.destroyColorMaterialResVal,
    };
}

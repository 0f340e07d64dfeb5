/*
 * Gives each special tile kind an extension method that narrows a TileData to its record, so
 * callers can reach settings such as range or delay. The test goes by the runtime class, not by
 * the type field. The result is the same object, not a copy, so writes through it change the
 * record passed in. The kinds derive directly from TileData, so a record passes at most one of
 * these casts.
 */
namespace Vantor.Korv;

// The kind casts: the record seen as its kind, or null when it is missing or of another class.

public static class ExplosiveTileDataExtension
{
    public static ExplosiveTileData? ToExplosiveTileData(this TileData? data) => data as ExplosiveTileData;
}

public static class DestroyLineTileDataExtension
{
    public static DestroyLineTileData? ToDestroyLineTileData(this TileData? data) => data as DestroyLineTileData;
}

public static class DestroyVerticalLineTileDataExtension
{
    /// <summary>
    /// A DestroyLineTileData gives null here, since the two line kinds are siblings.
    /// </summary>
    public static DestroyVerticalLineTileData? ToDestroyVerticalLineTileData(this TileData? data) => data as DestroyVerticalLineTileData;
}

public static class ButterflyTileDataExtension
{
    public static ButterflyTileData? ToButterflyTileData(this TileData? data) => data as ButterflyTileData;
}

public static class DestroyDirectionalLineTileDataExtension
{
    public static DestroyDirectionalLineTileData? ToDestroyDirectionalLineTileData(this TileData? data) => data as DestroyDirectionalLineTileData;
}

public static class MimeticTileDataExtension
{
    public static MimeticTileData? ToMimeticTileData(this TileData? data) => data as MimeticTileData;
}

public static class DestroyColorTileDataExtension
{
    public static DestroyColorTileData? ToDestroyColorTileData(this TileData? data) => data as DestroyColorTileData;
}

public static class MoreLessTileDataExtension
{
    public static MoreLessTileData? ToMoreLessTileData(this TileData? data) => data as MoreLessTileData;
}

public static class AddMovesTileDataExtension
{
    public static AddMovesTileData? ToAddMovesTileData(this TileData? data) => data as AddMovesTileData;
}

public static class ChangeTileDataExtension
{
    public static ChangeTileData? ToChangeTileData(this TileData? data) => data as ChangeTileData;
}

/*
 * Keeps plain data records for blocker and changer tiles, each with a Clone that builds a new
 * record field by field, so a field added later must also be added there.
 */
using Vantor.Common.Data;

namespace Vantor.Korv;

// Records of the tile vocabulary that no rule creates or reads.

public class BlockerTileData : DBData
{
    public BlockerTileData Clone() => new() { id = id };
}

public class DestroyableBlockerTileData : DBData
{
    public DestroyableBlockerTileData Clone() => new() { id = id };
}

public class ColorChangerTileData : DBData
{
    public List<string> validTilesToChangeColor = new();
    public TileColor changeToColor = TileColor.None;

    /// <summary>
    /// The list gets its own copy, so adding to the clone's list leaves this record's list alone; a
    /// null list would throw here.
    /// </summary>
    public ColorChangerTileData Clone() => new() { id = id, validTilesToChangeColor = new(validTilesToChangeColor), changeToColor = changeToColor };
}

public class TypeChangerTileData : DBData
{
    public List<string> validTilesToChangeType = new();
    public TileType changeToType = TileType.Normal;

    public TypeChangerTileData Clone() => new() { id = id, validTilesToChangeType = new(validTilesToChangeType), changeToType = changeToType };
}

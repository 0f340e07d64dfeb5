/*
 * Ties the DestroyDirectionalLine type to its record, entity flags, view and systems. ReadRow
 * fills a record of the class CreateData makes, and Apply carries it onto the entity as flags and
 * a direction component. The systems added here find their tiles by those flags and that
 * component: one handles the match, the other the turning.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The directional line tile: a matched one clears the line it points along, and it turns at each special action.</summary>
public sealed class DestroyDirectionalLineTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.DestroyDirectionalLine };

    public override TileData CreateData() => new DestroyDirectionalLineTileData();

    public override void ReadRow(TileDataController rows, TileData data)
    {
        // A record of another class, or an id without a row, leaves the record's defaults
        // standing, such as damage 1.
        if (data is not DestroyDirectionalLineTileData kind || rows.GetTileDestroyDirectionalLine(data.id) is not { } row)
            return;
        kind.damage = row.damageVal;
        kind.delay = row.delayVal;
        kind.changeDirection = row.changeDirectionVal;
        if (!string.IsNullOrEmpty(row.initialDirectionKeyVal) && row.initialDirectionVal is { } initial)
        {
            kind.initialDirection.id = initial.Name;
            kind.initialDirection.direction = initial.directionVal;
            kind.initialDirection.directionAngle = initial.directionAngleVal;
        }
        // Keys and direction records are read by the same index, so directionsVal needs an entry
        // for each key. Empty keys are skipped: "a", "", "b" gives two directions. Entries are
        // appended, so the list should be empty beforehand.
        var keys = row.directionsKeyVal;
        if (keys.Count == 0)
            return;
        var directions = row.directionsVal;
        for (int i = 0; i < keys.Count; i++)
        {
            if (!string.IsNullOrEmpty(keys[i]) && directions[i] is { } direction)
                kind.directions.Add(DirectionDataController.From(direction));
        }
    }

    public override void ClearFlags(GameEntity tile)
    {
        // Clears the flags particular to this kind; isSpecialTile, which other kinds raise too,
        // and the direction component are left as they are.
        tile.isDestroyDirectionalLineTile = false;
        tile.isTileChangeDirection = false;
    }

    public override void Apply(GameEntity tile, TileData data)
    {
        tile.isDestroyDirectionalLineTile = tile.isSpecialTile = true;
        var directional = data as DestroyDirectionalLineTileData;
        tile.isTileChangeDirection = directional?.changeDirection ?? false;
        // A later turn replaces the current direction with another entry of this list and does not
        // write into the direction records themselves.
        tile.ReplaceTileDirectionalDirection(directional?.initialDirection ?? new DirectionData(), directional?.directions ?? new List<DirectionData>());
    }

    public override TileMark Mark => TileMark.Direction;

    public override EngineViewController? View(GameObject tileObject) => ViewOn<DestroyDirectionalGameTile>(tileObject);

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.Match)
        {
            group.Add(new DestroyDirectionalLineTileMatchSystem(contexts));
        }
        else if (slot == TileKindSlot.DirectionActions)
        {
            group.Add(new ChangeDirectionalTileDirectionSystem(contexts));
        }
    }
}

/*
 * Ties both vertical line types, the ordinary one and the power-up, to one record class, one flag
 * and one match system. ReadRow fills the record and Apply raises isDestroyVerticalLineTile, by
 * which DestroyVerticalLineTileMatchSystem picks its tiles. That system looks the record up again
 * at the match for range, damage and delay.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The vertical line tile (and its power-up): a matched one clears its column.</summary>
public sealed class DestroyVerticalLineTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.DestroyVerticalLine, TileType.DestroyVerticalLinePU };

    public override TileData CreateData() => new DestroyVerticalLineTileData();

    public override void ReadRow(TileDataController rows, TileData data)
    {
        // Without a matching row the record keeps its defaults: damage 1, range and delay 0.
        if (data is not DestroyVerticalLineTileData kind || rows.GetTilDestroyVerticalLine(data.id) is not { } row)
            return;
        kind.range = row.rangeVal;
        kind.damage = Conversions.ToInt(row.damageVal);
        kind.delay = row.delayVal;
    }

    public override void ClearFlags(GameEntity tile) => tile.isDestroyVerticalLineTile = false;

    public override void Apply(GameEntity tile, TileData data)
    {
        tile.isDestroyVerticalLineTile = tile.isSpecialTile = true;
        // The match system measures its reach from the record's range, so changing this component
        // alone does not alter which cells are hit.
        tile.ReplaceRange((data as DestroyVerticalLineTileData)?.range ?? 0f);
    }

    public override TileMark Mark => TileMark.VerticalLine;

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.Match)
        {
            group.Add(new DestroyVerticalLineTileMatchSystem(contexts));
        }
    }
}

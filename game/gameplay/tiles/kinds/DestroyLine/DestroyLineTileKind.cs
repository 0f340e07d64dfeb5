/*
 * Ties both line tile types, the ordinary one and the power-up, to one record class, one flag and
 * one match system. ReadRow fills the record and Apply raises isDestroyLineTile, the flag by which
 * DestroyLineTileMatchSystem filters its tiles. Damage and delay stay in the record, where that
 * system looks them up at the match.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The line tile (and its power-up): a matched one clears its row.</summary>
public sealed class DestroyLineTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.DestroyLine, TileType.DestroyLinePU };

    public override TileData CreateData() => new DestroyLineTileData();

    public override void ReadRow(TileDataController rows, TileData data)
    {
        if (data is not DestroyLineTileData kind || rows.GetTileDestroyLine(data.id) is not { } row)
            return;
        kind.range = row.rangeVal;
        kind.damage = Conversions.ToInt(row.damageVal);
        kind.delay = row.delayVal;
    }

    public override void ClearFlags(GameEntity tile) => tile.isDestroyLineTile = false;

    public override void Apply(GameEntity tile, TileData data)
    {
        tile.isDestroyLineTile = tile.isSpecialTile = true;
        // Falls back to range 0 when the record is of another class. The match system takes its
        // reach from the record, not from this component.
        tile.ReplaceRange((data as DestroyLineTileData)?.range ?? 0f);
    }

    public override TileMark Mark => TileMark.Line;

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.Match)
        {
            group.Add(new DestroyLineTileMatchSystem(contexts));
        }
    }
}

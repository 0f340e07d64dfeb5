/*
 * Ties the explosive types to their record, their flags and the system that makes them blast.
 * ReadRow fills the record made by CreateData, and Apply copies only the range onto the entity;
 * damage and delay stay in the record, where the match system looks them up at blast time.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The explosive tile (and its power-up): a matched one explodes around it within its range.</summary>
public sealed class ExplosiveTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.Explosive, TileType.ExplosivePU };

    public override TileData CreateData() => new ExplosiveTileData();

    public override void ReadRow(TileDataController rows, TileData data)
    {
        // With another record class or no row for the id, a fresh record keeps range, damage and
        // delay at 0.
        if (data is not ExplosiveTileData kind || rows.GetTileExplosive(data.id) is not { } row)
            return;
        kind.range = row.rangeVal;
        kind.damage = row.damageVal;
        kind.delay = row.delayVal;
    }

    public override void ClearFlags(GameEntity tile) => tile.isExplosiveTile = false;

    public override void Apply(GameEntity tile, TileData data)
    {
        tile.isExplosiveTile = tile.isSpecialTile = true;
        tile.ReplaceRange((data as ExplosiveTileData)?.range ?? 0f);
    }

    public override TileMark Mark => TileMark.Bomb;

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.Match)
        {
            group.Add(new ExplosiveTileMatchSystem(contexts));
        }
    }
}

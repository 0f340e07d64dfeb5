/*
 * Ties the DestroySameColor type to its record, its flag and its match system. ReadRow copies the
 * timing, damage and effect id into the record, and Apply raises the flag that
 * DestroySameColorTileMatchSystem looks for. Apply takes nothing from the record, which that
 * system looks up when it acts.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The same-colour tile: a matched one destroys the tiles of its colour.</summary>
public sealed class DestroySameColorTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.DestroySameColor };

    public override TileData CreateData() => new DestroyColorTileData();

    public override void ReadRow(TileDataController rows, TileData data)
    {
        if (data is not DestroyColorTileData kind || rows.GetTileDestroyColor(data.id) is not { } row)
            return;
        kind.delay = row.delayVal;
        // Only the fallback damage: a target whose own record names a damage for this tile's id
        // takes that instead.
        kind.damage = row.damageVal;
        // The pause added between one target and the next, on top of the common delay.
        kind.delayOffset = row.delayOffsetVal;
        kind.specialEffectId = row.specialEffectKeyVal;
    }

    public override void ClearFlags(GameEntity tile) => tile.isDestroySameColorTile = false;

    public override void Apply(GameEntity tile, TileData data) => tile.isDestroySameColorTile = tile.isSpecialTile = true;

    public override TileMark Mark => TileMark.SameColor;

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.Match)
        {
            group.Add(new DestroySameColorTileMatchSystem(contexts));
        }
    }
}

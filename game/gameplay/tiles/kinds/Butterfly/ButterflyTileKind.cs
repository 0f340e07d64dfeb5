/*
 * Connects the butterfly type to its record, its flags and two systems. ReadRow copies the table
 * row into the record, and Apply puts only the range on the entity. Damage, delay and effect id
 * stay in the record, which the systems look up when the butterfly acts.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The butterfly tile: a matched one flies off to hit tiles within its range.</summary>
public sealed class ButterflyTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.Butterfly };

    public override TileData CreateData() => new ButterflyTileData();

    public override void ReadRow(TileDataController rows, TileData data)
    {
        if (data is not ButterflyTileData kind || rows.GetTileButterfly(data.id) is not { } row)
            return;
        kind.range = row.rangeVal;
        kind.damage = row.damageVal;
        kind.delay = row.delayVal;
        kind.specialEffectId = row.specialEffectKeyVal;
    }

    public override void ClearFlags(GameEntity tile) => tile.isButterflyTile = false;

    public override void Apply(GameEntity tile, TileData data)
    {
        tile.isButterflyTile = tile.isSpecialTile = true;
        // Data of another class still gives the entity a range of 1, the same as the record's
        // default.
        tile.ReplaceRange((data as ButterflyTileData)?.range ?? 1f);
    }

    public override TileMark Mark => TileMark.Butterfly;

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.Match)
        {
            group.Add(new ButterflyTileMatchSystem(contexts));
        }
        else if (slot == TileKindSlot.MatchDamage)
        {
            // Needs the TileEffectDestiny that the Match slot's system sets; its filter passes
            // over butterflies without one.
            group.Add(new TileButterflyMatchDamageSystem(contexts));
        }
    }
}

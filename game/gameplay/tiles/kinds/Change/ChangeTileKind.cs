/*
 * Connects the change type to its record, flag and match system. ReadRow fills the wave and
 * target-kind settings from the table row, and Apply copies only the range to the entity. The
 * match system works from the record itself, so a change to the entity's Range does not alter its
 * wave.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The change tile: a matched one changes the tiles within its range.</summary>
public sealed class ChangeTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.Change };

    public override TileData CreateData() => new ChangeTileData();

    public override void ReadRow(TileDataController rows, TileData data)
    {
        // Without a matching record class and a row nothing is copied, and a new record keeps its
        // defaults, such as a range of 1.
        if (data is not ChangeTileData kind || rows.GetTileChangeColor(data.id) is not { } row)
            return;
        kind.range = row.rangeVal;
        kind.amplitudeFactor = row.amplitudeFactorVal;
        kind.switchTime = row.switchTimeVal;
        kind.changeToType = row.changeToTypeVal;
        kind.changeToColor = row.changeToColorVal;
        kind.delay = row.delayVal;
        kind.delayToStart = row.delayToStartVal;
        kind.amplitudeReduction = row.amplitudeReductionVal;
    }

    public override void ClearFlags(GameEntity tile) => tile.isTileChange = false;

    public override void Apply(GameEntity tile, TileData data)
    {
        tile.isTileChange = tile.isSpecialTile = true;
        tile.ReplaceRange((data as ChangeTileData)?.range ?? 1);
    }

    public override TileMark Mark => TileMark.Change;

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.LateMatch)
        {
            // This system goes in the LateMatch slot, unlike the add-moves and butterfly match
            // systems, which use Match.
            group.Add(new ChangeTileMatchSystem(contexts));
        }
    }
}

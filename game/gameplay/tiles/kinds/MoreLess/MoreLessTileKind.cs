/*
 * Connects more-less tiles to their record, amount, view and two systems. ReadRow copies the row
 * into the record and Apply puts the record's amount on the entity. From then on the entity's
 * amount is the live one: one system flips its sign, the other adds it to the moves left, and the
 * record keeps its first value.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The more-less tile: it gives or takes moves when matched, turning its sign at each special action.</summary>
public sealed class MoreLessTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.MoreLess };

    public override TileData CreateData() => new MoreLessTileData();

    public override void ReadRow(TileDataController rows, TileData data)
    {
        // Without a row for the id, a fresh record keeps amount 0 and empty trigger names.
        if (data is not MoreLessTileData kind || rows.GetTileMoreLess(data.id) is not { } row)
            return;
        kind.isPositive = row.isPositiveVal;
        kind.amount = row.amountVal;
        kind.startLessTrigger = row.startLessTriggerVal;
        kind.startMoreTrigger = row.startMoreTriggerVal;
        kind.goToLessTrigger = row.goToLessTriggerVal;
        kind.goToMoreTrigger = row.goToMoreTriggerVal;
    }

    /// <summary>
    /// The amount stays on the entity, but losing this flag takes the tile out of the group whose
    /// signs are flipped.
    /// </summary>
    public override void ClearFlags(GameEntity tile) => tile.isMoreLessTile = false;

    public override void Apply(GameEntity tile, TileData data)
    {
        tile.isMoreLessTile = tile.isSpecialTile = true;
        // The amount carries its own sign; without a more-less record it is 0, which MarkText
        // shows as "+-".
        tile.ReplaceAmount((data as MoreLessTileData)?.amount ?? 0);
    }

    public override TileMark Mark => TileMark.Moves;

    public override EngineViewController? View(GameObject tileObject) => ViewOn<MoreLessGameTile>(tileObject);

    /// <summary>"+2" or "-2": the tile shows its sign ("+-" while it has no amount).</summary>
    public override string MarkText(int amount) => amount > 0 ? Signed('+', amount) : amount < 0 ? Signed('-', Math.Abs(amount)) : "+-";

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.Match)
        {
            group.Add(new MoreLessTileMatchSystem(contexts));
        }
        else if (slot == TileKindSlot.SpecialActions)
        {
            group.Add(new ChangeTileMoreLessAmountSystem(contexts));
        }
    }
}

/*
 * Ties the add-moves tile type to its record, its entity flags and its match system. ReadRow fills
 * the record's amount from the table row, Apply copies that amount onto the entity, and the system
 * added for the Match slot acts on tiles that carry the flag set here.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The add-moves tile: a matched one gives moves.</summary>
public sealed class AddMovesTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.AddMoves };

    public override TileData CreateData() => new AddMovesTileData();

    public override void ReadRow(TileDataController rows, TileData data)
    {
        // A record of another class, or an id without a row, is left as it is, so a new record
        // keeps an amount of 0.
        if (data is not AddMovesTileData kind || rows.GetTileAddMoves(data.id) is not { } row)
            return;
        kind.amount = row.amountVal;
    }

    public override void ClearFlags(GameEntity tile) => tile.isAddMovesTile = false;

    public override void Apply(GameEntity tile, TileData data)
    {
        tile.isAddMovesTile = tile.isSpecialTile = true;
        if (data is AddMovesTileData addMoves)
            tile.ReplaceAmount(addMoves.amount);
    }

    public override TileMark Mark => TileMark.Moves;

    /// <summary>"+2": the tile always adds.</summary>
    public override string MarkText(int amount) => Signed('+', Math.Abs(amount));

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.Match)
        {
            group.Add(new AddMovesTileMatchSystem(contexts));
        }
    }
}

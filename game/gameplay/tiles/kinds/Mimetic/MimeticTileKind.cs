/*
 * Sets up mimetic tiles with their record, flags, grey ball and the system that answers match
 * actions. The match delay is the one value taken from the row; it stays in the record and is
 * looked up when an action comes in.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The mimetic tile: matched beside a tile, it takes that tile's colour.</summary>
public sealed class MimeticTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.Mimetic };

    public override TileData CreateData() => new MimeticTileData();

    public override void ReadRow(TileDataController rows, TileData data) => ReadMimeticRow(rows, data);

    /// <summary>The mimetic row of either mimetic kind.</summary>
    internal static void ReadMimeticRow(TileDataController rows, TileData data)
    {
        // Without a mimetic record or a row for the id, the delay keeps its default of 1.
        if (data is MimeticTileData kind && rows.GetTileMimetic(data.id) is { } row)
            kind.matchDelay = row.matchDelayVal;
    }

    /// <summary>
    /// Apply also sets isSpecialTile, which is left as it is here.
    /// </summary>
    public override void ClearFlags(GameEntity tile) => tile.isMimeticTile = false;

    public override void Apply(GameEntity tile, TileData data) => tile.isMimeticTile = tile.isSpecialTile = true;

    public override TileMark Mark => TileMark.Unknown;

    public override string? BallName(TileColor color) => "ball_grey";

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.MatchActions)
        {
            group.Add(new MimeticTileMatchActionsSystem(contexts));
        }
    }
}

using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The second mimetic tile: its kind view turns it into the plain tile of the colour matched beside it.</summary>
public sealed class MimeticV2TileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.MimeticV2 };

    /// <summary>The first mimetic tile's record and row.</summary>
    public override TileData CreateData() => new MimeticTileData();

    public override void ReadRow(TileDataController rows, TileData data) => MimeticTileKind.ReadMimeticRow(rows, data);

    public override void ClearFlags(GameEntity tile) => tile.isMimeticV2Tile = false;

    public override void Apply(GameEntity tile, TileData data) => tile.isMimeticV2Tile = tile.isSpecialTile = true;

    public override TileMark Mark => TileMark.Unknown;

    public override string? BallName(TileColor color) => "ball_grey";

    public override EngineViewController? View(GameObject tileObject) => ViewOn<MimeticGameTile>(tileObject);

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.MatchActions)
        {
            group.Add(new MimeticV2TileNearbyMatchedSystem(contexts));
            group.Add(new MimeticV2TileMatchActionsSystem(contexts));
        }
    }
}

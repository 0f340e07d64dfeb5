using System.Numerics;

namespace Vantor.Korv;

/// <summary>Gameplay service over the boards of a level.</summary>
public interface IBoardService
{
    /// <summary>Null for an empty id; the board manager's cached record, else the data manager's.</summary>
    TileData? GetTileData(string? id);

    /// <summary>Creates a tile entity with its view for the tile id; null when the id has no record.</summary>
    GameEntity? CreateTileEntity(string? tileId, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData, bool applyPopulatingEffect, bool applyBoardPosition);

    /// <summary>A new list of the entities, nearest to <paramref name="source"/> first by their positions; ties keep their order.</summary>
    List<GameEntity> OrderEntitiesByDistance(List<GameEntity> entities, GameEntity source);

    /// <summary>The ids of the board's available tiles (multicolour ones only with <paramref name="useMulticolor"/>); null without the board.</summary>
    List<string>? GetBoardAvailableTilesIds(string? boardId, bool useMulticolor);

    /// <summary>A uniformly drawn record among the tiles that fit; null when none is left.</summary>
    TileData? GetRandomTileData(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds, List<string>? availableTiles, List<string>? excludingTiles, List<string>? multicolorConfigsData);

    /// <summary>The board's multicolour config of that id, or null.</summary>
    TileMulticolorConfigData? GetBoardSelectedMultiColorConfigFromId(string? boardId, string? id);
}

using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// Gameplay service over the boards of a level: creation of board, cell, layer and tile entities, the board
/// records of the current level, tile choice by spawn rule, the colours and tile ids in play and the tiles of a
/// board. Most operations hand on to the board manager. Main thread only.
/// </summary>
public interface IBoardService
{
    /// <summary>The board record of that id in the current level; null when absent.</summary>
    BoardData? GetCurrentBoardData(string? boardId);

    /// <summary>The new board entity, which takes the level's active (or next) board slot; null without data.</summary>
    GameEntity? CreateBoardEntity(BoardData? data, IViewController? viewController, IBoardController? boardController, bool isNextBoard);

    /// <summary>The distinct colours of the tiles in play, in the order first met.</summary>
    List<TileColor> GetBoardAvailableColors();

    /// <summary>The same, limited to the tiles below the active board's visible row.</summary>
    List<TileColor> GetBoardVisibleColors();

    /// <summary>The ids of the board's available tiles (multicolour ones only with <paramref name="useMulticolor"/>); null without the board.</summary>
    List<string>? GetBoardAvailableTilesIds(string? boardId, bool useMulticolor);

    /// <summary>A record drawn among the tiles that pass the filters; null when none is left.</summary>
    TileData? GetRandomTileData(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds,
        List<string>? availableTiles, List<string>? excludingTiles, List<TileMulticolorConfigData?>? multicolorConfigsData);

    GameEntity? CreateCellEntity(CellData? cellData, CellConfigData? cellConfigData, Vector2 boardPosition, string? boardId,
        bool applyBoardPosition, GameCell? viewObject);

    /// <summary>Places the cell at its grid point and stores its view in the board's grid.</summary>
    void RepositionCellEntity(GameEntity? boardEntity, GameEntity? cellEntity);

    /// <summary>Starts the fill of the level's active board (or its next board).</summary>
    void CreateGrid(BoardData? data, string? boardConfigurationId, bool isNextBoard, bool showExtraRows, bool activateCells, GameEntity? commandEntity);

    /// <summary>The layer entity of the record, with its view, made by the board manager's layer factory; null without a record.</summary>
    GameEntity? CreateLayerEntity(LayerData? layerData, Vector2 boardPosition, bool applyBoardPosition);

    /// <summary>The tile entity with its view for the record, made by the level's tile factory; null without a record.</summary>
    GameEntity? CreateTileEntity(TileData? tileData, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData,
        bool applyPopulatingEffect, bool applyBoardPosition);

    /// <summary>The same for a tile id: the record is looked up first; null when the id has no record.</summary>
    GameEntity? CreateTileEntity(string? tileId, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData,
        bool applyPopulatingEffect, bool applyBoardPosition);

    /// <summary>The ids that pass the tile filter, in record order; null without tile records.</summary>
    List<string>? GetTilesIds(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds);

    /// <summary>Null for an empty id; the board manager's cached record, else the data manager's.</summary>
    TileData? GetTileData(string? tileId);

    /// <summary>The number of tiles standing in cells, of every board.</summary>
    int GetBoardTilesAmount();

    /// <summary>The board entity of that id (never a destroyed one); null for an empty id.</summary>
    GameEntity? GetBoardEntity(string? boardId);

    /// <summary>The tiles standing in the cells of that board.</summary>
    List<GameEntity> GetBoardTiles(string? boardId);

    /// <summary>The same, limited by type and colour (Any matches every value, on either side).</summary>
    List<GameEntity> GetBoardTiles(string? boardId, TileType type, TileColor color);

    /// <summary>A tile view (not an entity) of the record at a world position under a parent; null, logged, when it cannot be made.</summary>
    GameTile? CreateGameTileAtPosition(TileData? tileData, Vector3 position, Platform.Core.Transform? parent);

    /// <summary>Gives the tile in the cell the look of another tile, keeping its layers.</summary>
    void SwitchTile(string? newTileId, GameEntity? cellEntity, bool replaceEntity, bool replaceControllers);

    void SetupMatchRuleConfig(string? matchConfigId, string? boardId);

    /// <summary>A tile chosen by the rule; lowers the rule's remaining occurrences when it is limited.</summary>
    TileData? GetSpawnRuleTileData(SpawnRuleData? rule, string? boardId, List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability);

    /// <summary>A new tile entity of that board chosen by the rule (the rule's remaining occurrences lowered when limited); null, logged, when none is left.</summary>
    GameEntity? ApplySpawnRule(SpawnRuleData? rule, string? boardId, string? layerConfigId, TileMulticolorConfigData? multicolorConfig,
        List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability);

    /// <summary>A colour list of at least two colours for a multicolour tile, or null; takes the tried configurations out of the list.</summary>
    List<TileColor>? GetTileColorConfiguration(List<TileMulticolorConfigData?>? configs);

    /// <summary>A new list, nearest to <paramref name="source"/> first by their positions; ties keep their order.</summary>
    List<GameEntity> OrderEntitiesByDistance(List<GameEntity>? entitiesToOrder, GameEntity source);

    /// <summary>The board's multicolour configuration of that id, or null.</summary>
    TileMulticolorConfigData? GetBoardSelectedMultiColorConfigFromId(string? boardId, string? id);
}

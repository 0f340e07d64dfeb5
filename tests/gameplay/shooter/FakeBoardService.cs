/*
 * Replaces the board service for shooter tests with answers that involve no randomness, so a test
 * can predict which ball is drawn. Colours, tile ids and spawn draws come from public fields that
 * a test may change or inspect. The remaining members either give a fixed empty answer or throw
 * NotSupportedException, which makes a shooter path that starts to depend on them fail at once.
 */
using System.Numerics;
using Vantor.Korv;

namespace Tests.gameplay.shooter;

/// <summary>
/// The board service as the shooter asks it: the colours in play, the board's tile ids, and a spawn draw that
/// gives the rule's first colour (Red when the rule names none) and records each rule it was asked for.
/// </summary>
internal sealed class FakeBoardService : IBoardService
{
    /// <summary>
    /// Can be edited or replaced during a test; the getters return copies, so a caller changing its
    /// result leaves this list alone.
    /// </summary>
    public List<TileColor> Colors = new() { TileColor.Red, TileColor.Blue };
    public List<string> AvailableTiles = new() { "TileRed", "TileBlue" };
    /// <summary>
    /// Holds the rule objects themselves, not copies: a maxOccurrences read here later shows the
    /// value after the draws.
    /// </summary>
    public readonly List<SpawnRuleData> Draws = new();

    public List<TileColor> GetBoardAvailableColors() => new(Colors);

    public List<string>? GetBoardAvailableTilesIds(string? boardId, bool useMulticolor) => new(AvailableTiles);

    /// <summary>
    /// The type follows from the end of the id: "TileRed" gives Normal, an id ending in "PU" gives
    /// ExplosivePU. The colour is not set, and a null or empty id gives null.
    /// </summary>
    public TileData? GetTileData(string? tileId) =>
        string.IsNullOrEmpty(tileId) ? null : new TileData { id = tileId, type = tileId.EndsWith("PU") ? TileType.ExplosivePU : TileType.Normal };

    /// <summary>
    /// Depends on the rule alone; board id, available tiles and probabilities are ignored. A null
    /// rule returns null and is not recorded.
    /// </summary>
    public TileData? GetSpawnRuleTileData(SpawnRuleData? rule, string? boardId, List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability)
    {
        if (rule is null)
            return null;
        Draws.Add(rule);
        // Counts down in the caller's own rule: 2 becomes 1, then 0. At 0 it stays there and the
        // draw still returns a tile.
        if (rule.maxOccurrences > 0)
            rule.maxOccurrences--;
        // Only the first colour counts: Blue then Red gives "TileBlue", while Any then Blue gives
        // "TileRed", as does a null or empty list.
        var color = rule.tileColors is { Count: > 0 } colors && colors[0] != TileColor.Any ? colors[0] : TileColor.Red;
        return new TileData { id = "Tile" + color, color = color, type = TileType.Normal };
    }

    /// <summary>
    /// Same source as the available colours, so visible and available never differ in this fake.
    /// </summary>
    public List<TileColor> GetBoardVisibleColors() => new(Colors);
    public GameEntity? CreateLayerEntity(LayerData? layerData, Vector2 boardPosition, bool applyBoardPosition) => throw new NotSupportedException();
    public GameEntity? ApplySpawnRule(SpawnRuleData? rule, string? boardId, string? layerConfigId, TileMulticolorConfigData? multicolorConfig, List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability) => throw new NotSupportedException();
    public BoardData? GetCurrentBoardData(string? boardId) => null;
    public GameTile? CreateGameTileAtPosition(TileData? tileData, Vector3 position, global::Platform.Core.Transform? parent) => throw new NotSupportedException();
    public void SwitchTile(string? newTileId, GameEntity? cellEntity, bool replaceEntity, bool replaceControllers) => throw new NotSupportedException();
    public GameEntity? CreateBoardEntity(BoardData? data, IViewController? viewController, IBoardController? boardController, bool isNextBoard) => throw new NotSupportedException();
    public TileData? GetRandomTileData(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds, List<string>? availableTiles, List<string>? excludingTiles, List<TileMulticolorConfigData?>? multicolorConfigsData) => throw new NotSupportedException();
    public GameEntity? CreateCellEntity(CellData? cellData, CellConfigData? cellConfigData, Vector2 boardPosition, string? boardId, bool applyBoardPosition, GameCell? viewObject) => throw new NotSupportedException();
    public void RepositionCellEntity(GameEntity? boardEntity, GameEntity? cellEntity) => throw new NotSupportedException();
    public void CreateGrid(BoardData? data, string? boardConfigurationId, bool isNextBoard, bool showExtraRows, bool activateCells, GameEntity? commandEntity) => throw new NotSupportedException();
    public GameEntity? CreateTileEntity(string? tileId, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData, bool applyPopulatingEffect, bool applyBoardPosition) => throw new NotSupportedException();
    public GameEntity? CreateTileEntity(TileData? tileData, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData, bool applyPopulatingEffect, bool applyBoardPosition) => throw new NotSupportedException();
    public List<string>? GetTilesIds(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds) => throw new NotSupportedException();
    public int GetBoardTilesAmount() => 0;
    public GameEntity? GetBoardEntity(string? boardId) => null;
    public List<GameEntity> GetBoardTiles(string? boardId) => new();
    public List<GameEntity> GetBoardTiles(string? boardId, TileType type, TileColor color) => new();
    public void SetupMatchRuleConfig(string? matchConfigId, string? boardId) => throw new NotSupportedException();
    public List<TileColor>? GetTileColorConfiguration(List<TileMulticolorConfigData?>? configs) => null;
    /// <summary>
    /// Keeps the order it was given and ignores the source; the result is a new list, empty for
    /// null.
    /// </summary>
    public List<GameEntity> OrderEntitiesByDistance(List<GameEntity>? entitiesToOrder, GameEntity source) => new(entitiesToOrder ?? new());
    public TileMulticolorConfigData? GetBoardSelectedMultiColorConfigFromId(string? boardId, string? id) => null;
}

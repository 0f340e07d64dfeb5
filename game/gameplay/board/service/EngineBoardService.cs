/*
 * Answers board questions from three sources: the board manager instance, two entity groups set up
 * in the constructor, and the level component of the Game context. CreateBoardEntity has to come
 * before CreateGrid, as it puts the new board into the level's active or next slot, from which
 * CreateGrid takes the board to populate. RepositionCellEntity brings a cell's entity position,
 * its view and the board's grid entry into step. Queries passed to a missing manager return null
 * or an empty list instead of throwing.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The board service of a level: hands most questions on to the board manager and adds the entity-level work
/// (the board entity and its slot in the level, placing cells on their board, spawn-rule bookkeeping, tile
/// filtering and the distance order). Main thread only.
/// </summary>
public partial class EngineBoardService : IBoardService
{
    private const string LOG_PREFIX = "[EngineBoardService] ";

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _tileGroup;
    private readonly IGroup<GameEntity> _boardGroup;
    private GameBoard? _lastBoard;

    public EngineBoardService(Contexts contexts)
    {
        _contexts = contexts;
        // A tile is in this group only while it has all three components, so one that loses
        // Attached drops out of the counts and lists below.
        _tileGroup = contexts.game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Tile, GameMatcher.Attached, GameMatcher.BoardElement));
        // Leaving out Destroyed keeps GetBoardEntity from returning a board that is already marked
        // for removal but still has its Board component.
        _boardGroup = contexts.game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Board).NoneOf(GameMatcher.Destroyed));
    }

    /// <summary>
    /// Read anew at each use and not cached, so the service can be constructed before the manager
    /// exists.
    /// </summary>
    private static BoardManagerImpl? Manager => BoardManager.instance;

    public BoardData? GetCurrentBoardData(string? boardId) => Manager?.GetCurrentBoardData(boardId);

    /// <summary>
    /// Only null data gives a null result. When no view can be made, the error is logged and the
    /// entity is still completed, stored in the level and returned, so a caller that needs the view
    /// must check hasView.
    /// </summary>
    public GameEntity? CreateBoardEntity(BoardData? data, IViewController? viewController, IBoardController? boardController, bool isNextBoard)
    {
        if (data == null)
            return null;
        var game = _contexts.game;
        var board = game.CreateEntity();
        if (viewController != null)
        {
            AttachView(board, viewController);
            // A controller passed by the caller wins; otherwise the GameBoard on the view's own
            // object takes the role.
            boardController ??= (viewController as Platform.Core.Component)?.GameObject.GetComponent<GameBoard>();
        }
        else
        {
            var gameBoard = Manager?.GetNewGameBoard(false);
            _lastBoard = gameBoard;
            if (gameBoard != null)
            {
                var view = gameBoard.GameObject.GetComponent<EngineViewController>();
                if (view != null)
                {
                    AttachView(board, view);
                    boardController ??= gameBoard;
                }
                else
                    Debug.LogError(LOG_PREFIX + "Null IViewController");
            }
            else
            {
                Debug.LogError(LOG_PREFIX + "Unable to create a new board");
                Debug.LogError(LOG_PREFIX + "Null IViewController");
            }
        }
        // The grid and the visible row below are read from the config, so missing data gets a
        // default one instead of failing there.
        var config = data.config ?? new BoardConfigData();
        board.AddBoard(boardController!, data.boardId ?? "", config);
        board.AddBoardSpawnSetting(data.spawnSettings!);
        board.AddGrid(config.RealRows, config.columns);
        board.AddCurrentVisibleRow(config.RealRows);
        board.AddPosition(Vector3.Zero);
        // Without a level the board is returned but put in no slot, and CreateGrid cannot reach
        // it.
        if (game.hasLevel)
        {
            var level = game.level;
            // ReplaceLevel sets all its values at once, so the slot that is not meant must be
            // passed back unchanged: a next board keeps the active one, and an active board keeps
            // the next one. The board that leaves a slot is not destroyed here.
            if (isNextBoard)
                game.levelEntity.ReplaceLevel(level.levelId, level.boardIds, level.activeBoardEntity, board);
            else
                game.levelEntity.ReplaceLevel(level.levelId, level.boardIds, board, level.nextBoardEntity);
        }
        return board;
    }

    private void AttachView(GameEntity entity, IViewController view)
    {
        // The View component is added first, so the entity already has its view when
        // InitializeView runs. Board, Grid and Position are added only after this call, so
        // initialisation cannot rely on them.
        entity.AddView(view);
        view.InitializeView(_contexts, entity);
    }

    /// <summary>
    /// The two colour queries turn a missing result into an empty list, so callers can loop without
    /// a check; the tile id queries can return null.
    /// </summary>
    public List<TileColor> GetBoardAvailableColors() => Manager?.GetBoardAvailableColors() ?? new List<TileColor>();

    public List<TileColor> GetBoardVisibleColors() => Manager?.GetBoardVisibleColors() ?? new List<TileColor>();

    public List<string>? GetBoardAvailableTilesIds(string? boardId, bool useMulticolor) =>
        Manager?.GetBoardAvailableTilesIds(boardId, useMulticolor, false);

    /// <summary>
    /// This path passes no tile probabilities. GetSpawnRuleTileData does pass them, and in turn
    /// gives no exclusions and no multicolour configs.
    /// </summary>
    public TileData? GetRandomTileData(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds,
        List<string>? availableTiles, List<string>? excludingTiles, List<TileMulticolorConfigData?>? multicolorConfigsData) =>
        Manager?.GetRandomTileData(tileTypes, tileColors, tileIds, availableTiles, excludingTiles, null, multicolorConfigsData);

    public GameEntity? CreateCellEntity(CellData? cellData, CellConfigData? cellConfigData, Vector2 boardPosition, string? boardId,
        bool applyBoardPosition, GameCell? viewObject) =>
        Manager?.GetNewGameCellEntity(cellData, cellConfigData, boardPosition, boardId, null);

    /// <summary>
    /// Works from the cell's grid point, so BoardPosition must be up to date before the call.
    /// Without it, or when the board's controller is not a GameBoard with a map, nothing is
    /// changed.
    /// </summary>
    public void RepositionCellEntity(GameEntity? boardEntity, GameEntity? cellEntity)
    {
        if (boardEntity == null || cellEntity == null || !cellEntity.hasBoardPosition)
            return;
        if (!boardEntity.hasBoard || boardEntity.board.instance is not GameBoard board || board.map == null)
            return;
        var point = cellEntity.boardPosition.value;
        var local = board.map.GridToWorld(new Vector3(point.X, point.Y, 0f));
        var origin = boardEntity.hasPosition ? boardEntity.position.value : Vector3.Zero;
        // The entity holds a world position and the view a local one: with the board at (10, 0, 0)
        // and a grid point at (2, 3, 0), the entity gets (12, 3, 0) and the view (2, 3, 0). The
        // entity is moved even when the cell has no view.
        cellEntity.ReplacePosition(origin + local);
        var cell = (cellEntity.hasView ? cellEntity.view.instance as Platform.Core.Component : null)?.GameObject.GetComponent<GameCell>();
        if (cell == null)
            return;
        // The cell view hangs under the board view, so its local position is the grid point's place on the board.
        cell.Transform.LocalPosition = local;
        // Indexed by X, then Y. The casts drop any fraction, so 2.9 lands in slot 2, and the point
        // must lie inside the grid.
        if (board.grid != null)
            board.grid[(int)point.X, (int)point.Y] = cell;
    }

    public void CreateGrid(BoardData? data, string? boardConfigurationId, bool isNextBoard, bool showExtraRows, bool activateCells, GameEntity? commandEntity)
    {
        var game = _contexts.game;
        if (!game.hasLevel)
            return;
        // An empty slot, or a board without a controller, ends the call silently, so
        // CreateBoardEntity must have run with the same isNextBoard value.
        var board = isNextBoard ? game.level.nextBoardEntity : game.level.activeBoardEntity;
        if (board == null || !board.hasBoard || board.board.instance == null)
            return;
        board.board.instance.Populate(data, boardConfigurationId, out _, isNextBoard, showExtraRows, activateCells, commandEntity);
    }

    public TileData? GetTileData(string? tileId) => Manager?.GetTileData(tileId);

    public List<string>? GetTilesIds(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds) =>
        Manager?.GetTilesIds(tileTypes, tileColors, tileIds, false);

    /// <summary>
    /// Counts the tiles of all boards together; use GetBoardTiles for a single one.
    /// </summary>
    public int GetBoardTilesAmount() => _tileGroup.count;

    public GameEntity? GetBoardEntity(string? boardId)
    {
        // A board that was created without an id can therefore not be found here.
        if (string.IsNullOrEmpty(boardId))
            return null;
        foreach (var board in _boardGroup)
            if (board.board.boardId == boardId)
                return board;
        return null;
    }

    public List<GameEntity> GetBoardTiles(string? boardId)
    {
        // A fresh list, so a caller may destroy or detach tiles while walking it without
        // disturbing the group.
        var result = new List<GameEntity>();
        foreach (var tile in _tileGroup)
            if (tile.hasBoardId && tile.boardId.value == boardId)
                result.Add(tile);
        return result;
    }

    public List<GameEntity> GetBoardTiles(string? boardId, TileType type, TileColor color)
    {
        var result = new List<GameEntity>();
        foreach (var tile in _tileGroup)
        {
            if (!tile.hasBoardId || tile.boardId.value != boardId || !tile.hasTile)
                continue;
            var t = tile.tile;
            // Any matches from either side: a tile of colour Any is returned whichever colour is
            // asked for, and asking for Any accepts every tile colour. Type and colour must both
            // pass.
            bool typeMatches = t.type == type || t.type == TileType.Any || type == TileType.Any;
            bool colorMatches = t.color == color || t.color == TileColor.Any || color == TileColor.Any;
            if (typeMatches && colorMatches)
                result.Add(tile);
        }
        return result;
    }

    public TileMulticolorConfigData? GetBoardSelectedMultiColorConfigFromId(string? boardId, string? id) =>
        Manager?.GetBoardSelectedMultiColorConfigFromId(boardId, id);

    public List<TileColor>? GetTileColorConfiguration(List<TileMulticolorConfigData?>? configs) =>
        Manager?.GetTileColorConfiguration(configs);

    /// <summary>The entities nearest first (ties keep their order). A cell may still link a tile destroyed
    /// earlier in the frame: entities without a position are left out, as nothing can reach them; a source
    /// without one leaves the order as it was.</summary>
    public List<GameEntity> OrderEntitiesByDistance(List<GameEntity>? entitiesToOrder, GameEntity source)
    {
        var result = new List<GameEntity>();
        if (entitiesToOrder == null)
            return result;
        if (source == null || !source.hasPosition)
        {
            result.AddRange(entitiesToOrder.Where(e => e != null && e.hasPosition));
            return result;
        }
        var from = source.position.value;
        // Runs parallel to result, index for index, so both lists must get each insert at the same
        // place.
        var distances = new List<float>();
        foreach (var entity in entitiesToOrder)
        {
            if (entity == null || !entity.hasPosition)
                continue;
            float distance = Vector3.Distance(entity.position.value, from);
            // Finds the first entry that is strictly farther, which puts equal distances behind
            // the earlier ones. With 1, 3, 3 in the list, a 2 goes in at index 1, while another 3
            // finds nothing and is appended.
            int at = distances.FindIndex(d => d > distance);
            if (at < 0)
            {
                result.Add(entity);
                distances.Add(distance);
            }
            else
            {
                result.Insert(at, entity);
                distances.Insert(at, distance);
            }
        }
        return result;
    }
}

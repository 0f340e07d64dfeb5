using Platform.Ecs;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// The board's manager: the factories of board and cell objects, the cache of tile records, and the board-wide
/// questions that need both the level's board records and the live entities. Main thread only.
/// </summary>
public partial class BoardManagerImpl : Manager
{
    private const string LOG_PREFIX = "[BoardManagerImpl] ";

    public BoardFactory? boardFactory;
    public CellFactory? cellFactory;
    public LayerFactory? layerFactory;

    /// <summary>The layer factory under the manager's object, made and initialised on first use.</summary>
    public LayerFactory LayerFactory
    {
        get
        {
            if (layerFactory == null)
            {
                layerFactory = FindOrAdd<LayerFactory>();
                layerFactory.Init(false);
            }
            return layerFactory;
        }
    }

    /// <summary>Tile records by id in record order, built on first need and kept for the manager's lifetime.</summary>
    private Dictionary<string, TileData>? allTiles;
    private IGroup<GameEntity>? _tileGroup;
    private IGroup<GameEntity>? _winConditionGroup;

    /// <summary>Where the current level's id and board records come from instead of the level manager (tools and tests).</summary>
    private Func<(string LevelId, IReadOnlyList<BoardData?>? Boards)?>? _currentLevel;

    private static GameContext Game => Contexts.sharedInstance.game;

    protected override void LoadControllers()
    {
        boardFactory = FindOrAdd<BoardFactory>();
        cellFactory = FindOrAdd<CellFactory>();
        tileFactory = FindOrAdd<TileFactory>();
        bossFactory = FindOrAdd<BossFactory>();
        layerFactory = FindOrAdd<LayerFactory>();
        _tileGroup = Game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Tile, GameMatcher.Attached, GameMatcher.BoardElement, GameMatcher.Active));
        _winConditionGroup = Game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.WinCondition, GameMatcher.Active));
    }

    protected override void InitControllers()
    {
        // The shared random source is seeded by the host (the --seed option or the start time), so a seeded run
        // replays the same boards.
        if (boardFactory != null) boardFactory.Init(true);
        else Debug.LogError(LOG_PREFIX + "Unable to find BoardFactory");
        if (cellFactory != null) cellFactory.Init(true);
        else Debug.LogError(LOG_PREFIX + "Unable to find CellFactory");
        if (tileFactory != null) tileFactory.Init(true);
        else Debug.LogError(LOG_PREFIX + "Unable to find TileFactory");
        if (bossFactory != null) bossFactory.Init(true);
        else Debug.LogError(LOG_PREFIX + "Unable to find BossFactory");
        if (layerFactory != null) layerFactory.Init(true);
        else Debug.LogError(LOG_PREFIX + "Unable to find LayerFactory");
    }

    private T FindOrAdd<T>() where T : Platform.Core.Component, new() =>
        GameObject.GetComponentInChildren<T>(true) ?? GameObject.AddComponent<T>();

    private IGroup<GameEntity> TileGroup =>
        _tileGroup ??= Game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Tile, GameMatcher.Attached, GameMatcher.BoardElement, GameMatcher.Active));

    private IGroup<GameEntity> WinConditionGroup =>
        _winConditionGroup ??= Game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.WinCondition, GameMatcher.Active));

    /// <summary>Tells the manager where the current level's id and board records come from; null: the level manager's current level.</summary>
    public void SetCurrentLevelSource(Func<(string LevelId, IReadOnlyList<BoardData?>? Boards)?>? source) => _currentLevel = source;

    private (string LevelId, IReadOnlyList<BoardData?>? Boards)? CurrentLevel()
    {
        if (_currentLevel != null)
            return _currentLevel();
        var level = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelJson();
        return level == null ? null : (level.id ?? "", level.boardDataList);
    }

    public CellData? GetCellData(string? cellId) => string.IsNullOrEmpty(cellId) ? null : DataManager.instance?.GetCellData(cellId);

    public MatchConfigData? GetMatchConfigData(string? id) => string.IsNullOrEmpty(id) ? null : DataManager.instance?.GetMatchConfigData(id);

    public List<MatchRuleData> GetMatchRules(string? configId) => GetMatchRules(GetMatchConfigData(configId));

    public List<MatchRuleData> GetMatchRules(MatchConfigData? config)
    {
        var result = new List<MatchRuleData>();
        if (config?.matchRules == null)
            return result;
        foreach (var ruleId in config.matchRules)
        {
            var rule = string.IsNullOrEmpty(ruleId) ? null : DataManager.instance?.GetMatchRuleData(ruleId);
            if (rule != null)
                result.Add(rule);
        }
        return result;
    }

    /// <summary>One match-rule entity of that board for every rule of the configuration, in order.</summary>
    public void SetupMatchRuleConfig(string? configId, string? boardId)
    {
        foreach (var rule in GetMatchRules(GetMatchConfigData(configId)))
            Game.CreateMatchRule(rule, boardId ?? "");
    }

    public GameBoard? GetNewGameBoard(bool editorMode) => boardFactory?.CreateGameObject(editorMode);

    /// <summary>The board factory's entity for a board record and its scene object (no caller in play).</summary>
    public GameEntity? GetNewGameBoardEntity(BoardData? data, Platform.Core.GameObject? sceneObject) => boardFactory?.CreateGameEntity(data, sceneObject);

    public GameLayer? GetNewGameLayer(string? layerId) => string.IsNullOrEmpty(layerId) ? null : LayerFactory.CreateGameObject(layerId);

    public GameEntity? GetNewGameLayerEntity(LayerData? layerData, System.Numerics.Vector2 boardPosition, bool applyBoardPosition) =>
        LayerFactory.CreateGameEntity(layerData, boardPosition, applyBoardPosition);

    public void SetUpGameBoard(GameBoard? board, BoardData? data)
    {
        if (board != null && data != null)
            boardFactory?.SetupGameObject(board, data);
    }

    public GameCell? GetNewGameCell(CellData? cellData) => cellFactory?.CreateGameObject(cellData);

    /// <summary>The cell factory's new cell object for a cell id; null for an unknown id or without a factory.</summary>
    public GameCell? GetNewGameCell(string? cellId) => string.IsNullOrEmpty(cellId) ? null : cellFactory?.CreateGameObject(cellId);

    public GameEntity? GetNewGameCellEntity(CellData? cellData, CellConfigData? cellConfig, System.Numerics.Vector2 position,
        string? boardId, GameCell? viewObject) => cellFactory?.CreateGameEntity(cellData, cellConfig, position, boardId, viewObject);
}

/*
 * Sets up the level and current-board entities in the shared Game context and answers questions
 * about level data. Data look-ups go to the level manager, while conditions are built by
 * ConditionFactory. CreateLevel combines the level's own configuration with remote overrides.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The level service over the shared Game context and the level manager.</summary>
public sealed class EngineLevelService : ILevelService
{
    private readonly Contexts _contexts;
    private readonly GameContext _game;
    /// <summary>
    /// Matches entities that have both components, so a win condition that is not active is left
    /// out.
    /// </summary>
    private readonly IGroup<GameEntity> _activeWinConditions;

    public EngineLevelService(Contexts contexts)
    {
        _contexts = contexts;
        _game = contexts.game;
        _activeWinConditions = _game.GetGroup(GameMatcher.AllOf(GameMatcher.WinCondition, GameMatcher.Active));
    }

    /// <summary>
    /// Looked up at every call; without a manager the look-ups return null, the current level id is
    /// empty and setting the level does nothing.
    /// </summary>
    private static LevelManagerImpl? Levels => Singleton<LevelManagerImpl>.instance;

    public GameEntity? CreateLevel(LevelJson data, IViewController view)
    {
        // The manager's board ids come first; if it has none, they are taken from the level data.
        // A null board becomes an empty id to keep positions: boards a, null, c give "a", "", "c".
        var boardIds = Levels?.GetLevelBoardsId(data.id) is { Count: > 0 } known
            ? known
            : data.boardDataList.Select(b => b?.boardId ?? "").ToList();
        _game.ReplaceLevel(data.id, boardIds, null!, null!);
        var entity = _game.levelEntity;
        entity.ReplaceView(view);
        entity.ReplacePosition(System.Numerics.Vector3.Zero);
        var config = data.levelConfig ?? new LevelConfig();
        // The remote configuration may give the level other conditions (a list naming an unknown one is refused whole).
        var remote = Singleton<Vantor.Taliq.RemoteConfigManagerImpl>.instance;
        // Win and lose lists are overridden separately, each as a whole; only a null remote list
        // falls back to the level's own.
        var wins = remote?.GetRemoteWinConditionLevelsConfig(data.id) ?? config.winConditions;
        var loses = remote?.GetRemoteLoseConditionLevelsConfig(data.id) ?? config.loseConditions;
        entity.ReplaceLevelConfig(config.stageId, config.characterId, config.shooterId, config.matchConfigId, config.totalMoves,
            config.shooterPosition, config.stagePosition, wins, loses, config.powerUps,
            config.rechargablePowerUp);
        return entity;
    }

    public GameEntity CreateCurrentLevelBoard(string currentBoardId)
    {
        _game.ReplaceCurrentLevelBoard(currentBoardId);
        return _game.currentLevelBoardEntity;
    }

    public GameEntity? CreateWinCondition(WinConditionData? data, int amount, string boardId, bool isActive) =>
        ConditionFactory.CreateWinCondition(_game, data, amount, boardId, isActive);

    public GameEntity? CreateLoseCondition(LoseConditionData? data, int amount) =>
        ConditionFactory.CreateLoseCondition(_game, data, amount);

    public GameEntity? GetNewLevelEntity(LevelJson level) => Levels?.GetNewLevelEntity(level, null);

    public LevelJson? GetLevelJson(string levelId) => Levels?.GetLevelJson(levelId, false);

    public LevelJson? GetCurrentLevelJson() => Levels?.GetCurrentLevelJson();

    public string GetCurrentLevelId() => Levels?.GetCurrentLevelId() ?? "";

    public void SetCurrentLevelJson(LevelJson? level) => Levels?.SetCurrentLevelJson(level);

    public WinConditionData? GetWinConditionData(string id) => Levels?.GetWinConditionData(id);

    public LoseConditionData? GetLoseConditionData(string id) => Levels?.GetLoseConditionData(id);

    public List<WinConditionData> GetCurrentLevelActiveWinConditions()
    {
        var found = new List<WinConditionData>();
        // Conditions with an empty id or no data are skipped, so the result can be shorter than
        // the group.
        foreach (var entity in _activeWinConditions.GetEntities())
            if (!string.IsNullOrEmpty(entity.winCondition.id) && GetWinConditionData(entity.winCondition.id) is { } data)
                found.Add(data);
        return found;
    }
}

/*
 * Answers questions about levels for the rest of the game, drawing on three sources: the parsed
 * level texts, the level rows of the game data, and the map and player managers. Missing data
 * gives an empty list, an empty string, null or false rather than an exception. Queries on the
 * current level read the running copy, while those taking an id may load and cache that level's
 * text.
 */
using Vantor.Taliq;

namespace Vantor.Korv;

public partial class LevelManagerImpl
{
    public List<LevelWinConditionData> GetCurrentLevelWinConditions() =>
        currentLevel?.levelConfig?.winConditions is { } list ? new(list) : new();

    public List<LevelWinConditionData> GetLevelWinConditions(string levelId)
    {
        // The level in play is answered from its own run copy, not from the cached level that the
        // copy was made from.
        if (currentLevel is not null && currentLevel.id == levelId)
            return GetCurrentLevelWinConditions();
        // A refused or missing level gives an empty list, and a first request reads and checks the
        // text.
        return GetLevelJson(levelId, false)?.levelConfig?.winConditions is { } list ? new(list) : new();
    }

    public List<string> GetCurrentLevelPowerUps() => currentLevel?.levelConfig?.powerUps is { } list ? new(list) : new();

    public LevelData? GetCurrentLevelData() => currentLevel is { id.Length: > 0 } ? GetLevelData(currentLevel.id) : null;

    public string GetNextLevelId(string levelId)
    {
        var map = Singleton<MapManagerImpl>.instance;
        // Looks only within the current map; after its last level there is no next one, so the
        // current level's id is returned instead.
        string next = map?.GetNextLevel(map.GetCurrentMapId() ?? "", levelId)?.levelId ?? "";
        return next.Length > 0 ? next : GetCurrentLevelId();
    }

    public string GetCurrentLevelCharacterId() => currentLevel?.levelConfig?.characterId ?? "";

    public List<string> GetLevelBoardsId(string levelId)
    {
        var boards = GetLevelJson(levelId, false)?.boardDataList;
        // A null board becomes an empty id, so positions in the result still match the play order.
        return boards is null ? new() : boards.Select(b => b?.boardId ?? "").ToList();
    }

    /// <summary>True only when the player's record of the level says it was completed (a lost play does not count).</summary>
    public bool IsLevelCompleted(string levelId)
    {
        if (string.IsNullOrEmpty(levelId))
            return false;
        // Comparing with true turns a missing player manager or level list into false.
        return PlayerManager.instance?.GetCurrentPlayerLevels()
            ?.Any(l => l is not null && l.levelId == levelId && l.timesPlayed > 0 && l.isCompleted) == true;
    }

    public List<RecipeData> GetCurrentLevelRecipes() => currentLevel is null ? new() : GetLevelRecipes(currentLevel.id);

    public List<RecipeData> GetLevelRecipes(string levelid) =>
        GetLevelData(levelid)?.recipesList is { } list ? new(list) : new();

    public bool isLastLevelCompleted()
    {
        var last = PlayerManager.instance?.GetLastCurrentPlayerLevelDataCompleted();
        var lastOfMap = Singleton<MapManagerImpl>.instance?.GetLastLevel(MapManagerImpl.DEFAULT_MAP);
        // Both sides must exist, so an empty default map never counts as finished.
        return last is { isCompleted: true } && lastOfMap is not null && last.levelId == lastOfMap.levelId;
    }

    public bool isDifficultLevel(string level, string currentMapId) =>
        Singleton<MapManagerImpl>.instance?.GetMapLevelDifficulty(level, currentMapId) == 1;

    public GameLevel? GetNewGameLevel() => levelFactory != null ? levelFactory.CreateGameObject() : null;

    public GameEntity? GetNewLevelEntity(LevelJson? data, GameLevel? go) => levelFactory != null ? levelFactory.CreateGameEntity(data, go) : null;

    public void SetUpGameLevel(GameLevel? level, LevelJson? data)
    {
        if (levelFactory != null && level != null && data is not null)
            levelFactory.SetupGameObject(level, data);
    }
}

namespace Vantor.Korv;

/// <summary>Gameplay service over the running level: the level entity, its conditions and the level manager's level records.</summary>
public interface ILevelService
{
    /// <summary>Makes the level entity for the level and its view; none when it cannot.</summary>
    GameEntity? CreateLevel(LevelJson data, IViewController view);

    GameEntity CreateCurrentLevelBoard(string currentBoardId);

    /// <summary>A win-condition entity of the record; none when there is no record.</summary>
    GameEntity? CreateWinCondition(WinConditionData? data, int amount, string boardId, bool isActive);

    /// <summary>A lose-condition entity of the record; none when there is no record.</summary>
    GameEntity? CreateLoseCondition(LoseConditionData? data, int amount);

    GameEntity? GetNewLevelEntity(LevelJson level);

    LevelJson? GetLevelJson(string levelId);

    LevelJson? GetCurrentLevelJson();

    string GetCurrentLevelId();

    void SetCurrentLevelJson(LevelJson? level);

    WinConditionData? GetWinConditionData(string id);

    LoseConditionData? GetLoseConditionData(string id);

    /// <summary>The records of the active win conditions in play (completed ones included).</summary>
    List<WinConditionData> GetCurrentLevelActiveWinConditions();
}

using System.Globalization;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// One place to look up the three kinds of mission definitions: meta missions, star missions (the star track) and
/// level missions (one per level, naming the recipe it unlocks); it chooses the star mission the player is on and
/// links recipes to the level missions that unlock them. The menu and level game modes initialise it (forced);
/// every look-up that needs the lists loads them itself. Main thread only.
/// </summary>
public class MissionManagerImpl : Common.Manager
{
    public List<MetaMissionData>? metaMissions;
    public List<MissionStarData>? starMissions;
    public List<MissionLevelData>? levelMissions;

    protected static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        initMissionsData();
    }

    public void initMissionsData()
    {
        if (metaMissions is { Count: > 0 } && starMissions is { Count: > 0 } && levelMissions is { Count: > 0 })
            return;
        var data = Data;
        metaMissions = data?.GetMissionsData()?.Where(m => m is not null).Select(m => m!).ToList();
        starMissions = data?.GetStarMissionsData()?.Where(m => m is not null).Select(m => m!).ToList();
        levelMissions = data?.GetLevelMissionsData()?.Where(m => m is not null).Select(m => m!).ToList();
    }

    public List<MetaMissionData>? GetAllMetaMissionsData()
    {
        initMissionsData();
        return metaMissions is { Count: > 0 } ? metaMissions : null;
    }

    public List<MissionStarData>? GetAllStarMissionData()
    {
        initMissionsData();
        return starMissions is { Count: > 0 } ? starMissions : null;
    }

    public List<MissionLevelData>? GetAllLevelMissions()
    {
        initMissionsData();
        return levelMissions is { Count: > 0 } ? levelMissions : null;
    }

    public MetaMissionData? GetMetaMissionData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetMissionData(id);

    public MissionStarData? GetStarMissionData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetStarMissionData(id);

    /// <summary>The player's current star mission while it may still be played, else the first star mission of the index.</summary>
    public MissionStarData? GetStarMissionData(int index)
    {
        initMissionsData();
        var players = PlayerManager.instance;
        var current = players?.GetPlayerCurrentStarMission(players.currentPlayerId);
        if (current is not null && GetStarMissionData(current.missionId) is { } definition
            && (definition.repetitions == -1 || current.timesPlayed < definition.repetitions))
            return definition;
        return starMissions?.FirstOrDefault(m => m.index == index);
    }

    public MissionStarData? GetFirstStarMissionData() => GetAllStarMissionData()?.FirstOrDefault(m => m.index == 0);

    public MissionLevelData? GetLevelMissionData(string levelId) => string.IsNullOrEmpty(levelId) ? null : Data?.GetLevelMissionData(levelId);

    /// <summary>The first level mission of the index.</summary>
    public MissionLevelData? GetLevelMissionData(int index) => GetAllLevelMissions()?.FirstOrDefault(m => m.index == index);

    public MissionLevelData? GetFirstLevelMissionData() => GetLevelMissionData(0);

    /// <summary>The last level mission of the index.</summary>
    public MissionLevelData? GetIndexMissionData(int index) => GetAllLevelMissions()?.LastOrDefault(m => m.index == index);

    /// <summary>The number of the level after the one whose mission unlocks the recipe (the last such mission), as
    /// text; empty without a recipe, a match or a level whose name is a whole number.</summary>
    public string GetLevelFromRecipe(string recipeId)
    {
        if (string.IsNullOrEmpty(recipeId))
            return "";
        if (levelMissions is not { Count: > 0 })
            levelMissions = Data?.GetLevelMissionsData()?.Where(m => m is not null).Select(m => m!).ToList();
        if (levelMissions is not { Count: > 0 })
            return "";
        var levels = Singleton<LevelManagerImpl>.instance;
        string result = "";
        foreach (var mission in levelMissions)
        {
            if (string.IsNullOrEmpty(mission.unlockedRecipeId) || mission.unlockedRecipeId != recipeId)
                continue;
            string name = levels?.GetLevelName(mission.id) ?? Data?.GetLevelData(mission.id)?.gameName ?? "";
            // A level name that is not a whole number gives no level after it.
            result = int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
                ? (number + 1).ToString(CultureInfo.InvariantCulture)
                : "";
        }
        return result;
    }

    public MissionLevelData? GetMissionDataFromRecipe(string recipeId) =>
        string.IsNullOrEmpty(recipeId) ? null
            : GetAllLevelMissions()?.LastOrDefault(m => !string.IsNullOrEmpty(m.unlockedRecipeId) && m.unlockedRecipeId == recipeId);
}

using System.Globalization;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Which level unlocks a recipe: the level mission whose unlocked recipe it is. The recipe comes with the win of that
/// level, so it is ready from the level after it, and that is the level the player is told of. A level's number is
/// its name; a level whose name is not a number ("Level 72") counts by its place on the main map, as the map's
/// buttons do. Main thread only.
/// </summary>
public static class RecipeUnlocks
{
    /// <summary>The number of the level whose mission unlocks the recipe, -1 when none does or the level has neither
    /// a number for a name nor a place on the main map (logged).</summary>
    public static int LevelIndexToUnlock(string recipeId)
    {
        var mission = Singleton<MissionManagerImpl>.instance?.GetMissionDataFromRecipe(recipeId);
        if (mission is null)
            return -1;
        string name = Singleton<Korv.DataManagerImpl>.instance?.GetLevelData(mission.id)?.gameName ?? "";
        if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            return number;
        var maps = Singleton<MapManagerImpl>.instance;
        int onMap = maps?.GetAllMapLevels(MapManagerImpl.DEFAULT_MAP)?.FindIndex(l => l?.levelId == mission.id) ?? -1;
        if (onMap >= 0)
            return onMap + 1;
        Debug.LogException(new FormatException("The level " + mission.id + " unlocking recipe " + recipeId + " has no number for a name: '" + name + "'"));
        return -1;
    }

    /// <summary>The number of the level from which the recipe is unlocked (the one after the level whose mission
    /// unlocks it), as the player sees it; empty when none does.</summary>
    public static string GetLevelFromRecipe(string recipeId)
    {
        var missions = Singleton<MissionManagerImpl>.instance;
        // The book asks through the mission of the same index: the last one that has it.
        var mission = missions?.GetMissionDataFromRecipe(recipeId);
        var indexed = mission is null ? null : missions!.GetIndexMissionData(mission.index);
        int index = indexed is null ? -1 : LevelIndexToUnlock(indexed.unlockedRecipeId);
        return index < 0 ? "" : (index + 1).ToString(CultureInfo.InvariantCulture);
    }
}

using System.Globalization;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Which level unlocks a recipe: the level mission whose unlocked recipe it is. The shipped level names are the
/// 1-based numbers the player sees, so a level's 0-based index is its name less one. Main thread only.
/// </summary>
public static class RecipeUnlocks
{
    private static Korv.DataManagerImpl? Data => Singleton<Korv.DataManagerImpl>.instance;

    /// <summary>The level mission that unlocks the recipe, or none.</summary>
    public static MissionLevelData? GetMissionDataFromRecipe(string recipeId) =>
        string.IsNullOrEmpty(recipeId) ? null
            : Data?.GetLevelMissionsData()?.FirstOrDefault(m => m is not null && m.unlockedRecipeId == recipeId);

    /// <summary>The last level mission with that index, or none.</summary>
    public static MissionLevelData? GetIndexMissionData(int index) =>
        Data?.GetLevelMissionsData()?.LastOrDefault(m => m is not null && m.index == index);

    /// <summary>The 0-based index of the level that unlocks the recipe, -1 when none does or its name is not a
    /// number (logged).</summary>
    public static int LevelIndexToUnlock(string recipeId)
    {
        var mission = GetMissionDataFromRecipe(recipeId);
        if (mission is null)
            return -1;
        string name = Data?.GetLevelData(mission.id)?.gameName ?? "";
        if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            return number - 1;
        Debug.LogException(new FormatException("The level " + mission.id + " unlocking recipe " + recipeId + " has no number for a name: '" + name + "'"));
        return -1;
    }

    /// <summary>The number of the level that unlocks the recipe, as the player sees it; empty when none does.</summary>
    public static string GetLevelFromRecipe(string recipeId)
    {
        int index = LevelIndexToUnlock(recipeId);
        return index < 0 ? "" : (index + 1).ToString(CultureInfo.InvariantCulture);
    }
}

/*
 * Holds a level's index and unlock ids, with a Clone that builds a fresh record field by field.
 */
using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>What a level unlocks; <see cref="DBData.id"/> is the level id.</summary>
public class MissionLevelData : DBData
{
    public int index;
    public string unlockedRecipeId = "";
    public string unlockedTileId = "";

    public MissionLevelData Clone()
    {
        var copy = new MissionLevelData { index = index };
        // An empty or null string is skipped, so the copy keeps its default there: a null
        // unlockedTileId becomes an empty string.
        if (!string.IsNullOrEmpty(id)) copy.id = id;
        if (!string.IsNullOrEmpty(unlockedRecipeId)) copy.unlockedRecipeId = unlockedRecipeId;
        if (!string.IsNullOrEmpty(unlockedTileId)) copy.unlockedTileId = unlockedTileId;
        return copy;
    }
}

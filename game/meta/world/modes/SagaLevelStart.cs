using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Starts the recipe level scene (scene 4) on a level given by id, as the recipe map's level popup does: the
/// recipe whose map holds the level becomes the selected map and recipe of the blackboard and the level is the
/// one asked for, so the scene plays it on its own map and records it there. A level that is on no recipe's map
/// (a level of the main saga, an event's) is refused: recorded on a recipe map it would be lost, and recorded
/// as a saga level it would move the player's current level on.
/// </summary>
public static class SagaLevelStart
{
    /// <summary>Selects the level's recipe map and asks for the level; null when done, else why the level is refused.</summary>
    public static string? Request(string levelId)
    {
        Singleton<Korv.DataManagerImpl>.instance?.Init(false);
        Singleton<DataManagerImpl>.instance?.Init(false);
        var maps = Singleton<MapManagerImpl>.instance;
        maps?.Init(false);
        string? map = maps?.GetMapIdByLevelId(levelId);
        var recipe = map is null ? null
            : Singleton<RecipeManagerImpl>.instance?.GetAllRecipes()?.FirstOrDefault(r => r is { isEventRecipe: false } && r.mapId == map);
        if (recipe is null)
            return "The recipe level scene cannot play the level \"" + levelId + "\": it is on no recipe's map ("
                + (map is null ? "no map holds it" : "it is a level of " + map) + ").";
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
        {
            blackboard.transientData.saga.selectedMapId = recipe.mapId;
            blackboard.transientData.saga.selectedRecipeId = recipe.id;
        }
        Singleton<LevelManagerImpl>.instance?.RequestLevel(levelId);
        return null;
    }
}

namespace Vantor.Taliq;

/// <summary>The recipes of the meta-game; a level asks which tile collector a recipe's win condition uses.</summary>
public class RecipeManagerImpl : Common.Manager
{
    private static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    public RecipeData? GetRecipeData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetRecipeData(id);

    /// <summary>
    /// For the Boss type: the Boss configuration of the win condition among all recipes' configurations.
    /// Otherwise, with both ids set and an existing recipe, that recipe's configuration for the win condition
    /// and type; a recipe id without a record logs an error. None in every other case.
    /// </summary>
    public RecipeTileCollectorConfigData? GetRecipeTileCollector(string recipeId, string winConditionId, TileCollectorType collectorType)
    {
        if (collectorType == TileCollectorType.Boss)
            return Data?.GetAllRecipesTileCollectorConfigsData()?.FirstOrDefault(c =>
                c is not null && c.tileCollectorType == TileCollectorType.Boss && c.winConditionId == winConditionId);
        if (string.IsNullOrEmpty(recipeId) || string.IsNullOrEmpty(winConditionId))
            return null;
        if (GetRecipeData(recipeId) is null)
        {
            Debug.LogError("[" + GetType().Name + "] There is no recipe " + recipeId + ".");
            return null;
        }
        return Data?.GetRecipeTileCollectorsConfigData(recipeId)
            .FirstOrDefault(c => c.winConditionId == winConditionId && c.tileCollectorType == collectorType);
    }
}

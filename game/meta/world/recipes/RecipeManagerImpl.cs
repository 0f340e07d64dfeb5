using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The recipes of the meta-game: the game database's recipes merged with the remote configuration's (merged anew
/// on every call, so a newly loaded configuration counts at once), and the questions of the interface, the level
/// modes and the stage about them: a recipe's pictures, the tile collector a level or a win condition uses, its
/// rescue tile and the next saga recipe to complete. Getters hand out copies unless they say otherwise; missing
/// records answer none, an empty list or empty text, with an error in the log. Main thread only.
/// </summary>
public class RecipeManagerImpl : Common.Manager
{
    /// <summary>Every tile-collector configuration of the game database, filled on first need and kept.</summary>
    protected List<RecipeTileCollectorConfigData?>? allCollectors;

    private static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    private string LogTag => "[" + GetType().Name;

    private static RemoteRecipesConfigData? RemoteRecipes => Singleton<RemoteConfigManagerImpl>.instance?.ConfigData.recipes;

    /// <summary>The remote recipe of that id when there is one and the database has none or may be overridden, else the database's.</summary>
    public RecipeData? GetRecipeData(string recipeId)
    {
        if (string.IsNullOrEmpty(recipeId))
            return null;
        var stored = Data?.GetRecipeData(recipeId);
        var remote = RemoteRecipes?.GetRecipeData(recipeId);
        if (remote is not null && (stored is null || !remote.dontOverride))
            return remote.ToRecipeData();
        return stored;
    }

    /// <summary>The database's recipes in table order (each replaced by an overriding remote one), then the remote
    /// recipes the database lacks, in remote order; none when neither source has recipes.</summary>
    public List<RecipeData>? GetAllRecipes()
    {
        var stored = Data?.GetRecipes();
        var remote = RemoteRecipes;
        List<RecipeData>? result = null;
        if (stored is { Count: > 0 })
        {
            result = new();
            foreach (var recipe in stored)
            {
                if (recipe is null)
                    continue;
                var over = remote?.GetRecipeData(recipe.id);
                result.Add(over is not null && !over.dontOverride ? over.ToRecipeData() : recipe);
            }
        }
        if (remote?.recipes is not { Count: > 0 } list)
            return result;
        result ??= new();
        foreach (var entry in list)
        {
            if (entry is null || string.IsNullOrEmpty(entry.id) || result.Any(r => r.id == entry.id))
                continue;
            result.Add(entry.ToRecipeData());
        }
        return result;
    }

    public List<RecipeData> GetAllEventRecipes() => GetAllRecipes()?.Where(r => r.isEventRecipe).ToList() ?? new();

    /// <summary>Copies of the recipes on the place's recipe-book page, in page order.</summary>
    public List<RecipeData> GetAllRecipesFromPlace(string placeId)
    {
        var result = new List<RecipeData>();
        if (string.IsNullOrEmpty(placeId))
            return result;
        var page = Data?.GetRecipePageData(placeId);
        if (page?.recipes is not { Count: > 0 } ids)
        {
            Debug.LogError(LogTag + "] RecipePage with id: " + placeId + " has no recipes added");
            return result;
        }
        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id) && GetRecipeData(id) is { } recipe)
                result.Add(recipe.Clone());
        }
        return result;
    }

    public RecipeThumbnailConfigData? GetRecipeThumbnailConfig(string recipeId)
    {
        if (string.IsNullOrEmpty(recipeId))
            return null;
        if (GetRecipeData(recipeId)?.thumbnailConfigData is { } config)
            return config.Clone();
        Debug.LogError(LogTag + "] Recipe with id: " + recipeId + " is NULL or has no thumbnailConfig");
        return null;
    }

    public List<RecipeTileCollectorConfigData> GetRecipeTileCollectorConfigList(string recipeId)
    {
        if (string.IsNullOrEmpty(recipeId))
            return new();
        if (GetRecipeData(recipeId)?.tileCollectorConfigDataList is { Count: > 0 } list)
            return list.Where(c => c is not null).Select(c => c.Clone()).ToList();
        Debug.LogError(LogTag + "] Recipe with id: " + recipeId + " is NULL or has no tileCollectorConfig");
        return new();
    }

    public List<RecipeTileCollectorConfigData> GetRecipeTileCollectorByWinCondition(string recipeId, string winConditionId)
    {
        if (string.IsNullOrEmpty(recipeId) || string.IsNullOrEmpty(winConditionId))
            return new();
        var recipe = GetRecipeData(recipeId);
        if (recipe is null)
            Debug.LogError(LogTag + "] Recipe with id: " + recipeId + " does not exist");
        return GetRecipeTileCollectorByWinCondition(recipe, winConditionId);
    }

    public List<RecipeTileCollectorConfigData> GetRecipeTileCollectorByWinCondition(RecipeData? recipe, string winConditionId)
    {
        if (recipe?.tileCollectorConfigDataList is not { } list || string.IsNullOrEmpty(winConditionId))
            return new();
        return list.Where(c => c is not null && !string.IsNullOrEmpty(c.winConditionId) && c.winConditionId == winConditionId)
            .Select(c => c.Clone()).ToList();
    }

    /// <summary>For <see cref="TileCollectorType.Boss"/>: the Boss configuration of the win condition among all
    /// recipes' (the stored record). Otherwise a copy of the recipe's first configuration for the win condition
    /// and kind, or none.</summary>
    public RecipeTileCollectorConfigData? GetRecipeTileCollector(string recipeId, string winConditionId, TileCollectorType collectorType)
    {
        if (collectorType == TileCollectorType.Boss)
            return GetRecipeTileCollector(winConditionId, collectorType);
        if (string.IsNullOrEmpty(recipeId) || string.IsNullOrEmpty(winConditionId))
            return null;
        var recipe = GetRecipeData(recipeId);
        if (recipe is null)
        {
            Debug.LogError(LogTag + "] Recipe with id: " + recipeId + " does not exist");
            return null;
        }
        return GetRecipeTileCollector(recipe, winConditionId, collectorType);
    }

    public RecipeTileCollectorConfigData? GetRecipeTileCollector(RecipeData? recipe, string winConditionId, TileCollectorType collectorType)
    {
        if (collectorType == TileCollectorType.Boss)
            return GetRecipeTileCollector(winConditionId, collectorType);
        if (recipe is null || string.IsNullOrEmpty(winConditionId))
            return null;
        var configs = GetRecipeTileCollectorByWinCondition(recipe, winConditionId);
        if (configs.Count == 0)
        {
            Debug.LogError(LogTag + "] Recipe with id: " + recipe.id + " has no TileCollectorConfigData for WinCondition: " + winConditionId);
            return null;
        }
        return configs.FirstOrDefault(c => c.tileCollectorType == collectorType);
    }

    /// <summary>The last configuration of the game database of that kind and win condition. It is the stored
    /// record: callers must not change it.</summary>
    public RecipeTileCollectorConfigData? GetRecipeTileCollector(string winCond, TileCollectorType collectorType)
    {
        if (allCollectors is not { Count: > 0 })
            allCollectors = Data?.GetAllRecipesTileCollectorConfigsData();
        if (allCollectors is not { Count: > 0 })
            return null;
        RecipeTileCollectorConfigData? found = null;
        foreach (var config in allCollectors)
        {
            if (config is not null && config.tileCollectorType == collectorType
                && !string.IsNullOrEmpty(config.winConditionId) && config.winConditionId == winCond)
                found = config;
        }
        return found;
    }

    /// <summary>The configuration a level's stage uses: for a Boss level the Boss configuration of its first win
    /// condition; otherwise the last configuration of the level's collector kind of the level's first recipe (or,
    /// for a level without recipes, of the live event's recipe).</summary>
    public RecipeTileCollectorConfigData? GetRecipeTileCollector(string levelId)
    {
        if (string.IsNullOrEmpty(levelId))
            return null;
        var levels = Singleton<LevelManagerImpl>.instance;
        var level = levels?.GetLevelData(levelId);
        if (level is null)
            return null;
        if (level.tileCollectorType == TileCollectorType.Boss)
        {
            var conditions = levels!.GetLevelWinConditions(levelId);
            if (conditions is not { Count: > 0 } || string.IsNullOrEmpty(conditions[0]?.id))
                return null;
            return GetRecipeTileCollector(conditions[0].id, TileCollectorType.Boss);
        }
        // A level without recipes cooks the recipe of the live event being played.
        var recipe = level.recipesList is { Count: > 0 } recipes ? recipes[0]
            : GetRecipeData(Singleton<BlackboardImpl>.instance?.transientData.events.currentEvent?.recipeId ?? "");
        if (recipe is null)
            return null;
        if (recipe.tileCollectorConfigDataList is not { Count: > 0 } list)
        {
            Debug.LogError(LogTag + "] Recipe with id: " + recipe.id + "has no tileCollectorConfigData with type: " + level.tileCollectorType);
            return null;
        }
        return list.LastOrDefault(c => c is not null && c.tileCollectorType == level.tileCollectorType);
    }

    public string GetRecipeTileRescueId(string recipeId, string winConditionId, TileCollectorType collectorType)
    {
        if (string.IsNullOrEmpty(recipeId) || string.IsNullOrEmpty(winConditionId))
            return "";
        var recipe = GetRecipeData(recipeId);
        if (recipe is null)
        {
            Debug.LogError(LogTag + "] Recipe with id: " + recipeId + " does not exist");
            return "";
        }
        return GetRecipeTileRescueId(recipe, winConditionId, collectorType);
    }

    public string GetRecipeTileRescueId(RecipeData? recipe, string winConditionId, TileCollectorType collectorType)
    {
        if (recipe is null || string.IsNullOrEmpty(winConditionId))
            return "";
        return GetRecipeTileCollector(recipe, winConditionId, collectorType)?.tileRescueId ?? "";
    }

    /// <summary>The first recipe, over the current player's places in their stored order, that is available to play; empty when there is none.</summary>
    public string GetNextRecipeSagaToComplete()
    {
        var places = PlayerManager.instance?.GetCurrentPlayerData()?.places;
        if (places is null)
            return "";
        foreach (var place in places)
        {
            foreach (var recipe in place?.recipes ?? [])
            {
                if (recipe is not null && recipe.state == ContentState.Available)
                    return recipe.id ?? "";
            }
        }
        return "";
    }
}

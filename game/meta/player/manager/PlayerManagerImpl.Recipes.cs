namespace Vantor.Taliq;

/// <summary>Place completion, recipe states and the extra maps of the recipes.</summary>
public partial class PlayerManagerImpl
{
    public const string PREF_SAGA_PLACE_COMPLETED = "sagaPlaceCompleted";
    public const string PREF_SAGA_RECIPE_COMPLETED = "sagaRecipeCompleted";
    public const string PREF_SAGA_LEVEL_COMPLETED = "sagaLevelCompleted";
    public const string PREF_SAGA_LEVEL_AVAILABLE = "sagaLevelAvailable";

    public List<PlayerPlaceData>? GetPlayerPlacesMeta(string playerId) => GetPlayerData(playerId)?.places;
    public List<PlayerPlaceData>? GetCurrentPlayerPlacesMeta() => GetPlayerPlacesMeta(currentPlayerId);
    public List<PlayerPlaceData>? GetPlayerPlaces(string playerId) => GetPlayerPlacesMeta(playerId);
    public List<PlayerPlaceData>? GetCurrentPlayerPlaces() => GetPlayerPlacesMeta(currentPlayerId);

    public PlayerPlaceData? GetPlayerPlaceDataByRecipeId(string playerId, string recipeId) =>
        GetPlayerData(playerId)?.places?.FirstOrDefault(p => p?.recipes is not null && p.recipes.Any(r => r is not null && r.id == recipeId));

    public PlayerPlaceData? GetCurrentPlayerPlaceDataByRecipeId(string recipeId) => GetPlayerPlaceDataByRecipeId(currentPlayerId, recipeId);

    public PlayerRecipeData? GetPlayerRecipeData(string playerId, string recipeId)
    {
        if (string.IsNullOrEmpty(recipeId))
            return null;
        foreach (var place in GetPlayerData(playerId)?.places ?? [])
        {
            if (place?.GetRecipe(recipeId) is { } recipe)
                return recipe;
        }
        return null;
    }

    public PlayerRecipeData? GetCurrentPlayerRecipeData(string recipeId) => GetPlayerRecipeData(currentPlayerId, recipeId);

    public ContentState GetPlayerRecipeState(string playerId, string recipeId) => GetPlayerRecipeData(playerId, recipeId)?.state ?? ContentState.None;

    public bool IsPlayerPlaceMetaCompleted(string playerId, string placeId)
    {
        var place = GetPlayerPlaceMeta(playerId, placeId);
        if (place is not { state: ContentState.Available, recipes: { Count: > 0 } recipes })
            return false;
        foreach (var recipe in recipes)
        {
            if (recipe is null || recipe.state is ContentState.Complete or ContentState.CompletedSpecial)
                continue;
            var data = Data?.GetRecipeData(recipe.id);
            if (data is null || data.isEventRecipe)
                continue;
            return false;
        }
        return true;
    }

    public void CompletePlayerPlaceMeta(string playerId, string placeId, bool saveOnFinish)
    {
        var place = GetPlayerPlaceMeta(playerId, placeId);
        if (place is null)
        {
            Debug.LogWarning(LogTag + "Unable to Complete Meta Place. id: " + playerId);
            return;
        }
        place.state = ContentState.Complete;
        RaisePlaceMetaStateChange(placeId, ContentState.Complete);
        RaiseCountryCompleted();
        Preferences.SetString(PREF_SAGA_PLACE_COMPLETED, placeId);
        Save(playerId, saveOnFinish);
    }

    public void SetPlayerRecipeState(string playerId, string recipeId, ContentState state, bool saveOnFinish)
    {
        var recipe = GetPlayerRecipeData(playerId, recipeId);
        if (recipe is null)
        {
            Debug.LogWarning(LogTag + "Unable to Set Available recipe: " + recipeId);
            return;
        }
        recipe.state = state;
        RaiseRecipeStateChange(recipe);
        if (state == ContentState.Complete && GetPlayerPlaceDataByRecipeId(playerId, recipeId) is { } place && IsPlayerPlaceMetaCompleted(playerId, place.id))
            CompletePlayerPlaceMeta(playerId, place.id, false);
        Save(playerId, saveOnFinish);
    }

    public void CompletePlayerRecipe(string playerId, string recipeId, bool saveOnFinish)
    {
        RaiseRecipeCompleted();
        Preferences.SetString(PREF_SAGA_RECIPE_COMPLETED, recipeId);
        Results.completedRecipeId = recipeId;
        SetPlayerRecipeState(playerId, recipeId, ContentState.Complete, saveOnFinish);
    }

    public PlayerExtraMapLevelsData? GetPlayerExtraMapLevelsData(string playerId, string mapId) =>
        string.IsNullOrEmpty(mapId) ? null : GetPlayerData(playerId)?.extraMaps?.FirstOrDefault(e => e is not null && !string.IsNullOrEmpty(e.mapId) && e.mapId == mapId);

    public PlayerRecipeData? GetPlayerRecipeDataByMapId(string playerId, string mapId)
    {
        var recipe = Data?.GetRecipes()?.FirstOrDefault(r => r is not null && !string.IsNullOrEmpty(r.mapId) && r.mapId == mapId);
        return recipe is null ? null : GetPlayerRecipeData(playerId, recipe.id);
    }

    /// <summary>The map's recipe id when every level of the map is completed; empty otherwise.</summary>
    public string IsExtraMapCompleted(string playerId, PlayerExtraMapLevelsData? extraMap)
    {
        if (extraMap is null)
        {
            Debug.LogError(LogTag + "ExtraMap not created");
            return "";
        }
        var recipe = GetPlayerRecipeDataByMapId(playerId, extraMap.mapId);
        var mapLevels = World.GetAllMapLevels(extraMap.mapId);
        if (recipe is null || extraMap.levels is not { Count: > 0 } || mapLevels is not { Count: > 0 })
            return "";
        return extraMap.levels.Count(l => l is not null && l.isCompleted) == mapLevels.Count ? recipe.id : "";
    }

    /// <summary>Unlocks a recipe for the player; its Unlocked record in the place becomes <paramref name="opened"/>.</summary>
    private void UnlockRecipe(string playerId, string recipeId, bool saveOnFinish, ContentState opened)
    {
        if (GetPlayerData(playerId)?.recipes?.recipes is { } unlocked && !unlocked.Contains(recipeId))
        {
            unlocked.Add(recipeId);
            Save(playerId, saveOnFinish);
        }
        var record = GetPlayerPlaceDataByRecipeId(playerId, recipeId)?.recipes?.FirstOrDefault(r => r is not null && r.id == recipeId && r.state == ContentState.Unlocked);
        if (record is not null)
            record.state = opened;
    }

    public void AddPlayerUnlockedRecipe(string playerId, string recipeId, bool saveOnFinish) => UnlockRecipe(playerId, recipeId, saveOnFinish, ContentState.Available);

    public void AddPlayerEventUnlockedRecipe(string playerId, string recipeId, bool saveOnFinish) => UnlockRecipe(playerId, recipeId, saveOnFinish, ContentState.CompletedSpecial);

    public bool isRecipeUnlocked(string recipeId) => GetCurrentPlayerData()?.recipes?.recipes is { Count: > 0 } list && list.Contains(recipeId);
}

/*
 * Tracks how far a player has come with places, their recipes and the extra maps tied to recipes.
 * Completing a recipe goes from CompletePlayerRecipe to SetPlayerRecipeState, which completes the
 * place through CompletePlayerPlaceMeta once IsPlayerPlaceMetaCompleted finds nothing open. Each
 * step changes the record, raises its event and then calls Save. Unlocking is kept apart from
 * this: UnlockRecipe adds the id to the player's recipe list and moves only an Unlocked record on.
 * Lookups return null, None or an empty id when the player, place or recipe is missing.
 */
namespace Vantor.Taliq;

/// <summary>Place completion, recipe states and the extra maps of the recipes.</summary>
public partial class PlayerManagerImpl
{
    /// <summary>
    /// This key and the next hold a single id each, overwritten at every completion, so they name
    /// the latest place and recipe and not a history.
    /// </summary>
    public const string PREF_SAGA_PLACE_COMPLETED = "sagaPlaceCompleted";
    public const string PREF_SAGA_RECIPE_COMPLETED = "sagaRecipeCompleted";
    public const string PREF_SAGA_LEVEL_COMPLETED = "sagaLevelCompleted";
    public const string PREF_SAGA_LEVEL_AVAILABLE = "sagaLevelAvailable";

    public List<PlayerPlaceData>? GetPlayerPlacesMeta(string playerId) => GetPlayerData(playerId)?.places;
    public List<PlayerPlaceData>? GetCurrentPlayerPlacesMeta() => GetPlayerPlacesMeta(currentPlayerId);
    public List<PlayerPlaceData>? GetPlayerPlaces(string playerId) => GetPlayerPlacesMeta(playerId);
    public List<PlayerPlaceData>? GetCurrentPlayerPlaces() => GetPlayerPlacesMeta(currentPlayerId);

    /// <summary>
    /// Gives the first place whose recipes contain the id, skipping null places and null entries,
    /// or null when no place has it.
    /// </summary>
    public PlayerPlaceData? GetPlayerPlaceDataByRecipeId(string playerId, string recipeId) =>
        PlacesOf(playerId)?.FirstOrDefault(p => p?.recipes is not null && p.recipes.Any(r => r is not null && r.id == recipeId));

    public PlayerPlaceData? GetCurrentPlayerPlaceDataByRecipeId(string recipeId) => GetPlayerPlaceDataByRecipeId(currentPlayerId, recipeId);

    public PlayerRecipeData? GetPlayerRecipeData(string playerId, string recipeId)
    {
        // An empty id gives null quietly, while a player without places is logged. A recipe found
        // in no place also gives null without a warning.
        if (string.IsNullOrEmpty(recipeId))
            return null;
        if (GetPlayerData(playerId)?.places is not { Count: > 0 } places)
        {
            Debug.LogWarning(LogTag + "] Unable to get PlayerRecipe. id: " + playerId);
            return null;
        }
        foreach (var place in places)
        {
            if (place?.GetRecipe(recipeId) is { } recipe)
                return recipe;
        }
        return null;
    }

    public PlayerRecipeData? GetCurrentPlayerRecipeData(string recipeId) => GetPlayerRecipeData(currentPlayerId, recipeId);

    /// <summary>
    /// None stands for a missing player, an empty id and an unknown recipe alike, so it can't tell
    /// these cases apart.
    /// </summary>
    public ContentState GetPlayerRecipeState(string playerId, string recipeId) => GetPlayerRecipeData(playerId, recipeId)?.state ?? ContentState.None;

    public bool IsPlayerPlaceMetaCompleted(string playerId, string placeId)
    {
        var place = GetPlayerPlaceMeta(playerId, placeId);
        // Only an Available place can become complete. One that is already Complete gives false,
        // which keeps SetPlayerRecipeState from completing it again when another of its recipes is
        // set to Complete.
        if (place is not { state: ContentState.Available, recipes: { Count: > 0 } recipes })
            return false;
        foreach (var recipe in recipes)
        {
            if (recipe is null || recipe.state is ContentState.Complete or ContentState.CompletedSpecial)
                continue;
            // An unfinished recipe holds the place back only if the game database has a row for it
            // and it is not an event recipe. With one recipe Complete, one CompletedSpecial and an
            // event recipe still Available, the place counts as completed.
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
            Debug.LogWarning(LogTag + "] Unable to Complete Meta Place. id: " + playerId);
            return;
        }
        // Must be read before the state is overwritten on the next line; afterwards it would be
        // false every time and no reward would be added.
        bool completedNow = place.state != ContentState.Complete;
        place.state = ContentState.Complete;
        // A place completed for the first time earns its reward: it waits among the pending rewards until the saga
        // pays it after the place's last recipe-completed popup.
        if (completedNow && playerId == currentPlayerId)
            World.AddPlaceCompletedMetaReward();
        // The events and the preference follow on every call, also for a place that was already
        // Complete; only the reward depends on completedNow. It is added first, so it is already
        // pending when the events are raised.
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
            Debug.LogWarning(LogTag + "] Unable to Set Available recipe: " + recipeId);
            return;
        }
        // Set before the place is checked, because IsPlayerPlaceMetaCompleted reads this same
        // record and would otherwise still find the recipe open.
        recipe.state = state;
        RaiseRecipeStateChange(recipe);
        // Only Complete starts the place check; CompletedSpecial does not. The place is completed
        // with false, as the call below passes on the caller's saveOnFinish after all changes.
        if (state == ContentState.Complete && GetPlayerPlaceDataByRecipeId(playerId, recipeId) is { } place && IsPlayerPlaceMetaCompleted(playerId, place.id))
            CompletePlayerPlaceMeta(playerId, place.id, false);
        Save(playerId, saveOnFinish);
    }

    public void CompletePlayerRecipe(string playerId, string recipeId, bool saveOnFinish)
    {
        // Raised while the recipe still has its old state and before Results and the preference
        // name it. Code that needs the new state relies on the recipe state event, raised later in
        // SetPlayerRecipeState.
        RaiseRecipeCompleted();
        Preferences.SetString(PREF_SAGA_RECIPE_COMPLETED, recipeId);
        Results.completedRecipeId = recipeId;
        SetPlayerRecipeState(playerId, recipeId, ContentState.Complete, saveOnFinish);
    }

    /// <summary>
    /// Entries without a map id are passed over, and an empty mapId finds nothing, so two empty ids
    /// never match each other.
    /// </summary>
    public PlayerExtraMapLevelsData? GetPlayerExtraMapLevelsData(string playerId, string mapId) =>
        string.IsNullOrEmpty(mapId) ? null : GetPlayerData(playerId)?.extraMaps?.FirstOrDefault(e => e is not null && !string.IsNullOrEmpty(e.mapId) && e.mapId == mapId);

    public PlayerRecipeData? GetPlayerRecipeDataByMapId(string playerId, string mapId)
    {
        // The map leads to a recipe row in the game database, and that row's id to the player's
        // own record. Null when either is missing.
        var recipe = Data?.GetRecipes()?.FirstOrDefault(r => r is not null && !string.IsNullOrEmpty(r.mapId) && r.mapId == mapId);
        return recipe is null ? null : GetPlayerRecipeData(playerId, recipe.id);
    }

    /// <summary>The map's recipe id when every level of the map is completed; empty otherwise.</summary>
    public string IsExtraMapCompleted(string playerId, PlayerExtraMapLevelsData? extraMap)
    {
        if (extraMap is null)
        {
            Debug.LogError(LogTag + "] ExtraMap not created");
            return "";
        }
        var recipe = GetPlayerRecipeDataByMapId(playerId, extraMap.mapId);
        var mapLevels = World.GetExtraMapLevels(extraMap.mapId);
        // Empty level lists are turned away here, since 0 completed of 0 levels would otherwise
        // pass the comparison below.
        if (recipe is null || extraMap.levels is not { Count: > 0 } || mapLevels is not { Count: > 0 })
            return "";
        // The player's completed levels are counted against the number of levels World lists for
        // the map: 4 of 5 gives an empty text, 5 of 5 the recipe id.
        return extraMap.levels.Count(l => l is not null && l.isCompleted) == mapLevels.Count ? recipe.id : "";
    }

    /// <summary>Unlocks a recipe for the player; its Unlocked record in the place becomes <paramref name="opened"/>.</summary>
    private void UnlockRecipe(string playerId, string recipeId, bool saveOnFinish, ContentState opened)
    {
        // The id goes into the list only once, and Save is called only when it is new.
        if (GetPlayerData(playerId)?.recipes?.recipes is { } unlocked && !unlocked.Contains(recipeId))
        {
            unlocked.Add(recipeId);
            Save(playerId, saveOnFinish);
        }
        // Looked up even if the id was already in the list. Only a record still in Unlocked is
        // moved, so a recipe that is already Complete is not set back.
        var record = GetPlayerPlaceDataByRecipeId(playerId, recipeId)?.recipes?.FirstOrDefault(r => r is not null && r.id == recipeId && r.state == ContentState.Unlocked);
        if (record is not null)
            record.state = opened;
    }

    public void AddPlayerUnlockedRecipe(string playerId, string recipeId, bool saveOnFinish) => UnlockRecipe(playerId, recipeId, saveOnFinish, ContentState.Available);

    /// <summary>
    /// The CompletedSpecial set here counts as finished in IsPlayerPlaceMetaCompleted, but not in
    /// isLastRecipeFromPlace or GetPlayerCompletedRecipes, which accept Complete alone.
    /// </summary>
    public void AddPlayerEventUnlockedRecipe(string playerId, string recipeId, bool saveOnFinish) => UnlockRecipe(playerId, recipeId, saveOnFinish, ContentState.CompletedSpecial);

    /// <summary>
    /// Asks the player's list of unlocked ids, not the state of the recipe's record in its place.
    /// </summary>
    public bool isRecipeUnlocked(string recipeId) => GetCurrentPlayerData()?.recipes?.recipes is { Count: > 0 } list && list.Contains(recipeId);

    public ContentState GetPlaceMetaState(string playerId, string placeId)
    {
        if (GetPlayerPlaceMeta(playerId, placeId) is { } place)
            return place.state;
        Debug.LogWarning(LogTag + "] Unable to get PlayerPlaceMeta. id: " + placeId);
        return ContentState.None;
    }

    public ContentState GetCurrenPlayerPlaceMetaState(string placeId) => GetPlaceMetaState(currentPlayerId, placeId);

    public void CompleteCurrentPlayerPlaceMeta(string placeId, bool saveOnFinish) => CompletePlayerPlaceMeta(currentPlayerId, placeId, saveOnFinish);

    public List<PlayerPlaceData>? GetCompletedPlacesMeta(string playerId) =>
        GetPlayerData(playerId)?.places?.Where(p => p is not null && GetCurrentPlayerPlaceMeta(p.id)?.state == ContentState.Complete).ToList();

    public void SetAllPlayerPlaceMetaRecipesAvailables(string playerId, string placeId, bool saveOnFinish)
    {
        if (GetPlayerPlaceMeta(playerId, placeId) is not { state: ContentState.Available, recipes.Count: > 0 } place)
        {
            Debug.LogWarning(LogTag + "] Unable to Set Available recipes from: " + placeId);
            return;
        }
        foreach (var recipe in place.recipes!.Where(r => r is not null && !string.IsNullOrEmpty(r.id)))
            recipe.state = ContentState.Available;
        // One event covers the whole place; the loop raises no recipe state event, so listeners
        // that follow single recipes must handle this one too.
        RaiseAllPlaceMetaRecipesAvailable(placeId);
        Save(playerId, saveOnFinish);
    }

    public void SetCurrentPlayerAllPlaceMetaRecipesAvailables(string placeId, bool saveOnFinish) =>
        SetAllPlayerPlaceMetaRecipesAvailables(currentPlayerId, placeId, saveOnFinish);

    public void SetCurrentPlayerRecipeState(string recipeId, ContentState state, bool saveOnFinish) => SetPlayerRecipeState(currentPlayerId, recipeId, state, saveOnFinish);

    public void SetPlayerRecipeAvailable(string playerId, string recipeId, bool saveOnFinish) => SetPlayerRecipeState(playerId, recipeId, ContentState.Available, saveOnFinish);

    public void SetCurrentPlayerRecipeAvailable(string recipeId, bool saveOnFinish) => SetPlayerRecipeAvailable(currentPlayerId, recipeId, saveOnFinish);

    public void CompleteCurretPlayerRecipe(string recipeId, bool saveOnFinish) => CompletePlayerRecipe(currentPlayerId, recipeId, saveOnFinish);

    public ContentState GetCurrentPlayerRecipeState(string recipeId) => GetPlayerRecipeState(currentPlayerId, recipeId);

    public PlayerRecipeData? GetCurretPlayerRecipeDataByMapId(string mapId) => GetPlayerRecipeDataByMapId(currentPlayerId, mapId);

    /// <summary>
    /// Gathers the recipes of all places into a new list. It is empty when nothing is Complete, but
    /// null when the player or the places are missing.
    /// </summary>
    public List<PlayerRecipeData>? GetPlayerCompletedRecipes(string playerId) =>
        GetPlayerData(playerId)?.places?.Where(p => p?.recipes is not null).SelectMany(p => p.recipes!).Where(r => r is not null && r.state == ContentState.Complete).ToList();

    public List<PlayerRecipeData>? GetCurrentPlayerCompletedRecipes() => GetPlayerCompletedRecipes(currentPlayerId);

    /// <summary>For the current player: true when the place holding the recipe has no recipe left outside Complete.</summary>
    public bool isLastRecipeFromPlace(string recipeId)
    {
        var place = GetCurrentPlayerPlaceDataByRecipeId(recipeId);
        // An unknown recipe, or a place without recipes, also gives true. Event recipes are not
        // excepted as they are in IsPlayerPlaceMetaCompleted, so the two can answer differently
        // for one place.
        return place?.recipes is not { Count: > 0 } recipes || recipes.All(r => r is null || r.state == ContentState.Complete);
    }

    public List<PlayerExtraMapLevelsData>? GetPlayerExtraMapsLevelsData(string playerId) => GetPlayerData(playerId)?.extraMaps;

    public List<PlayerExtraMapLevelsData>? GetCurrentPlayerExtraMapsLevelsData() => GetPlayerExtraMapsLevelsData(currentPlayerId);

    public PlayerExtraMapLevelsData? GetCurrentPlayerExtraMapLevelsData(string mapId) => GetPlayerExtraMapLevelsData(currentPlayerId, mapId);

    /// <summary>
    /// The map's record is found first and the level only within it, so an equal level id in
    /// another map is not picked up.
    /// </summary>
    public PlayerExtraMapLevelData? GetPlayerExtraMapLevelData(string playerId, string levelId, string mapId) =>
        string.IsNullOrEmpty(levelId) || string.IsNullOrEmpty(mapId) ? null
            : GetPlayerExtraMapLevelsData(playerId, mapId)?.levels?.FirstOrDefault(l => l is not null && l.levelId == levelId);

    public PlayerExtraMapLevelData? GetCurrentPlayerExtraMapLevelData(string levelId, string mapId) => GetPlayerExtraMapLevelData(currentPlayerId, levelId, mapId);
}

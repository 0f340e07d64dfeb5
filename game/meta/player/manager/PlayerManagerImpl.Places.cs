/*
 * Opens places for a player by adding a place record with one entry for each recipe in the place's
 * definition. SetPlaceMetaAvailable does the work: it turns down a place the player already has,
 * builds the record, announces it, notes its id in Preferences and saves if asked.
 * SetAllPlacesAvailables runs it for the missing places and saves once at the end.
 */
namespace Vantor.Taliq;

public partial class PlayerManagerImpl
{
    public const string PREF_SAGA_PLACE_AVAILABLE = "sagaPlaceAvailable";

    /// <summary>Gives the current player a record of every place of the game database it has none of.</summary>
    public void SetAllPlacesAvailables()
    {
        var metas = Data?.GetPlaceMetasData();
        if (metas is null)
            return;
        bool created = false;
        foreach (var meta in metas)
        {
            // Places the player has are passed over here, so they do not log the already-unlocked
            // warning. For a player with no places yet, the lookup logs the warning of PlacesOf
            // until a first record exists.
            if (meta is null || string.IsNullOrEmpty(meta.id) || GetPlayerPlaceMeta(currentPlayerId, meta.id) is not null)
                continue;
            // Saving is off for each place, so several new places cost one save after the loop.
            SetPlaceMetaAvailable(currentPlayerId, meta.id, saveOnFinish: false);
            created = true;
        }
        if (created)
            SavePlayerData(currentPlayerId, true);
    }

    public PlayerPlaceData? GetPlayerPlaceMeta(string playerId, string? placeId)
    {
        if (string.IsNullOrEmpty(placeId))
            return null;
        return PlacesOf(playerId)?.FirstOrDefault(p => p is not null && !string.IsNullOrEmpty(p.id) && p.id == placeId);
    }

    /// <summary>The player's place records; null, with a warning, for an unknown player or one without places.</summary>
    private List<PlayerPlaceData>? PlacesOf(string playerId)
    {
        if (GetPlayerData(playerId)?.places is { Count: > 0 } places)
            return places;
        Debug.LogWarning(LogTag + "] Unable to get PlayerPlaceMeta. id: " + playerId);
        return null;
    }

    public PlayerPlaceData? GetCurrentPlayerPlaceMeta(string? placeId) => GetPlayerPlaceMeta(currentPlayerId, placeId);

    public void SetPlaceMetaAvailable(string playerId, string placeId, bool saveOnFinish)
    {
        var player = GetPlayerData(playerId);
        if (player is null)
        {
            Debug.LogWarning(LogTag + "] Unable to get Unlock Meta Place. id: " + playerId);
            return;
        }
        if (player.HasPlace(placeId))
        {
            Debug.LogWarning(LogTag + "] Unable to Unlock metaplace: " + placeId + " -- Already unlocked.");
            return;
        }
        player.places ??= new();
        var meta = Data?.GetPlaceMetaData(placeId);
        // An unknown place ends here, with no record, event, preference or save.
        if (meta is null)
            return;
        var unlocked = player.recipes?.recipes ?? [];
        var place = new PlayerPlaceData { id = placeId, playerId = playerId, state = ContentState.Available };
        // Recipes the player has already unlocked start as Available and the others as Unlocked.
        // For a place with recipes a and b where only a is unlocked, a gets Available and b gets
        // Unlocked.
        foreach (var recipeId in meta.recipes)
        {
            place.recipes!.Add(new PlayerRecipeData
            {
                id = recipeId,
                playerId = playerId,
                state = unlocked.Contains(recipeId) ? ContentState.Available : ContentState.Unlocked,
            });
        }
        player.places.Add(place);
        // The record is in the list before the event is raised, so a listener that looks the place
        // up finds it.
        RaisePlaceMetaStateChange(placeId, ContentState.Available);
        // One key holds one id, so each new place overwrites the previous one. It is written even
        // when saveOnFinish is false.
        Preferences.SetString(PREF_SAGA_PLACE_AVAILABLE, placeId);
        if (saveOnFinish)
            SavePlayerData(playerId, true);
    }

    public void SetCurrentPlayerPlaceMetaAvailable(string placeId, bool saveOnFinish) => SetPlaceMetaAvailable(currentPlayerId, placeId, saveOnFinish);
}

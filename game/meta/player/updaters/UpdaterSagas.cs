/*
 * Brings a record's places and extra maps in line with the recipes it holds. The V036 CheckSagas
 * starts from empty lists and builds a place for each recipe page that contains a held recipe. The
 * V040 one adds to the existing lists from the place metas, then makes a second pass to fill the
 * gaps. Both return early when the record holds no recipes, and neither saves;
 * V040UpdaterController.CheckLevels does that afterwards when asked.
 */
namespace Vantor.Taliq;

public partial class V036UpdaterController
{
    /// <summary>Replaces the places and extra maps with those of the recipe pages holding the player's recipes.</summary>
    public virtual void CheckSagas(PlayerData? player)
    {
        // Checked before the lists are reset, so a record without recipes keeps its old places and
        // maps.
        if (Record(player) is not { recipes.recipes.Count: > 0 } record)
            return;
        var data = Singleton<DataManagerImpl>.instance;
        record.extraMaps = new();
        record.places = new();
        foreach (var recipeId in record.recipes!.recipes!.Where(r => !string.IsNullOrEmpty(r)))
        {
            if (data?.GetRecipeData(recipeId) is not { } recipe)
                continue;
            if (!string.IsNullOrEmpty(recipe.mapId))
                record.extraMaps.Add(new PlayerExtraMapLevelsData { mapId = recipe.mapId, levels = [new PlayerExtraMapLevelData()] });
            if (data.GetRecipePages() is not { } pages)
                continue;
            foreach (var page in pages)
            {
                // HasPlace stops a page from being added twice: with recipes a and b on one page
                // and both held, a creates the place and b skips it.
                if (page?.recipes is not { Count: > 0 } pageRecipes || !pageRecipes.Contains(recipeId) || record.HasPlace(page.id))
                    continue;
                var place = new PlayerPlaceData { id = page.id ?? "", playerId = record.id, state = ContentState.Available };
                // The whole page is added, not just the held recipe, and each recipe starts as
                // Unlocked.
                foreach (var id in pageRecipes.Where(r => !string.IsNullOrEmpty(r)).Distinct())
                    place.recipes!.Add(new PlayerRecipeData { id = id!, playerId = record.id, state = ContentState.Unlocked });
                record.places.Add(place);
            }
        }
    }
}

public partial class V040UpdaterController
{
    /// <summary>
    /// Null entries and entries without a map id never count as a match.
    /// </summary>
    public bool needToAddExtraMap(PlayerData? player, string mapId) =>
        player is null || player.extraMaps is not { Count: > 0 } maps || !maps.Any(m => m is not null && !string.IsNullOrEmpty(m.mapId) && m.mapId == mapId);

    /// <summary>Adds the places, recipes and extra maps the player's recipes call for, keeping what exists and
    /// never lowering a completed recipe.</summary>
    public virtual void CheckSagas(PlayerData? player)
    {
        if (Record(player) is not { recipes.recipes.Count: > 0 } record)
            return;
        var data = Singleton<DataManagerImpl>.instance;
        if (record.extraMaps is not { Count: > 0 })
            record.extraMaps = new();
        if (record.places is not { Count: > 0 })
            record.places = new();
        var metas = data?.GetPlaceMetasData() ?? [];
        // ToList fixes the ids to visit before the loop starts changing the record.
        foreach (var recipeId in record.recipes!.recipes!.Where(r => !string.IsNullOrEmpty(r)).ToList())
        {
            if (data?.GetRecipeData(recipeId) is not { } recipe)
                continue;
            // A recipe without a map adds no extra map.
            if (!string.IsNullOrEmpty(recipe.mapId) && needToAddExtraMap(record, recipe.mapId))
                record.extraMaps.Add(new PlayerExtraMapLevelsData { mapId = recipe.mapId, levels = [new PlayerExtraMapLevelData()] });
            foreach (var meta in metas)
            {
                if (meta is not { recipes.Count: > 0 } || !meta.recipes.Contains(recipe.id))
                    continue;
                var place = record.places.FirstOrDefault(p => p is not null && p.id == meta.id);
                if (place is null)
                {
                    place = new PlayerPlaceData { id = meta.id, playerId = record.id };
                    record.places.Add(place);
                }
                place.state = ContentState.Available;
                var placeRecipes = place.recipes ??= new();
                // A recipe already in the place is only raised to Available unless completed; the
                // continue then moves on to the next place meta.
                if (place.GetRecipe(recipe.id) is { } held)
                {
                    if (held.state is not (ContentState.Complete or ContentState.CompletedSpecial))
                        held.state = ContentState.Available;
                    continue;
                }
                // Fills the place in meta order up to the held recipe. With r1 to r4 in the meta,
                // an empty place and r3 held, r1 and r2 become Unlocked, r3 Available, and the
                // loop stops; the last pass adds r4 as Unlocked.
                foreach (var r in meta.recipes)
                {
                    if (place.HasRecipe(r))
                        continue;
                    placeRecipes.Add(new PlayerRecipeData { id = r, playerId = record.id, state = r == recipe.id ? ContentState.Available : ContentState.Unlocked });
                    if (r == recipe.id)
                        break;
                }
            }
        }
        // Visits every place, including older ones that no held recipe touched, so recipes missing
        // against the meta are added there too.
        foreach (var place in record.places)
        {
            if (place is null || data?.GetPlaceMetaData(place.id) is not { recipes.Count: > 0 } meta)
                continue;
            foreach (var r in meta.recipes.Where(r => !string.IsNullOrEmpty(r)))
            {
                if (!place.HasRecipe(r))
                    (place.recipes ??= new()).Add(new PlayerRecipeData { id = r, playerId = record.id, state = ContentState.Unlocked });
            }
        }
    }
}

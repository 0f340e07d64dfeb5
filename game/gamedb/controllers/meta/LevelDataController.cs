/*
 * Extends the base level conversion with recipe records and the tile collector type. The base
 * Convert runs first and supplies the LevelData; this class then adds to that same object, taking
 * thumbnails and tile collector settings from two sibling controllers by recipe name.
 */
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The meta-game's level controller: every level also carries the recipes it serves.</summary>
public class LevelDataController : Vantor.Korv.LevelDataController
{
    public override LevelData? Convert(GameDBKorv.Level? row)
    {
        var data = base.Convert(row);
        // A null row or a null base result ends here and hands back whatever the base returned.
        if (row is null || data is null)
            return data;
        var recipes = row.recipesListVal;
        // With no recipes, recipesList keeps the value the base left in it instead of becoming an
        // empty list.
        if (recipes.Count > 0)
        {
            data.recipesList = new List<RecipeData>();
            var thumbnails = Sibling<RecipeThumbnailConfigDataController>();
            var collectors = Sibling<RecipeTileCollectorConfigDataController>();
            foreach (var recipe in recipes)
            {
                if (recipe is null)
                    continue;
                var record = new RecipeData { id = recipe.Name, name = recipe.gameNameKeyVal ?? "", script = recipe.scriptVal };
                RecipeDataController.Set(ref record.winConditionText, recipe.winConditionTextVal);
                RecipeDataController.Set(ref record.uncompletedText, recipe.uncompletedTextVal);
                RecipeDataController.Set(ref record.mapId, recipe.mapIdKeyVal);
                // Cloned so that the level holds a config object separate from the one GetData
                // returned; it is null when no config is found for the recipe.
                record.thumbnailConfigData = thumbnails.GetData(recipe.Name)?.Clone();
                record.tileCollectorConfigDataList = RecipeTileCollectorConfigDataController.ForRecipe(collectors, recipe.Name);
                data.recipesList.Add(record);
            }
        }
        data.tileCollectorType = row.tileCollectorTypeVal;
        return data;
    }
}

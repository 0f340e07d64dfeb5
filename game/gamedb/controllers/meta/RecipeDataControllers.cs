/*
 * Converts recipes, recipe pages and their thumbnail and tile collector configurations into
 * records, and extends the level controller so that a level carries its recipes. A recipe is
 * completed in two stages: Convert copies the row, then AddExtraData uses the id to fetch
 * configurations through sibling controllers. LevelDataController does both stages inline for the
 * recipes listed in a level row. RecipeDataController.Set is shared by several converters and
 * leaves a field at its default when the column is blank.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class RecipeDataController : TableDataController<RecipeData, GameDBKorv.Recipe>
{
    protected override TableBase? Table => gameDB?.RecipeTable;

    public override RecipeData? Convert(GameDBKorv.Recipe? row)
    {
        // A null gameDB gives null even when a row is passed, so callers must allow for a missing
        // record.
        if (row is null || gameDB is null)
            return null;
        var data = new RecipeData();
        Set(ref data.id, row.Name);
        Set(ref data.name, row.gameNameKeyVal);
        Set(ref data.script, row.scriptVal);
        Set(ref data.ingredients, row.ingredientsVal);
        Set(ref data.winConditionText, row.winConditionTextVal);
        Set(ref data.uncompletedText, row.uncompletedTextVal);
        Set(ref data.mapId, row.mapIdKeyVal);
        Set(ref data.productId, row.productKeyVal);
        data.isEventRecipe = row.isEventRecipeVal;
        return data;
    }

    protected override void AddExtraData(RecipeData? data)
    {
        // Both lookups below read data.id, so a null record has to leave here.
        if (data is null)
            return;
        // The recipe id doubles as the key of the thumbnail configuration. The record takes a
        // clone, not the object GetData returned, and stays null when there is no match.
        data.thumbnailConfigData = Sibling<RecipeThumbnailConfigDataController>().GetData(data.id)?.Clone();
        data.tileCollectorConfigDataList = RecipeTileCollectorConfigDataController.ForRecipe(Sibling<RecipeTileCollectorConfigDataController>(), data.id);
    }

    /// <summary>
    /// Assigns only when there is text. For example, a field that starts as "x" is still "x" after
    /// a null or "" value, and becomes "y" after "y".
    /// </summary>
    internal static void Set(ref string field, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            field = value;
    }
}

public class RecipePageDataController : TableDataController<RecipePageData, GameDBKorv.RecipePage>
{
    protected override TableBase? Table => gameDB?.RecipePageTable;

    public override RecipePageData? Convert(GameDBKorv.RecipePage? row)
    {
        if (row is null || gameDB is null)
            return null;
        var data = new RecipePageData();
        RecipeDataController.Set(ref data.id, row.Name);
        RecipeDataController.Set(ref data.name, row.nameKeyVal);
        // Thumbnails are built from the thumbnail rows already linked to this row, so no lookup by
        // key is needed here.
        data.stampThumbnail = ThumbnailData.CreateFromThumbnail(row.stampThumbnailVal);
        data.flagThumbnail = ThumbnailData.CreateFromThumbnail(row.flagThumbnailVal);
        data.recipes = row.recipeListKeyVal;
        return data;
    }
}

/// <summary>
/// Keyed by recipe id: RecipeDataController and LevelDataController both pass a recipe's id to
/// GetData to find the matching row.
/// </summary>
public class RecipeThumbnailConfigDataController : TableDataController<RecipeThumbnailConfigData, GameDBKorv.RecipeThumbnailConfig>
{
    protected override TableBase? Table => gameDB?.RecipeThumbnailConfigTable;

    public override RecipeThumbnailConfigData? Convert(GameDBKorv.RecipeThumbnailConfig? row)
    {
        if (row is null || gameDB is null)
            return null;
        var data = new RecipeThumbnailConfigData();
        RecipeDataController.Set(ref data.id, row.Name);
        data.rescueThumbnail = ThumbnailData.CreateFromThumbnail(row.rescueThumbnailVal);
        data.defaultThumbnail = ThumbnailData.CreateFromThumbnail(row.defaultThumbnailVal);
        data.fullPlateThumbnail = ThumbnailData.CreateFromThumbnail(row.fullPlateThumbnailVal);
        data.levelInfoThumbnail = ThumbnailData.CreateFromThumbnail(row.levelInfoThumbnailVal);
        data.emptyPlateThumbnail = ThumbnailData.CreateFromThumbnail(row.emptyPlateThumbnailVal);
        data.levelCompletedThumbnail = ThumbnailData.CreateFromThumbnail(row.levelCompleteThumbnailVal);
        data.coalThumbnail = ThumbnailData.CreateFromThumbnail(row.coalThumbnailVal);
        data.cleanThumbnail = ThumbnailData.CreateFromThumbnail(row.cleanThumbnailVal);
        data.sagaThumbnail = ThumbnailData.CreateFromThumbnail(row.sagaThumbnailVal);
        return data;
    }
}

/// <summary>
/// Rows have their own key and point to a recipe through recipeId, so one recipe can own several;
/// ForRecipe gathers them.
/// </summary>
public class RecipeTileCollectorConfigDataController : TableDataController<RecipeTileCollectorConfigData, GameDBKorv.RecipeTileCollectorConfig>
{
    protected override TableBase? Table => gameDB?.RecipeTileCollectorConfigTable;

    public override RecipeTileCollectorConfigData? Convert(GameDBKorv.RecipeTileCollectorConfig? row) => row is null ? null : new RecipeTileCollectorConfigData
    {
        id = row.Name,
        recipeId = Conversions.OrEmpty(row.recipeIdKeyVal),
        tileCollectorId = Conversions.OrEmpty(row.tileCollectorIdKeyVal),
        tileCollectorType = row.tileCollectorTypeVal,
        tileRescueId = Conversions.OrEmpty(row.tileRescueIdKeyVal),
        winConditionId = Conversions.OrEmpty(row.winConditionIdKeyVal),
        winConditionThumbnail = ThumbnailData.CreateFromThumbnail(row.winConditionThumbnailVal),
    };

    /// <summary>Copies of the configurations of one recipe, in table order; never null.</summary>
    public static List<RecipeTileCollectorConfigData> ForRecipe(RecipeTileCollectorConfigDataController controller, string recipeId)
    {
        var result = new List<RecipeTileCollectorConfigData>();
        // GetValues returns null when there is no table, and the empty fallback list turns that
        // into an empty result. The whole table is walked on each call.
        foreach (var config in controller.GetValues() ?? new())
        {
            // Entries can be null, hence the test before recipeId is read. The comparison is exact
            // and case-sensitive: with recipe ids "a", "A", "a", asking for "a" yields two clones.
            if (config is not null && string.Equals(config.recipeId, recipeId, StringComparison.Ordinal))
                result.Add(config.Clone());
        }
        return result;
    }
}

/// <summary>The meta-game's level controller: every level also carries the recipes it serves.</summary>
public class LevelDataController : Vantor.Korv.LevelDataController
{
    public override LevelData? Convert(GameDBKorv.Level? row)
    {
        // The base controller fills the ordinary level fields first; the code below only adds to
        // its result.
        var data = base.Convert(row);
        // Without a row or a base record there is nothing to extend, so the base result is passed
        // on unchanged.
        if (row is null || data is null)
            return data;
        var recipes = row.recipesListVal;
        // A level that lists no recipes keeps whatever recipesList the base conversion left.
        if (recipes.Count > 0)
        {
            data.recipesList = new List<RecipeData>();
            // The two siblings are fetched once, before the loop, and reused for the recipes of
            // this level.
            var thumbnails = Sibling<RecipeThumbnailConfigDataController>();
            var collectors = Sibling<RecipeTileCollectorConfigDataController>();
            foreach (var recipe in recipes)
            {
                // Null entries are dropped, so recipesList can be shorter than the row's list, and
                // empty if it held nothing but nulls.
                if (recipe is null)
                    continue;
                // The record is filled here and not through RecipeDataController, so ingredients,
                // productId and isEventRecipe keep their defaults. A null name becomes "", while
                // script is assigned as it comes.
                var record = new RecipeData { id = recipe.Name, name = recipe.gameNameKeyVal ?? "", script = recipe.scriptVal };
                RecipeDataController.Set(ref record.winConditionText, recipe.winConditionTextVal);
                RecipeDataController.Set(ref record.uncompletedText, recipe.uncompletedTextVal);
                RecipeDataController.Set(ref record.mapId, recipe.mapIdKeyVal);
                // Does the work of RecipeDataController.AddExtraData for this inline record; a
                // change to how configurations are attached has to be made in both places.
                record.thumbnailConfigData = thumbnails.GetData(recipe.Name)?.Clone();
                record.tileCollectorConfigDataList = RecipeTileCollectorConfigDataController.ForRecipe(collectors, recipe.Name);
                data.recipesList.Add(record);
            }
        }
        data.tileCollectorType = row.tileCollectorTypeVal;
        return data;
    }
}

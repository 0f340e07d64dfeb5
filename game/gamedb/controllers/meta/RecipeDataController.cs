/*
 * Builds RecipeData records from the recipe table in two stages. Convert copies the row's own
 * columns, and AddExtraData then uses the resulting id to attach the thumbnail and tile collector
 * configurations held by sibling controllers.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class RecipeDataController : TableDataController<RecipeData, GameDBKorv.Recipe>
{
    protected override TableBase? Table => gameDB?.RecipeTable;

    public override RecipeData? Convert(GameDBKorv.Recipe? row)
    {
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
        if (data is null)
            return;
        // The id set by Convert is the lookup key here. A recipe without a thumbnail configuration
        // ends up with null.
        data.thumbnailConfigData = Sibling<RecipeThumbnailConfigDataController>().GetData(data.id)?.Clone();
        data.tileCollectorConfigDataList = RecipeTileCollectorConfigDataController.ForRecipe(Sibling<RecipeTileCollectorConfigDataController>(), data.id);
    }

    /// <summary>
    /// Skips null and empty values, so the field keeps the default that RecipeData gave it.
    /// </summary>
    internal static void Set(ref string field, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            field = value;
    }
}

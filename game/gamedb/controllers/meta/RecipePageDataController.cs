/*
 * Converts recipe page rows into RecipePageData, using RecipeDataController.Set so that a blank id
 * or name leaves the record's default in place; a null row or null gameDB gives null.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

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
        data.stampThumbnail = ThumbnailData.CreateFromThumbnail(row.stampThumbnailVal);
        data.flagThumbnail = ThumbnailData.CreateFromThumbnail(row.flagThumbnailVal);
        // The row's recipe keys are assigned as they are, without dropping blanks or looking the
        // recipes up.
        data.recipes = row.recipeListKeyVal;
        return data;
    }
}

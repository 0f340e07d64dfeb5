/*
 * Turns a PlayerRecipes row into a list of recipe keys, dropping null entries but keeping empty
 * strings, duplicates and order.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerRecipeDataController : TableDataController<PlayerRecipesData, GameDBKorv.PlayerRecipes>
{
    protected override TableBase? Table => gameDB?.PlayerRecipesTable;

    public override PlayerRecipesData? Convert(GameDBKorv.PlayerRecipes? row) => row is null ? null : new()
    {
        recipes = row.recipesKeyVal.Where(k => k is not null).Select(k => k!).ToList(),
    };
}

/*
 * Product that names a recipe by id, which Clone passes through Absent.
 */
namespace Vantor.Taliq;

public class ProductRecipeData : ProductData
{
    public string? recipeId = "";
    public override ProductData Clone() { var c = new ProductRecipeData { recipeId = Absent(recipeId) }; CopyTo(c, false); return c; }
}

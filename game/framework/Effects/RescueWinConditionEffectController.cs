using Platform.Drawing;
using Platform.Randomness;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A goal token that shows the picture of the recipe being rescued (its coal picture in coal levels).</summary>
public class RescueWinConditionEffectController : DefaultWinConditionEffectController
{
    public SpriteRenderer? recipeSprite;

    protected override void initActions(bool forceInit)
    {
        base.initActions(forceInit);
        if (recipeSprite != null)
            recipeSprite.Sprite = getRecipeSprite();
    }

    public virtual Sprite? getRecipeSprite()
    {
        var level = EffectTargets.CurrentLevel?.Invoke();
        if (level == null)
            return null;
        RecipeData? recipe = level.recipesList is { Count: > 0 } recipes
            ? recipes[RandomSource.Current.Next(recipes.Count)]
            : EffectTargets.CurrentEventRecipe?.Invoke();
        var pictures = recipe?.thumbnailConfigData;
        if (pictures == null)
            return null;
        var thumbnail = level.tileCollectorType == TileCollectorType.Coal ? pictures.coalThumbnail : pictures.rescueThumbnail;
        return Vantor.Singleton<SpriteProviderImpl>.instance?.GetThumbnail(thumbnail);
    }
}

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

    public virtual Sprite? getRecipeSprite() => RecipeSprite(EffectTargets.CurrentLevel?.Invoke(), CosmeticRandom.Current);

    /// <summary>
    /// The picture of the recipe a level rescues: one of its recipes at random (from <paramref name="random"/>,
    /// by default the running stream), else the current event's; its coal picture in a coal level. Null without a
    /// level, a recipe or a picture.
    /// </summary>
    public static Sprite? RecipeSprite(LevelData? level, IRandomSource? random = null)
    {
        if (level == null)
            return null;
        RecipeData? recipe = level.recipesList is { Count: > 0 } recipes
            ? recipes[(random ?? RandomSource.Current).Next(recipes.Count)]
            : EffectTargets.CurrentEventRecipe?.Invoke();
        var pictures = recipe?.thumbnailConfigData;
        if (pictures == null)
            return null;
        var thumbnail = level.tileCollectorType == TileCollectorType.Coal ? pictures.coalThumbnail : pictures.rescueThumbnail;
        return Vantor.Singleton<SpriteProviderImpl>.instance?.GetThumbnail(thumbnail);
    }
}

using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The home's button to the next saga recipe to complete: its name and picture; it takes the player to
/// that recipe in the saga tab, and stands hidden while no recipe waits. Main thread only.</summary>
public class SagaShortcutUIButtonController : UIController
{
    public Text? recipeText;
    public ThumbnailUIController? recipeImage;
    public string recipeId = "";

    private static RecipeManagerImpl? Recipes => Singleton<RecipeManagerImpl>.instance;

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        recipeId = GetNextSagaToComplete();
        GameObject.SetActive(recipeId.Length > 0);
        FillButtonInfo();
    }

    public virtual string GetNextSagaToComplete() => Recipes?.GetNextRecipeSagaToComplete() ?? "";

    public virtual void FillButtonInfo()
    {
        if (recipeId.Length == 0 || Recipes?.GetRecipeData(recipeId) is not { } recipe)
            return;
        if (recipeText != null)
            recipeText.Value = Texts.Get(recipe.name);
        if (recipeImage != null)
        {
            recipeImage.SetData(recipe.Picture(recipe.thumbnailConfigData?.rescueThumbnail));
            recipeImage.Init(true);
        }
    }

    public virtual void GoToSaga()
    {
        if (recipeId.Length > 0 && Recipes?.GetRecipeData(recipeId) is { } recipe)
            Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.ShowSagaMapPanel(recipe);
    }
}

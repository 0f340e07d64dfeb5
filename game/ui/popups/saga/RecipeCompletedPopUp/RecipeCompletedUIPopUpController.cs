using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>A recipe is cooked: its picture and name, the button that reads it in the recipe book, and Continue.</summary>
public class RecipeCompletedUIPopUpController : UIPopUpController
{
    public RecipeData? _data;
    public Text? nameText;
    public ThumbnailUIController? recipeImage;

    public RecipeData? Data => _data;

    public override void setData(object? data)
    {
        if (data is RecipeData recipe)
            _data = recipe;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_data is null)
            return;
        if (nameText != null)
            nameText.Value = HudScreen.TextOr(_data.name, _data.name);
        if (recipeImage != null && _data.Picture(_data.thumbnailConfigData?.defaultThumbnail) is { } thumbnail)
        {
            recipeImage.SetData(thumbnail);
            recipeImage.Init(true);
        }
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    /// <summary>The recipe's page in the recipe book, in place of this popup.</summary>
    public void OpenRecipe()
    {
        if (_data is null)
            return;
        RecipeBookPopUpLayout.Row.Show(new RecipeBookUIPopUpController.RecipeBookOpenData(false, _data), true);
    }

    public void Continue() => Close(false);
}

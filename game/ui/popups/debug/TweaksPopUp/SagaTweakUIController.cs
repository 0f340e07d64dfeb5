/*
 * Holds one recipe's data and tick for TweaksPopUp, which calls SetData and setComplete before
 * Init and later reads isComplete and getRecipeId to gather the completed recipes.
 */
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>One recipe row of the tweaks popup: the dish's picture and name and whether it is to be completed.</summary>
public class SagaTweakUIController : UIController
{
    public RecipeData? _data;
    public Image? foodImage;
    public Text? foodName;
    public Toggle? sagaToggle;

    public void SetData(string? recipeId)
    {
        // An empty id keeps the recipe set earlier, while a lookup that gives null clears it.
        if (!string.IsNullOrEmpty(recipeId))
            _data = Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetRecipeData(recipeId!);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_data == null)
            return;
        if (foodImage != null)
            foodImage.Sprite = Singleton<Vantor.Korv.SpriteProviderImpl>.instance?.GetThumbnail(_data.thumbnailConfigData?.fullPlateThumbnail);
        // The recipe's name serves as the text key and is shown itself when the lookup gives null.
        if (foodName != null)
            foodName.Value = Singleton<LocalizationManagerImpl>.instance?.GetTextValueByKey(_data.name) ?? _data.name;
    }

    public bool isComplete() => sagaToggle?.IsOn ?? false;

    public void setComplete(bool value)
    {
        if (sagaToggle != null)
            sagaToggle.IsOn = value;
    }

    public string getRecipeId() => _data?.id ?? "";
}

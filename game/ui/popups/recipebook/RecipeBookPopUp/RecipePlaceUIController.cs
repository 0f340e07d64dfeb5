using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// A place row of the recipe book: the place's flag and name, how many of its recipes the player has unlocked,
/// and the new-recipe mark, which only the first row listing the recipe just unlocked consumes. Selecting it turns
/// the book to the place's recipes. Main thread only.
/// </summary>
public class RecipePlaceUIController : UIController
{
    public const string RECIPE_COUNTER_FORMAT = "{0}/{1}";

    public ThumbnailUIController? placeImage;
    public Text? placeName;
    public Text? recipeCounter;
    public GameObject? newRecipeIndicator;
    public RecipePageUIController? father;
    protected string _data = "";
    public RecipePageData? RecipePageData;
    public bool recipeUnlocked;

    public void SetData(string placeId) => _data = placeId ?? "";

    private static MetaGameTransientData? Meta => Singleton<BlackboardImpl>.instance?.transientData.meta;

    protected override void LoadData()
    {
        base.LoadData();
        if (_data.Length == 0)
            return;
        recipeUnlocked = !string.IsNullOrEmpty(Meta?.recipeUnlockedId);
        var place = Singleton<DataManagerImpl>.instance?.GetPlaceData(_data);
        RecipePageData = place is null || string.IsNullOrEmpty(place.id) ? null : Singleton<DataManagerImpl>.instance?.GetRecipePageData(place.id);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        ShowFlag();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        ShowFlag();
        if (RecipePageData is not { } page)
            return;
        if (placeName != null)
            placeName.Value = page.name.Localize() is { Length: > 0 } text ? text : page.name;
        if (recipeCounter != null)
        {
            var ids = page.recipes ?? new();
            var unlocked = PlayerManager.instance?.GetCurrentPlayerData()?.recipes?.recipes;
            int have = unlocked is null ? 0 : ids.Count(id => !string.IsNullOrEmpty(id) && unlocked.Contains(id!));
            recipeCounter.Value = ids.Count == 0 ? ""
                : string.Format(CultureInfo.InvariantCulture, RECIPE_COUNTER_FORMAT, have, ids.Count);
        }
        if (newRecipeIndicator != null)
        {
            var meta = Meta;
            bool isNew = meta is not null && !string.IsNullOrEmpty(meta.recipeUnlockedId) && (page.recipes?.Contains(meta.recipeUnlockedId) ?? false);
            if (isNew)
                meta!.recipeUnlockedId = "";
            newRecipeIndicator.SetActive(isNew);
        }
    }

    /// <summary>The flag of the place's country, as the saga's places show it; else the page's flag thumbnail.</summary>
    private void ShowFlag()
    {
        if (placeImage != null)
            ShowFlag(placeImage, _data, RecipePageData?.flagThumbnail);
    }

    /// <summary>Shows on <paramref name="picture"/> the flag of the place's country when the place has one, else the
    /// flag thumbnail through the sprite provider.</summary>
    public static void ShowFlag(ThumbnailUIController picture, string? placeId, Korv.ThumbnailData? flagThumbnail)
    {
        if (picture.thumbnailImage != null && PlaceLayouts.FlagArt(placeId) is { Length: > 0 } flag)
        {
            picture.SetData(null);
            picture.thumbnailImage.OverrideSprite = null;
            picture.thumbnailImage.Sprite = UiKit.Art("flags", flag);
            return;
        }
        picture.SetData(flagThumbnail);
        picture.Refresh();
    }

    /// <summary>Control: turn the book to this place's recipes.</summary>
    public void SelectPlace()
    {
        if (RecipePageData is not null)
            father?.goToRecipes(RecipePageData);
    }
}

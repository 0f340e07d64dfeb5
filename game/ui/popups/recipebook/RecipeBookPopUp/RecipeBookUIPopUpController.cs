using Platform.Core;
using Platform.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The recipe book popup: the places, the recipes of the player's current place (or of the place whose page lists
/// the recipe it is opened on) and their script pages. Closing it tells the menu to go home; a book opened on a
/// recipe turns to the places instead and stays open. A fresh copy is made for every opening. Main thread only.
/// </summary>
public class RecipeBookUIPopUpController : UIPopUpController
{
    public const string PREF_RECIPE_COLLECTED = "recipeCollected";

    /// <summary>What the book is opened with.</summary>
    public class RecipeBookOpenData
    {
        public bool _alternativeOpen;
        public RecipeData? recipeToShow;

        public RecipeBookOpenData(bool alternativeOpen, RecipeData? recipeData)
        {
            _alternativeOpen = alternativeOpen;
            recipeToShow = recipeData;
        }
    }

    public static event Action? OnRecipeBookClosed;

    public RecipePageUIController? recipePageUIController;
    public RecipeBookNewAddedEffectController? recipeNewAddedEffectController;
    public RecipePageData? CurrentPageData;
    protected bool _isInitialFill;
    protected bool _alternativeOpen;
    protected RecipeData? _recipeToShow;
    protected RecipeBookOpenData? _openBookData;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => StoryUIPopUpController.OnStoryRecipeBookCompleted += h, h => StoryUIPopUpController.OnStoryRecipeBookCompleted -= h, HandleStoryCompleted);
        Listen<GameObject, Vantor.Korv.ThumbnailData?>(h => RecipeUIController.OnRecipeAdded += h, h => RecipeUIController.OnRecipeAdded -= h, HandleRecipeAdded);
    }

    public override void setData(object? data)
    {
        _openBookData = data as RecipeBookOpenData ?? new RecipeBookOpenData(false, null);
        _recipeToShow = _openBookData.recipeToShow;
        _isInitialFill = _alternativeOpen = _openBookData._alternativeOpen;
    }

    protected override void LoadData()
    {
        base.LoadData();
        CurrentPageData = null;
        var data = Singleton<DataManagerImpl>.instance;
        if (_recipeToShow is not null)
        {
            // The last page that lists the recipe.
            foreach (var page in data?.GetRecipePages() ?? new())
            {
                if (page?.recipes is { } ids && ids.Contains(_recipeToShow.id))
                    CurrentPageData = page;
            }
            return;
        }
        var maps = Singleton<MapManagerImpl>.instance;
        string placeId = MapController.CurrentPlaceId(maps?.GetCurrentMapId() ?? "");
        CurrentPageData = placeId.Length == 0 ? null : data?.GetRecipePageData(placeId);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (recipePageUIController == null)
            return;
        recipePageUIController.SetData(CurrentPageData, _isInitialFill);
        recipePageUIController.Init(true);
        // A place without a page of its own (a stretch of the map with no recipes) or a recipe no page lists:
        // the book opens on its places, so that every page can still be reached from it.
        if (CurrentPageData is null)
            recipePageUIController.goToCountries();
        else if (_recipeToShow is not null)
            recipePageUIController.openRecipeScript(_recipeToShow);
        else if (!_alternativeOpen)
            recipePageUIController.goToCountries();
    }

    public override void ShowActions()
    {
        base.ShowActions();
        UISounds.PlaySound("BookShow");
    }

    /// <summary>Control: the close button.</summary>
    public void CloseBook() => Close(false);

    public override void Close(bool clearQueue)
    {
        recipePageUIController?.ResetBook();
        PlayButtonBackSound();
        if (_recipeToShow is null)
        {
            OnRecipeBookClosed?.Invoke();
            base.Close(clearQueue);
            return;
        }
        // The recipe has been shown: the book turns to the places and from there closes like any other.
        Engine.Current.Preferences.SetString(PREF_RECIPE_COLLECTED, "");
        _recipeToShow = null;
        recipePageUIController?.goToCountries();
    }

    /// <summary>The copy is made anew for every opening: once out of sight it is destroyed.</summary>
    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (!visible)
            Destroy(GameObject);
    }

    private void HandleStoryCompleted() => Close(false);

    private void HandleRecipeAdded(GameObject target, Vantor.Korv.ThumbnailData? thumbnail)
    {
        if (recipeNewAddedEffectController == null)
            return;
        var effect = EngineObject.Instantiate(recipeNewAddedEffectController, Transform);
        effect.GameObject.SetActive(true);
        if (effect.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = System.Numerics.Vector2.Zero;
            rect.AnchorMax = System.Numerics.Vector2.One;
            rect.OffsetMin = System.Numerics.Vector2.Zero;
            rect.OffsetMax = System.Numerics.Vector2.Zero;
        }
        effect.SetTarget(target, thumbnail);
        effect.Init(true);
        effect.StartEffect();
    }
}

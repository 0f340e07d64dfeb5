using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The book of the recipe book with its three faces in page order: the place list, the recipe list of one
/// place and the script page of one recipe. It starts on the recipe list; turning left leads to the places,
/// turning right to a script. Main thread only.
/// </summary>
public class RecipePageUIController : UIController
{
    public const int PlacesFace = 0;
    public const int RecipesFace = 1;
    public const int ScriptFace = 2;

    public RecipePageData? Data;
    protected bool _isInitialFill;
    public Book? book;
    public Animator? bookAnimator;
    public RecipeListUIController? recipeListUIController;
    public RecipeScriptUIController? recipeScriptUIController;
    public RecipePlaceListUIController? recipePlaceUIController;
    public GameObject? countriesButton;
    /// <summary>The name of the page's place over its recipes.</summary>
    public Text? pageNameText;
    public bool pageChanged;

    /// <summary>The face shown (one of the face constants), or -1 without a book.</summary>
    public int CurrentFace => book != null ? book.CurrentPage : -1;

    public void SetData(RecipePageData? page, bool isInitialFill)
    {
        Data = page;
        _isInitialFill = isInitialFill;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<RecipeData>(h => RecipeUIController.OnRecipeSelected += h, h => RecipeUIController.OnRecipeSelected -= h, openRecipeScript);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (Data is not null && recipeListUIController != null)
        {
            recipeListUIController.SetData(Data.recipes, _isInitialFill);
            recipeListUIController.Init(true);
        }
        if (pageNameText != null && Data is not null)
            pageNameText.Value = Data.name.Localize() is { Length: > 0 } name ? name : Data.name;
        recipePlaceUIController?.Init(true);
        book?.Init(RecipesFace);
    }

    public void openRecipeScript(RecipeData? recipe)
    {
        if (recipe is not null && recipeScriptUIController != null)
        {
            recipeScriptUIController.Init(recipe, true);
            if (book != null)
            {
                pageChanged = true;
                TurnTo(ScriptFace);
                SetCoverTrigger("back_in");
            }
            countriesButton?.SetActive(false);
        }
        PlayPageTurnFx();
    }

    public void goToCountries()
    {
        if (book != null)
        {
            recipePlaceUIController?.Refresh();
            pageChanged = true;
            TurnTo(PlacesFace);
            countriesButton?.SetActive(false);
        }
        PlayPageTurnFx();
    }

    public void goToRecipes(RecipePageData? page)
    {
        Data = page;
        Init(true);
        if (book != null && pageChanged)
            TurnTo(RecipesFace);
        countriesButton?.SetActive(true);
        PlayPageTurnFx();
    }

    /// <summary>Control: one face back towards the places; leaving the script page closes it.</summary>
    public void GoBack()
    {
        if (book != null && pageChanged)
        {
            if (book.CurrentPage == ScriptFace)
                recipeScriptUIController?.Close(false);
            book.FlipLeft();
            SetCoverTrigger("back_out");
        }
        countriesButton?.SetActive(true);
        PlayPageTurnFx();
    }

    public void ResetBook()
    {
        if (book != null && pageChanged)
        {
            pageChanged = false;
            book.FlipLeft();
        }
    }

    public void PlayPageTurnFx() => UISounds.PlaySound("BookPageTurn");

    private void TurnTo(int face)
    {
        if (book == null)
            return;
        if (face > book.CurrentPage)
        {
            while (book.CurrentPage < face && book.FlipRight()) { }
        }
        else
        {
            while (book.CurrentPage > face && book.FlipLeft()) { }
        }
    }

    private void SetCoverTrigger(string trigger)
    {
        if (bookAnimator == null || !bookAnimator.GameObject.ActiveInHierarchy)
            return;
        bookAnimator.Enabled = true;
        bookAnimator.SetTrigger(trigger);
    }
}

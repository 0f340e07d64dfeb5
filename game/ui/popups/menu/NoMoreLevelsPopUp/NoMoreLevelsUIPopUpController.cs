using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The popup of kind <c>NoMoreLevels</c> that the home's Play opens once the player has finished the last level of
/// the map. Its Continue leads, once the popup has disappeared, to the level map of the next saga recipe to
/// complete, or to the challenges tab when no recipe waits; closing it any other way leads nowhere. Main thread only.
/// </summary>
public class NoMoreLevelsUIPopUpController : UIPopUpController
{
    public GameObject? pendingSagaImage;
    public GameObject? pendingSagaText;
    public GameObject? pendingChallengeImage;
    public GameObject? pendingChallengeText;
    public bool cont;
    public string recipeToComplete = "";

    private static RecipeManagerImpl? Recipes => Singleton<RecipeManagerImpl>.instance;

    public override void setData(object? data) { }

    protected override void LoadData()
    {
        base.LoadData();
        recipeToComplete = Recipes?.GetNextRecipeSagaToComplete() ?? "";
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        bool saga = !string.IsNullOrEmpty(recipeToComplete);
        pendingSagaImage?.SetActive(saga);
        pendingSagaText?.SetActive(saga);
        pendingChallengeImage?.SetActive(!saga);
        pendingChallengeText?.SetActive(!saga);
    }

    public override void ShowActions()
    {
        UISounds.PlayUIAppearSound();
        base.ShowActions();
    }

    public override void Close(bool clearQueue)
    {
        UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    public virtual void ContinueButton()
    {
        cont = true;
        recipeToComplete = Recipes?.GetNextRecipeSagaToComplete() ?? "";
        Close(false);
    }

    /// <summary>The close button and the back key: the popup goes, and nothing is opened.</summary>
    public virtual void ClosePopUp() => Close(false);

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (visible || !cont)
            return;
        cont = false;
        var mode = Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode;
        if (mode == null)
            return;
        if (string.IsNullOrEmpty(recipeToComplete))
            mode.ShowDailyChallenge();
        else if (Recipes?.GetRecipeData(recipeToComplete) is { } recipe)
            mode.ShowSagaMapPanel(recipe);
    }
}

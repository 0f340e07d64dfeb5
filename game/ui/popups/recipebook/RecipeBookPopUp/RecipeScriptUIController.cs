using System.Collections;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The script page of one recipe inside the recipe book (not opened through the popup manager): its picture,
/// name, preparation text and ingredients, scrolled to the top when shown. Closing it after the player's first
/// completed recipe shows the saga-completed story once. Main thread only.
/// </summary>
public class RecipeScriptUIController : UIPopUpController
{
    public const string COMPLETE_TUTORIAL_ID = "pref_first_recipe_complete";
    public const string SagaCompletedStoryId = "sagaCompleted_story";

    protected RecipeData? _data;
    public ThumbnailUIController? thumbnailUIController;
    public Text? scriptText;
    public Text? ingredientsText;
    public Text? nameText;
    public Scrollbar? recipeScrollbar;
    public ScrollRect? scroll;

    public override void setData(object? data) => _data = data as RecipeData;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartCoroutine(scrollToTop());
    }

    private IEnumerator scrollToTop()
    {
        yield return new WaitForEndOfFrame();
        if (scroll != null)
            scroll.VerticalNormalizedPosition = 1;
        if (recipeScrollbar != null)
            recipeScrollbar.Value = 1;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_data is null)
            return;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_data is null)
            return;
        if (thumbnailUIController != null && _data.thumbnailConfigData?.defaultThumbnail is { } picture)
        {
            thumbnailUIController.SetData(picture);
            thumbnailUIController.Init(true);
        }
        if (scriptText != null)
            scriptText.Value = _data.script.Localize();
        if (ingredientsText != null)
            ingredientsText.Value = _data.ingredients;
        if (nameText != null)
            nameText.Value = _data.name.Localize() is { Length: > 0 } name ? name : _data.name;
    }

    /// <summary>The page stays where the book put it: the book shows and hides its faces.</summary>
    protected override void changeVisibility(bool visible) { }

    public override void Close(bool clearQueue)
    {
        base.Close(clearQueue);
        var preferences = Engine.Current.Preferences;
        if (preferences.GetInt(COMPLETE_TUTORIAL_ID, 0) != 0
            || PlayerManager.instance?.GetCurrentPlayerCompletedRecipes() is not { Count: 1 })
            return;
        preferences.SetInt(COMPLETE_TUTORIAL_ID, 1);
        var story = Singleton<StoryManagerImpl>.instance?.GetStoryData(SagaCompletedStoryId);
        if (story is null || preferences.GetInt(story.id, 0) != 0)
            return;
        preferences.SetInt(story.id, 1);
        Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.ShowStory(story);
    }
}

/*
 * Chooses the place and dish pictures for a won level and puts them on two thumbnail widgets.
 * setData only stores the choice in placeThumb and foodThumb; InitControllers and Refresh display
 * what is stored, so setData has to run first. A picture that is not found leaves its field as it
 * was.
 */
using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The pictures beside the character in the win popups: the place the level belongs to and the dish it
/// cooked (the clean plate for a level whose goal was to clean the board).</summary>
public class WinLevelCharacterUIController : UIController
{
    public const int EventLevelSceneIndex = 7;

    public ThumbnailUIController? placeSprite;
    public ThumbnailUIController? foodSprite;
    public Platform.Animation.Animator? characterAnimator;
    public ThumbnailData? foodThumb;
    public ThumbnailData? placeThumb;

    public void setData(string levelId)
    {
        // In the event scene only the dish is chosen, from the current event's recipe; the return
        // leaves placeThumb untouched.
        if (Engine.Current.Scenes.ActiveScene?.BuildIndex == EventLevelSceneIndex)
        {
            if (EffectTargets.CurrentEventRecipe?.Invoke()?.thumbnailConfigData is { } eventPictures)
                foodThumb = eventPictures.levelCompletedThumbnail;
            return;
        }
        string placeId = PlaceManagerImpl.GetLevelPlaceId(levelId);
        if (placeId.Length > 0 && Singleton<PlaceManagerImpl>.instance is { } places)
        {
            places.Init(false);
            if (places.GetPlaceData(placeId) is { } place)
                placeThumb = place.thumbnail;
        }
        var levels = Singleton<LevelManagerImpl>.instance;
        // The level's first recipe wins; without one, the current event's recipe is used.
        var recipe = levels?.GetLevelData(levelId)?.recipesList is { Count: > 0 } recipes
            ? recipes[0]
            : EffectTargets.CurrentEventRecipe?.Invoke();
        if (recipe?.thumbnailConfigData is not { } pictures)
            return;
        foodThumb = pictures.levelCompletedThumbnail;
        var firstGoal = levels?.GetLevelJson(levelId, false)?.levelConfig?.winConditions is { Count: > 0 } goals ? goals[0] : null;
        // Only the first win condition is checked: a CleanBoard goal listed second still gives the
        // completed dish.
        if (firstGoal != null && levels?.GetWinConditionData(firstGoal.id)?.type == WinConditionType.CleanBoard)
            foodThumb = pictures.cleanThumbnail;
    }

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        Show(placeSprite, placeThumb);
        Show(foodSprite, foodThumb);
    }

    private static void Show(ThumbnailUIController? widget, ThumbnailData? picture)
    {
        // Nothing is hidden here: a widget without a picture keeps its current state, which the
        // layout starts as inactive.
        if (widget == null || picture == null)
            return;
        widget.SetData(picture);
        widget.GameObject.SetActive(true);
        widget.Init(true);
    }
}

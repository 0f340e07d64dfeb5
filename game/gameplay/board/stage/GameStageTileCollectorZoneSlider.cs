using Platform.Core;
using Platform.Drawing;
using Platform.Randomness;
using Vantor.Common;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Plates slide by as the goal is updated: each update fills a plate with a dish of one of the level's recipes
/// after <see cref="delayToFillPlate"/> seconds, and tells the missions at once that a top line was collected.
/// </summary>
public class GameStageTileCollectorZoneSlider : GameStageTileCollectorZone
{
    public const string FILL_PLATE_EVENT_TRIGGER = "WCFillPlate";

    /// <summary>Raised at every goal update the slider hears; the missions' progress tracker listens.</summary>
    public static event Action? OnTopLineCollected;

    public IAnimatorController? animator;
    public string animationTrigger = "in";
    public float delayToFillPlate = 0.3f;
    public List<SpriteRenderer> PlateImages = new();
    public List<SpriteRenderer> foodImages = new();
    public List<RecipeData> recipes = new();

    /// <summary>The plates filled since the last initialisation.</summary>
    public int Filled { get; private set; }

    protected override void initialize()
    {
        base.initialize();
        Filled = 0;
        var levelId = LevelManager.instance?.GetCurrentLevelId() ?? "";
        recipes = DataManager.instance?.GetLevelData(levelId)?.recipesList is { } list ? new List<RecipeData>(list) : new List<RecipeData>();
        if (recipes.Count > 0)
        {
            var sprite = Thumbnail(recipes[RandomSource.Current.Range(0, recipes.Count)]?.thumbnailConfigData?.emptyPlateThumbnail);
            foreach (var plate in PlateImages)
                if (plate != null)
                    plate.Sprite = sprite;
        }
    }

    public override void OnWinConditionUpdate(GameEntity entity, GameEntity winConditionEntity, int amount)
    {
        StartCoroutine(FillPlate(amount));
        OnTopLineCollected?.Invoke();
    }

    private IEnumerator<object?> FillPlate(int amount)
    {
        yield return new WaitForSeconds(delayToFillPlate);
        _wcCurrentAmount += amount;
        ChangeState();
    }

    protected override void ChangeState()
    {
        Filled++;
        if (foodImages.Count > 0 && recipes.Count > 0)
        {
            var sprite = Thumbnail(recipes[RandomSource.Current.Range(0, recipes.Count)]?.thumbnailConfigData?.fullPlateThumbnail);
            foreach (var food in foodImages)
                if (food != null)
                    food.Sprite = sprite;
        }
        if (animator != null && !string.IsNullOrEmpty(animationTrigger))
            animator.SetTrigger(animationTrigger);
        SoundManager.instance?.PlaySound(FILL_PLATE_EVENT_TRIGGER);
    }

    private static Sprite? Thumbnail(ThumbnailData? thumbnail) =>
        thumbnail == null ? null : Vantor.Singleton<SpriteProviderImpl>.instance?.GetAtlasSprite(thumbnail.atlas?.id, thumbnail.id);
}

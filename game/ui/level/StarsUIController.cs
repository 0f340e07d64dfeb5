using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The score bar: its fill, the three star marks at the level's thresholds and the stars that fly to
/// them. The win popup shows the bar alone.</summary>
public class StarsUIController : UIController
{
    /// <summary>Where the star effects start, in world coordinates.</summary>
    public static readonly Vector3 EffectStart = new(4.5f, -10, 0);
    /// <summary>The sound of a mark lit without a flying star.</summary>
    public const string StarSound = "StarPanelUp";

    public float score;
    public float maxScore;
    /// <summary>The areas of the three marks, in order.</summary>
    public List<RectTransform>? stars;
    public Image? fillBarImage;
    public GameplayStarEffectController? singleStarEffectPrefab;
    public GameplayStarsEffectController? multiStarsEffectPrefab;

    public void SetData(float score, int maxScore)
    {
        this.score = score;
        this.maxScore = maxScore;
    }

    private Func<int, GameObject?>? _place;
    private readonly Action<GameObject> _arrived = StarArrived;

    /// <summary>While enabled, the star effects fly to these marks.</summary>
    protected override void BindEvents()
    {
        EffectTargets.StarPlace = _place ??= StarPlace;
        EffectTargets.StarArrived = _arrived;
    }

    protected override void UnBindEvents()
    {
        if (EffectTargets.StarPlace == _place)
            EffectTargets.StarPlace = null;
        if (EffectTargets.StarArrived == _arrived)
            EffectTargets.StarArrived = null;
    }

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (fillBarImage != null)
            fillBarImage.FillAmount = maxScore > 0 ? Math.Min(score / maxScore, 1) : 0;
    }

    /// <summary>Centres each mark on its threshold along the bar, keeping the marks' width.</summary>
    public void StarImagePosition()
    {
        if (maxScore <= 0)
        {
            Debug.LogError("[StartUIController] Level Max score is 0");
            return;
        }
        if (stars is not { Count: 3 })
            return;
        var config = Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig;
        if (config is null)
            return;
        float halfWidth = (stars[0].AnchorMax.X - stars[0].AnchorMin.X) / 2;
        Span<int> thresholds = stackalloc int[] { config.star1, config.star2, config.star3 };
        for (int i = 0; i < 3; i++)
        {
            float centre = thresholds[i] / maxScore;
            var mark = stars[i];
            mark.AnchorMin = new Vector2(centre - halfWidth, mark.AnchorMin.Y);
            mark.AnchorMax = new Vector2(centre + halfWidth, mark.AnchorMax.Y);
        }
    }

    /// <summary>Sends star <paramref name="starsAmount"/> (or, for several, stars 1 to that) flying to its mark.
    /// Without an effect template the mark lights at once.</summary>
    public virtual void ShowStarEffect(int starsAmount, bool isMultiStarEffect)
    {
        if (isMultiStarEffect)
        {
            if (multiStarsEffectPrefab == null)
                return;
            var multi = Instantiate(multiStarsEffectPrefab);
            multi.starNum = starsAmount;
            multi.Transform.Position = EffectStart;
            multi.GameObject.SetActive(true);
            multi.StartEffect();
            return;
        }
        if (singleStarEffectPrefab == null)
        {
            if (StarPlace(starsAmount) is { } place)
            {
                UISounds.PlaySound(StarSound);
                StarArrived(place);
            }
            return;
        }
        var single = Instantiate(singleStarEffectPrefab);
        single.starNum = starsAmount;
        single.Transform.Position = EffectStart;
        single.GameObject.SetActive(true);
        single.Init(true);
        single.StartEffect();
    }

    /// <summary>The mark of star 1, 2 or 3.</summary>
    public GameObject? StarPlace(int starNum) =>
        stars != null && starNum >= 1 && starNum <= stars.Count ? stars[starNum - 1].GameObject : null;

    private static void StarArrived(GameObject mark) => mark.GetComponent<StarUIController>()?.StartCompletedAnimation();
}

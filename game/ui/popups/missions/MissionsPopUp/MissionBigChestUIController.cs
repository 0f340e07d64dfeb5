/*
 * Shows the player's mission points against the price of the current big chest and claims the
 * chest when the price is met. SetData supplies the state and chest, and Refresh draws them
 * through fillBar; fillBar can also animate newly added points, with Update advancing the number
 * and the bar each frame. The claim happens inside fillBar, at once, but its result waits in
 * rewardResult and showReward until Update sees the count finished and raises OnBigChestCompleted.
 */
using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The big mission chest: the player's mission points against the chest's price, counted up and filled when points
/// arrive. As soon as the points reach the price a quest reward of the chest's tier is drawn and applied and the
/// player moves on to the next chest; the reward is announced once the animations have ended. Main thread only.
/// </summary>
public class MissionBigChestUIController : UIController
{
    /// <summary>The pair the missions popup hands the widget: the player's state and the current chest.</summary>
    public class MissionBigChestDataUIController
    {
        public PlayerStateData? playerState;
        public MissionBigChestData? chestData;

        public MissionBigChestDataUIController(PlayerStateData? playerState, MissionBigChestData? chestData)
        {
            this.playerState = playerState;
            this.chestData = chestData;
        }
    }

    public const string REWARD_TEXT_KEY = "LABELTEXT_REWARD";
    public const string COLLECT_ANIMATOR = "collect";
    public const string OPEN_ANIMATOR = "open";
    public const string PROGRESSION_FORMAT = "{0}/{1}";

    /// <summary>The chest's reward was drawn and the bar animation has ended: the result and the chest's index.</summary>
    public static event Action<MetaRewardResultData, int>? OnBigChestCompleted;

    public MissionBigChestDataUIController? _data;
    public Text? chestNameText;
    public ThumbnailUIController? chestImage;
    public Text? progressionText;
    public Image? progressionFillBar;
    public float addPointsAnimationTime = 1f;
    public MetaRewardResultData rewardResult = new();
    /// <summary>
    /// Set by claimReward and cleared by Update, this marks a drawn reward that has not been
    /// announced yet.
    /// </summary>
    public bool showReward;
    public bool fillBarAnimation;
    public bool addPointsAnimation;
    public float currentFillAmount;
    public float finalFillAmount;
    public int currentMissionPoints;
    /// <summary>
    /// Start of the count; each frame's number is worked out from this value and the elapsed time,
    /// so rounding does not build up.
    /// </summary>
    public int initialMissionPoints;
    public int finalPoints;
    public int pointsToAdd;
    public float currentAddPointsTime;

    private static PlayerStateData? CurrentState => PlayerManager.instance?.GetCurrentPlayerState();

    public virtual void SetData(MissionBigChestDataUIController? data)
    {
        // Null keeps the pair set earlier.
        if (data is not null)
            _data = data;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    protected override void BindEvents()
    {
        // The target is a static delegate evaluated when used, so it can outlive this widget;
        // testing this makes it return null once the widget is destroyed.
        base.BindEvents();
        // The mission points fly into the bar's text while the chest is shown.
        Vantor.Taliq.EffectTargets.MissionProgressText = () => this && progressionText != null ? progressionText.GameObject : null;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_data?.chestData is not { } chest || _data.playerState is null)
            return;
        var localization = Singleton<LocalizationManagerImpl>.instance;
        // A chest without a name of its own gets the general reward title.
        if (chestNameText != null)
            chestNameText.Value = localization?.GetTextValueByKey(string.IsNullOrEmpty(chest.gameName) ? REWARD_TEXT_KEY : chest.gameName) ?? "";
        if (chestImage != null && chest.thumbnail is not null)
        {
            chestImage.SetData(chest.thumbnail);
            chestImage.Init(true);
        }
        // Zero added points without animation draws the current standing. It also claims the chest
        // if the points already reach the price, so a plain Refresh can give a reward.
        fillBar(0, false);
    }

    /// <summary>
    /// The player's state must already include pointsAdded. With 50 points in the state and 20
    /// added, the count runs from 30 to 50.
    /// </summary>
    public virtual void fillBar(int pointsAdded, bool showAnimation)
    {
        if (_data?.chestData is not { } chest)
            return;
        int points = CurrentState?.missionPoints ?? 0;
        pointsToAdd = pointsAdded;
        currentMissionPoints = initialMissionPoints = points - pointsAdded;
        finalPoints = points;
        int price = chest.pointsToUnlock;
        if (progressionText != null && progressionFillBar != null)
        {
            // The animated branch only sets the targets and the clock; Update does the drawing.
            // Without both the text and the bar, no animation starts, and a reward is announced at
            // the next Update.
            if (showAnimation)
            {
                fillBarAnimation = addPointsAnimation = true;
                currentAddPointsTime = 0;
                finalFillAmount = Ratio(finalPoints, price);
            }
            else
            {
                progressionText.Value = Format(currentMissionPoints, price);
                progressionFillBar.FillAmount = Ratio(_data.playerState?.missionPoints ?? points, price);
            }
        }
        // Runs after finalPoints and the targets are stored, so the animation still ends at the
        // points that earned the chest, whatever the claim changes in the player's state.
        if (finalPoints >= price)
            claimReward();
    }

    protected override void Update()
    {
        if (fillBarAnimation || addPointsAnimation)
        {
            int price = _data?.chestData?.pointsToUnlock ?? 0;
            currentAddPointsTime += Time.DeltaTime;
            if (addPointsAnimation)
            {
                // Written before the number is advanced, so the text trails the count by one
                // frame; the branch that ends the count therefore writes the final number itself.
                if (progressionText != null)
                    progressionText.Value = Format(currentMissionPoints, price);
                if (currentAddPointsTime <= addPointsAnimationTime)
                {
                    // Starting at 30 with 20 to add, half of the animation time gives 30 + 10 =
                    // 40. Rounding down keeps the number from running ahead of the clock.
                    currentMissionPoints = initialMissionPoints + (int)MathF.Floor(currentAddPointsTime / addPointsAnimationTime * pointsToAdd);
                }
                else
                {
                    currentMissionPoints = finalPoints;
                    if (progressionText != null)
                        progressionText.Value = Format(currentMissionPoints, price);
                    addPointsAnimation = false;
                    currentAddPointsTime = 0;
                }
            }
            if (fillBarAnimation)
            {
                // The bar follows the counted points, not the clock. Going from 90 to 120 at a
                // price of 100, it is full and stops when the count reaches 100, while the text
                // runs on to 120.
                currentFillAmount = Ratio(currentMissionPoints, price);
                if (currentFillAmount >= finalFillAmount)
                {
                    currentFillAmount = finalFillAmount;
                    fillBarAnimation = false;
                }
                if (progressionFillBar != null)
                    progressionFillBar.FillAmount = currentFillAmount;
            }
        }
        // Waits for the count to end, and skips a result without a reward id, which then raises no
        // event.
        if (!addPointsAnimation && showReward && !string.IsNullOrEmpty(rewardResult.rewardId))
        {
            // The result is copied and the fields are reset before the event, so a handler that
            // leads back here does not find the same reward pending.
            var result = rewardResult;
            showReward = false;
            rewardResult = new MetaRewardResultData();
            OnBigChestCompleted?.Invoke(result, _data?.chestData?.index ?? 0);
        }
    }

    /// <summary>Draws a quest reward of the chest's tier (the player's category), applies it and moves the player to
    /// the next chest; no candidate leaves the chest unclaimed until the next try.</summary>
    public virtual void claimReward()
    {
        if (_data?.chestData is not { } chest)
            return;
        // The chest's tier picks the category of rewards to draw from; a missing or unlisted tier
        // falls back to Default.
        var type = chest.rewardTier?.id switch
        {
            GameDBKorv.TierSchema.KeyTier01 => MetaRewardType.Bronze,
            GameDBKorv.TierSchema.KeyTier02 => MetaRewardType.Silver,
            GameDBKorv.TierSchema.KeyTier03 => MetaRewardType.Gold,
            _ => MetaRewardType.Default,
        };
        var rewards = Singleton<MetaRewardManagerImpl>.instance;
        var candidates = rewards?.GetMetaRewardsData(MetaRewardSystem.Quest, -1, type);
        // Returning here leaves points, chest and pending result untouched, so a later fillBar can
        // try again.
        if (rewards is null || candidates is not { Count: > 0 })
            return;
        var picked = candidates[Platform.Randomness.RandomSource.Current.Range(0, candidates.Count)];
        if (string.IsNullOrEmpty(picked?.id))
            return;
        // A null result becomes an empty one, because Update reads rewardId without a null check.
        rewardResult = rewards.ApplyMetaReward(picked.id, false) ?? new MetaRewardResultData();
        AnalyticsManager.instance?.TrackRewardCollected(rewardResult, "MissionBigChest");
        // This moves the player on, but _data keeps the claimed chest until SetData is called with
        // the next one.
        rewards.AddNewBigChestToPlayer(true);
        showReward = true;
    }

    public void PlayCollectAnimation() => GetComponent<Animator>()?.SetTrigger(COLLECT_ANIMATOR);

    public void PlayOpenAnimation() => GetComponent<Animator>()?.SetTrigger(OPEN_ANIMATOR);

    /// <summary>
    /// Gives 0.3 for 30 of 100 and is capped at 1 for 120 of 100; a price of zero or less gives an
    /// empty bar instead of a division by zero.
    /// </summary>
    private static float Ratio(int points, int price) => price > 0 ? Math.Clamp((float)points / price, 0f, 1f) : 0f;

    private static string Format(int points, int price) =>
        string.Format(CultureInfo.InvariantCulture, PROGRESSION_FORMAT, points, price);
}

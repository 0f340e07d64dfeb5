using System.Collections;
using System.Globalization;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// An offer of a rewarded video that grants a booster: shows what the video gives ("+1" and the first booster
/// id), and when any rewarded video completes while it is enabled, plays its leave animation and half a
/// second later announces that the reward was collected (<see cref="OnVideoCollected"/>, one per widget class).
/// </summary>
public abstract class VideoRewardOfferUIController<TSelf, TData> : UIController
    where TSelf : VideoRewardOfferUIController<TSelf, TData> where TData : VideoRewardData
{
    public const string REWARD_TEXT_FORMAT = "+{0} {1}";
    public const string OUT_TRIGGER = "out";

    /// <summary>Raised 0.5 s after a rewarded video completed while a widget of this class was enabled.</summary>
    public static event Action? OnVideoCollected;

    public Platform.UI.Text? rewardText;
    public Platform.Animation.Animator? animator;
    public TData? _data;

    public virtual void SetData(TData? data) => _data = data;

    protected abstract List<string>? Boosters { get; }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (animator == null)
            animator = GetComponent<Platform.Animation.Animator>();
    }

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (_data is null || rewardText == null)
            return;
        rewardText.Value = Boosters is { Count: > 0 } boosters
            ? string.Format(CultureInfo.InvariantCulture, REWARD_TEXT_FORMAT, 1, boosters[0])
            : "";
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h,
            _ => StartCoroutine(ClaimRewardCoroutine(0.5f)));
    }

    public abstract void ClaimReward();

    private IEnumerator ClaimRewardCoroutine(float wait)
    {
        if (animator != null)
            animator.SetTrigger(OUT_TRIGGER);
        yield return new WaitForSeconds(wait);
        OnVideoCollected?.Invoke();
    }
}

using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The retry offer of a free-booster video; its owner starts the video, so its claim does nothing.</summary>
public class RetryVideoRewardUIController : VideoRewardOfferUIController<RetryVideoRewardUIController, RetryVideoRewardData>
{
    protected override List<string>? Boosters => _data?.boosters;

    public override void ClaimReward() { }
}

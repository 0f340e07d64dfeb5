using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The start-level offer of a free-booster video; its claim starts the video.</summary>
public class StartLevelVideoRewardUIController : VideoRewardOfferUIController<StartLevelVideoRewardUIController, StartLevelVideoRewardData>
{
    protected override List<string>? Boosters => _data?.boosters;

    public override void ClaimReward() => VideoRewardManager.instance?.ShowLevelInfoVideoReward(_data);
}

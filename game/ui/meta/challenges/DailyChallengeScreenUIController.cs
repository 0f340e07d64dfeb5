using Vantor.Common.UI;
using static Vantor.Taliq.UI.DailyChallengeLevelInfoUIPopUpController;

namespace Vantor.Taliq.UI;

/// <summary>
/// The daily-challenge screen of the challenges tab: Play draws the run's next level and opens its info popup
/// (with the pre-level offer and the free-booster video when they may be shown); Back returns to the list.
/// </summary>
public class DailyChallengeScreenUIController : UIScreenController
{
    public void Play()
    {
        string levelId = Singleton<DailyChallengeManagerImpl>.instance?.GetInfiniteLevelId(true) ?? "";
        if (levelId.Length == 0)
            return;
        // The level is the run's current one from here, so an info popup brought back by the lives offer shows it.
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
            blackboard.transientData.infinite.currentLevel = levelId;
        bool showOffer = LevelInfoUIPopUpController.CanShowPreLevelOffer();
        var videos = VideoRewardManager.instance;
        var video = videos?.GetStartLevelVideoRewardData();
        bool showVideo = video is not null && videos!.CanShowVideoReward(video);
        var row = showOffer && showVideo ? DailyChallengeLevelInfoPopUpLayout.OfferAndVideoRow : DailyChallengeLevelInfoPopUpLayout.Row;
        row.Show(new InifniteLevelInfoPopUpData(levelId, null, showOffer, showVideo, video?.id ?? ""), false, false, true);
    }

    public void BackButton()
    {
        Hide();
        EventTexts.Menu?.ActiveChallengePanel();
    }
}

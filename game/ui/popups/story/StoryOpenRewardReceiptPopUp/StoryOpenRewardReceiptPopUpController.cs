using System.Collections;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The story of the first star reward: the cook shows the chest's open button, and a tap on it hands out the
/// tutorial star reward in the reward popup and ends the story. Main thread only.
/// </summary>
public class StoryOpenRewardReceiptPopUpController : StoryUIPopUpController
{
    public const string PREF_STAR_REWARD_ALREADY_SOWED = "star_reward_already_showed";

    /// <summary>The tutorial's reward was opened.</summary>
    public static event Action? OnStoryRewardOpenCompleted;

    public GameObject? storyContent;
    public GameObject? openButton;
    public GameObject? backGround;
    public GameObject? character;

    /// <summary>The button that shows the open button, which gives way to it.</summary>
    public GameObject? continueButton;

    protected override bool PlaysCloseSound => true;

    public void ActivateRewardButton()
    {
        NextStep();
        // The step after this one belongs to the open button's own moment.
        _currentStepIndex++;
        SetShown(continueButton, false);
        SetShown(openButton, true);
    }

    public void OpenReward() => StartCoroutine(OpenRewardTask());

    private IEnumerator OpenRewardTask()
    {
        SetShown(storyContent, false);
        SetShown(openButton, false);
        SetShown(backGround, false);
        SetShown(character, false);
        var result = Singleton<MetaRewardManagerImpl>.instance?.ApplyMetaReward(MetaRewardSystem.Star, 0, MetaRewardType.Tutorial);
        if (result?.product is not null)
        {
            // The meta reward has already given its items and saved: they are not given a second time here.
            RewardPopUpLayout.Row.Show(result, forceInit: true);
            AnalyticsManager.instance?.TrackRewardCollected(result, "StarReward");
            Engine.Current.Preferences.SetInt(PREF_STAR_REWARD_ALREADY_SOWED, 0);
            OnStoryRewardOpenCompleted?.Invoke();
        }
        else
        {
            Debug.LogError("[" + nameof(StoryOpenRewardReceiptPopUpController) + "] No tutorial star reward to open; the story ends without it");
        }
        // Without a reward the story still ends, so the menu's opening goes on.
        CloseStoryPanel(true, false);
        yield return null;
    }
}

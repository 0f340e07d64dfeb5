using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The story of the daily challenge: the cook lights the challenges tab, opens it on a tap and ends the story
/// over it. Main thread only.
/// </summary>
public class StoryChallengeUIPopUpController : StoryUIPopUpController
{
    public GameObject? challengeButton;
    public GameObject? mainContent;
    /// <summary>The button that ends the story, shown once the tab is open.</summary>
    public GameObject? finalButton;

    protected override bool PlaysCloseSound => true;

    public void ActivateChallengeButton()
    {
        NextStep();
        SetShown(challengeButton, true);
    }

    public void OpenChallengePopUp()
    {
        NextStep();
        SetShown(challengeButton, false);
        MenuMode?.ShowChallengePanel();
        SetShown(finalButton, true);
    }

    /// <summary>Ends the story: the waiting phase goes on, and the popups waiting behind it are let go.</summary>
    public void Final()
    {
        if (Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.entity is { } phase)
            phase.isFinishShowStoryPhase = true;
        TrackFTUE("StoryClose_" + (_data?.id ?? ""));
        Close(true);
    }
}

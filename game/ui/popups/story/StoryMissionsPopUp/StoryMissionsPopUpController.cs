using System.Collections;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The story of the missions: the cook lights the home's missions button; a tap on it opens the missions popup
/// and ends the story. Main thread only.
/// </summary>
public class StoryMissionsPopUpController : StoryUIPopUpController
{
    public const float MissionsOpenDelay = 0.6f;

    public GameObject? backGround;
    public GameObject? topCharacter;
    public GameObject? missionsButton;
    public GameObject? mainContent;
    public GameObject? bottomContent;
    public Text? bottonText;
    public GameObject? claimContent;

    protected override bool PlaysCloseSound => true;

    public void ActivateMissionsButton()
    {
        NextStep();
        SetShown(missionsButton, true);
    }

    public void OpenMissionPopUp()
    {
        TakeStep();
        StartCoroutine(OpenMissions());
        _currentStepIndex++;
    }

    private IEnumerator OpenMissions()
    {
        FireTrigger("out");
        yield return new WaitForSeconds(MissionsOpenDelay);
        MissionsPopUpLayout.Row.Show(true, true, true);
        Final();
    }

    /// <summary>The bottom speech with the current step's text at once; it does not move the story on.</summary>
    public void ActivateBottom()
    {
        TakeStep();
        SetShown(backGround, false);
        SetShown(mainContent, false);
        SetShown(claimContent, false);
        SetShown(bottomContent, true);
        if (bottonText != null && _currentStep is not null)
            bottonText.Value = _currentStep.text.Localize();
    }

    public void Final()
    {
        if (Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.entity is { } phase)
            phase.isFinishShowStoryPhase = true;
        TrackFTUE("StoryClose_" + (_data?.id ?? ""));
        Close(false);
    }
}

using System.Collections;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The story of the first recipe completed: the cook says well done, shows a Home button, and that button takes
/// the player home, where the current level's information opens a moment later. Main thread only.
/// </summary>
public class StorySagaCompletedPopUpController : StoryUIPopUpController
{
    public const string BOTTOM_OUT_TRIGER = "bottom_out";
    public const string BOTTON_CHANGE_TEXT = "bottom_changetext";

    public GameObject? homeButton;
    public GameObject? backGround;
    public GameObject? bottomCharacter;
    public GameObject? contentBottom;
    /// <summary>The button that asks for the Home button; it goes when that one shows.</summary>
    public GameObject? nextButton;
    public float delayToShowLevelInfo = 1f;

    protected override bool PlaysCloseSound => true;

    public void ShowHomeButton()
    {
        TakeStep();
        FireTrigger(BOTTON_CHANGE_TEXT);
        ChangeMainText();
        SetShown(nextButton, false);
        SetShown(homeButton, true);
        _currentStepIndex++;
    }

    public void GoHome()
    {
        TakeStep();
        FireTrigger(BOTTOM_OUT_TRIGER);
        SetShown(homeButton, false);
        SetShown(bottomCharacter, false);
        SetShown(backGround, false);
        SetShown(contentBottom, false);
        // The story was told over the recipe book: home means the book goes too.
        SendCloseRecipeBook();
        MenuMode?.ShowHomePanel();
        StartCoroutine(ShowLevelInfoLater());
        _currentStepIndex++;
    }

    private IEnumerator ShowLevelInfoLater()
    {
        yield return new WaitForSeconds(delayToShowLevelInfo);
        LevelInfoPopUpLayout.Row.Show(new LevelInfoUIPopUpController.LevelInfoPopUpData(CurrentLevelId, null, false, false, ""), forceInit: true);
        // Everything of the story is hidden by now; it leaves the screen rather than stand there empty.
        TrackFTUE("StoryClose_" + (_data?.id ?? ""));
        Close(false);
    }
}

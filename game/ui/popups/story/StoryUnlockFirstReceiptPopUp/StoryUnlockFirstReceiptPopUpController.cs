using System.Collections;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The story of the first recipe unlocked: it points at the recipe book, opens it on the current place's recipes
/// (their first-fill animations playing) with its speech at the bottom, steps through the book, closes it and ends
/// on the Play button, which opens the current level's information. Main thread only.
/// </summary>
public class StoryUnlockFirstReceiptPopUpController : StoryUIPopUpController
{
    public GameObject? backGround;
    public GameObject? bottonPopUpObject;
    public Text? bottonText;
    public GameObject? bottonCharacter;
    public GameObject? topCharacter;
    public GameObject? playbutton;
    public GameObject? bookButton;
    public GameObject? screenButton;

    /// <summary>Seconds the input stays off while the book opens.</summary>
    public const float BookOpeningBlock = 3f;

    private void Fire(string trigger) => FireTrigger(trigger);

    private void ChangeBottomText() => ChangeText(bottonText);

    private void BottomCharacterReaction(bool show)
    {
        if (bottonCharacter == null)
            return;
        bottonCharacter.SetActive(show);
        PlayReaction();
    }

    protected override bool PlaysCloseSound => true;

    public void ActivateReceiptButton()
    {
        NextStep();
        screenButton?.SetActive(false);
        bookButton?.SetActive(true);
    }

    public void OpenRecipeBook()
    {
        Fire("bottom_in");
        TakeStep();
        screenButton?.SetActive(true);
        backGround?.SetActive(false);
        topCharacter?.SetActive(false);
        BottomCharacterReaction(true);
        textPanel?.SetActive(false);
        bottonPopUpObject?.SetActive(true);
        ChangeBottomText();
        bookButton?.SetActive(false);
        RecipeBookPopUpLayout.Row.Show(new RecipeBookUIPopUpController.RecipeBookOpenData(true, null));
        StartCoroutine(BlockInput(BookOpeningBlock));
        _currentStepIndex++;
    }

    private static IEnumerator BlockInput(float seconds)
    {
        var events = EventSystem.Current;
        if (events != null)
            events.Enabled = false;
        yield return new WaitForSeconds(seconds);
        if (events != null)
            events.Enabled = true;
    }

    public void RecipeBookNext()
    {
        TakeStep();
        Fire("bottom_changetext");
        ChangeBottomText();
        _currentStepIndex++;
    }

    public void LastPageStep() => RecipeBookNext();

    public void LevelButtonStep()
    {
        SendCloseRecipeBook();
        screenButton?.SetActive(false);
        Fire("bottom_out");
        backGround?.SetActive(true);
        TakeStep();
        topCharacter?.SetActive(true);
        BottomCharacterReaction(false);
        textPanel?.SetActive(true);
        bottonPopUpObject?.SetActive(false);
        playbutton?.SetActive(true);
        ChangeMainText();
        _currentStepIndex++;
    }

    /// <summary>Control of the full-screen button: the book's steps in their order.</summary>
    public void ScreenTapped()
    {
        switch (_currentStepIndex)
        {
            case 2: RecipeBookNext(); break;
            case 3: LastPageStep(); break;
            default: LevelButtonStep(); break;
        }
    }

    /// <summary>A tap on the bottom speech ("Tap to continue"), which stands over the full-screen button: the same
    /// step, while that button takes taps.</summary>
    public void BottomTapped()
    {
        if (screenButton is { ActiveSelf: true })
            ScreenTapped();
    }

    public void PlayButtonStep()
    {
        TakeStep();
        CloseStoryPanel(true, false);
        StartCoroutine(OpenLevelCoroutine(CurrentLevelId));
    }
}

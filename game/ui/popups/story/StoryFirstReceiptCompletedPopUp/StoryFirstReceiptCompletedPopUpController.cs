using System.Collections;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The story of the first completed recipe: the cook points at the recipe book, opens it on the places' list with
/// the speech at the bottom, and a tap on that speech closes the book and ends the story. The input stays off while
/// the book opens. Main thread only.
/// </summary>
public class StoryFirstReceiptCompletedPopUpController : StoryUIPopUpController
{
    /// <summary>Seconds from the tap to the book, from the book to the bottom speech, and of the bottom speech's entrance.</summary>
    public const float OutDelay = 0.7f, BookDelay = 0.3f, BottomInBlock = 5f;

    public GameObject? recipeBookButton;
    public GameObject? backGround;
    public GameObject? levelButton;
    public GameObject? playButton;
    public GameObject? bottonPopUpObject;
    public Text? bottonText;
    public GameObject? bottonCharacter;
    public GameObject? topCharacter;

    protected override bool PlaysCloseSound => true;

    public void OpenRecipeBook()
    {
        TakeStep();
        StartCoroutine(OpenBook());
        _currentStepIndex++;
    }

    private IEnumerator OpenBook()
    {
        FireTrigger("out");
        var events = EventSystem.Current;
        if (events != null)
            events.Enabled = false;
        yield return new WaitForSeconds(OutDelay);
        SetShown(backGround, false);
        SetShown(topCharacter, false);
        SetShown(bottonCharacter, true);
        SetShown(textPanel, false);
        SetShown(recipeBookButton, false);
        SetShown(bottonPopUpObject, true);
        ChangeText(bottonText);
        RecipeBookPopUpLayout.Row.Show(new RecipeBookUIPopUpController.RecipeBookOpenData(false, null));
        yield return new WaitForSeconds(BookDelay);
        FireTrigger("bottom_in");
        yield return new WaitForSeconds(BottomInBlock);
        if (events != null)
            events.Enabled = true;
    }

    public void ExitBookStep()
    {
        SendCloseRecipeBook();
        TakeStep();
        if (bottonCharacter != null)
        {
            bottonCharacter.SetActive(false);
            PlayReaction();
        }
        SetShown(bottonPopUpObject, false);
        _currentStepIndex++;
        CloseStoryPanel(true, false);
    }
}

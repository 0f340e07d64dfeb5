using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The first recipe unlocked: the cook points at the home's recipe book, walks through the book to the recipe and ends on the level's Play.</summary>
public static class StoryUnlockFirstReceiptPopUpLayout
{
    public const string Path = "UI/Stories/StoryUnlockFirstReceiptPopUp";

    public static readonly PathPopUp<StoryUnlockFirstReceiptPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build()
    {
        var (popUp, root) = StoryPopUps.Root<StoryUnlockFirstReceiptPopUpController>("StoryUnlockFirstReceiptPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var window = Place("Window", root, Centre, Vector2.Zero, Reference);

        var (panel, text) = StoryPopUps.Speech(window, "TextPanel", new Vector2(0.5f, 0.5f), new Vector2(0, 260), popUp);
        popUp.topCharacter = panel.Transform.Find("Cook")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;

        // A full-screen button that moves the book's steps on, under the bottom speech.
        popUp.screenButton = StoryPopUps.ScreenButton(root, popUp, static t => t.ScreenTapped());
        popUp.screenButton.SetActive(false);

        // The recipe-book button of the home, lit, where the home has it.
        var book = Place("BookButton", SafeAreaAdjust.Inset(root), Vector2.Zero, new Vector2(150, MainMenuScreen.TabBarHeight + 470), new Vector2(300, 340));
        UiKit.Panel("Glow", book, new Color(1f, 0.95f, 0.55f, 0.55f), 60, 0);
        var bookFace = Sprite(Place("Book", book, Centre, new Vector2(0, 20), new Vector2(180, 180)), Art("icons", "chest"), hit: true);
        Label(Place("Label", book, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(280, 60)), "Text",
            HudScreen.TextOr("TITLETEXT_POPUP_RECIPEBOOK", "Recipe Book"), 38, Ink, bold: true);
        var bookButton = book.GameObject.AddComponent<Button>();
        bookButton.TargetGraphic = bookFace;
        bookButton.Bind(popUp, static t => t.OpenRecipeBook());
        popUp.bookButton = book.GameObject;
        book.GameObject.SetActive(false);

        // The speech covers the full-screen button where it stands: a tap on it moves the steps on too.
        (popUp.bottonPopUpObject, popUp.bottonText, _) = StoryPopUps.BottomSpeech(root, 300, popUp, static t => t.BottomTapped());
        popUp.bottonCharacter = popUp.bottonPopUpObject.Transform.Find("Speech")?.Find("Cook")?.GameObject;

        var play = Button(window, "Play", HudScreen.TextOr("LABELTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(420, 150));
        play.Bind(popUp, static t => t.PlayButtonStep());
        popUp.playbutton = play.GameObject;
        play.GameObject.SetActive(false);

        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUnlockFirstReceiptPopUpController.ActivateReceiptButton)));
        return popUp.GameObject;
    }
}

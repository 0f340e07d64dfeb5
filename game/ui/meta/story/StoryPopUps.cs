/*
 * Registers two story popups as templates, each made in code by its own builder. Install passes
 * the builders to the engine's resources; each builder calls Root for the popup object and its
 * controller, adds a Speech bubble, then hands the parts to the controller's fields. Buttons and
 * story steps are bound to controller methods by name. The builders only set the starting state,
 * so parts that a later step needs are built at once and left inactive.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// Builds the story popups with the interface kit, registered under the resource paths the story rows name: the
/// cook's speech over a veil, and the first recipe's tutorial, which points at the recipe book and talks from the
/// bottom of the screen while the book is open.
/// </summary>
public static class StoryPopUps
{
    public const string StoryLevel = "UI/Stories/StoryLevelPopUp";
    public const string StoryUnlockFirstReceipt = "UI/Stories/StoryUnlockFirstReceiptPopUp";

    /// <summary>Over the popups the stories open, such as the recipe book.</summary>
    public const int SortingOrder = 150;

    /// <summary>
    /// Calling this again on the same engine does nothing: the StoryLevel path stands for both, so
    /// once it has a template neither popup is registered.
    /// </summary>
    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (resources.HasTemplate(StoryLevel))
            return;
        resources.RegisterTemplate(StoryLevel, BuildLevel);
        resources.RegisterTemplate(StoryUnlockFirstReceipt, BuildUnlockFirstReceipt);
    }

    private static (T PopUp, RectTransform Root) Root<T>(string name) where T : StoryUIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, SortingOrder);
        var popUp = go.AddComponent<T>();
        // The home screen's cook holds back its texts only for SpecialOffer popups, so a Story
        // popup does not delay them.
        popUp.popUpType = PopUpType.Story;
        UseTriggers(popUp);
        return (popUp, root);
    }

    /// <summary>The cook's speech bubble: a panel with the text and the cook's name over it.</summary>
    private static (RectTransform Panel, Text Text) Speech(RectTransform parent, string name, Vector2 anchor, Vector2 position)
    {
        var panel = Place(name, parent, anchor, position, new Vector2(900, 420));
        Sprite(Stretch("Frame", panel), "popup_panel", hit: true);
        // The name "Cook" is also a lookup key: the first recipe's popup finds this ribbon by it,
        // and after a rename here its character fields would silently become null.
        var ribbon = Place("Cook", panel, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(420, 110));
        Sprite(ribbon, "ribbon_button_red");
        Label(ribbon, "Name", HudScreen.TextOr("LABELTEXT_CHEF", "Chef"), 52, Color.White, bold: true, shadow: true);
        var text = Write(Stretch("Text", panel, 70, 60, 70, 120), "", 50, Ink);
        return (panel, text);
    }

    private static GameObject BuildLevel()
    {
        var (popUp, root) = Root<StoryLevel4PopUpController>("StoryLevelPopUp");
        Backdrop(root, 0.55f);
        var window = Place("Window", root, Centre, new Vector2(0, 120), new Vector2(900, 640));
        // The bubble is 420 high and centred 210 below the window's top, so it fills the upper 420
        // of 640 and leaves 220 for the button.
        var (panel, text) = Speech(window, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210));
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        // Since nameof yields just a string, renaming the method breaks the build, but changing
        // its parameters would still compile.
        Button(window, "Ok", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, nameof(StoryLevel4PopUpController.OpenLevel));
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }

    /// <summary>
    /// The order of creation matters: siblings made later lie over earlier ones, so the veil comes
    /// first and the bottom speech after the full-screen button. Only the veil and the upper speech
    /// start visible; the screen button, book button, bottom speech and Play button wait for the
    /// controller.
    /// </summary>
    private static GameObject BuildUnlockFirstReceipt()
    {
        var (popUp, root) = Root<StoryUnlockFirstReceiptPopUpController>("StoryUnlockFirstReceiptPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var window = Place("Window", root, Centre, Vector2.Zero, Reference);

        var (panel, text) = Speech(window, "TextPanel", new Vector2(0.5f, 0.5f), new Vector2(0, 260));
        popUp.topCharacter = panel.Transform.Find("Cook")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;

        // A full-screen button that moves the book's steps on, under the bottom speech.
        var screen = Stretch("ScreenButton", root);
        // Fully transparent but still hit by taps, which gives the button a surface without hiding
        // what is behind it.
        var screenHit = Paint(screen, Color.Clear, hit: true);
        var screenButton = screen.GameObject.AddComponent<Button>();
        screenButton.TargetGraphic = screenHit;
        screenButton.Bind(popUp, nameof(StoryUnlockFirstReceiptPopUpController.ScreenTapped));
        popUp.screenButton = screen.GameObject;
        screen.GameObject.SetActive(false);

        // The recipe-book button of the home, lit, where the home has it.
        var book = Place("BookButton", root, Vector2.Zero, new Vector2(150, MainMenuScreen.TabBarHeight + 470), new Vector2(300, 340));
        UiKit.Panel("Glow", book, new Color(1f, 0.95f, 0.55f, 0.55f), 60, 0);
        var bookFace = Sprite(Place("Book", book, Centre, new Vector2(0, 20), new Vector2(180, 180)), Art("icons", "chest"), hit: true);
        Label(Place("Label", book, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(280, 60)), "Text",
            HudScreen.TextOr("TITLETEXT_POPUP_RECIPEBOOK", "Recipe Book"), 38, Ink, bold: true);
        var bookButton = book.GameObject.AddComponent<Button>();
        bookButton.TargetGraphic = bookFace;
        bookButton.Bind(popUp, nameof(StoryUnlockFirstReceiptPopUpController.OpenRecipeBook));
        popUp.bookButton = book.GameObject;
        book.GameObject.SetActive(false);

        // The holder has the bubble's own size, 900 by 420, and contains the bubble and its hint,
        // so switching this one object shows or hides them together.
        var bottom = Place("BottomPopUp", root, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(900, 420));
        var (bottomPanel, bottomText) = Speech(bottom, "Speech", Centre, Vector2.Zero);
        popUp.bottonText = bottomText;
        popUp.bottonCharacter = bottomPanel.Transform.Find("Cook")?.GameObject;
        Write(Place("Hint", bottomPanel, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(600, 50)),
            HudScreen.TextOr("LABELTEXT_TAP_TO_CONTINUE", "Tap to continue"), 34, SoftInk);
        popUp.bottonPopUpObject = bottom.GameObject;
        bottom.GameObject.SetActive(false);

        // The upper speech spans 50 to 470 above the window's centre and this button 15 to 165
        // below it, so the two do not overlap.
        var play = Button(window, "Play", HudScreen.TextOr("LABELTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(420, 150));
        play.Bind(popUp, nameof(StoryUnlockFirstReceiptPopUpController.PlayButtonStep));
        popUp.playbutton = play.GameObject;
        play.GameObject.SetActive(false);

        // The list gets this one action; the book, screen and Play buttons call their controller
        // methods directly, not through the list.
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUnlockFirstReceiptPopUpController.ActivateReceiptButton)));
        return popUp.GameObject;
    }
}

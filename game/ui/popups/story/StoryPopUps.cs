using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// Builds the story popups with the interface kit, registered under the resource paths the story rows name: the
/// cook's speech over a veil (in a level and in the menu), the first recipe's tutorial through the recipe book, the
/// challenges and missions tutorials that light the button they teach, the first completed recipe's word and the
/// recipe-map tutorial that walks from the recipes tab to a map's Play, the boosters' word before the level
/// that brings the first booster, the first cooked dish shown in the recipe book, the first star chest opened and
/// the missions unlocked.
/// </summary>
public static class StoryPopUps
{
    public const string Story = "UI/Stories/StoryPopUp";
    public const string StoryLevel = "UI/Stories/StoryLevelPopUp";
    public const string StoryUnlockFirstReceipt = "UI/Stories/StoryUnlockFirstReceiptPopUp";
    public const string StoryChallenge = "UI/Stories/StoryChallengePopUp";
    public const string StoryMissions = "UI/Stories/StoryMissionsPopUp";
    public const string StorySagaCompleted = "UI/Stories/StorySagaCompletedPopUp";
    public const string StorySagaUnlocked = "UI/Stories/StorySagaUnlockedPopUp";
    public const string StoryBooster = "UI/Stories/StoryBoosterPopUp";
    public const string StoryFirstReceiptCompleted = "UI/Stories/StoryFirstReceiptCompletedPopUp";
    public const string StoryOpenRewardReceipt = "UI/Stories/StoryOpenRewardReceiptPopUp";
    public const string StoryUnlockMissions = "UI/Stories/StoryUnlockMissionsPopUp";

    /// <summary>Over the popups the stories open, such as the recipe book.</summary>
    public const int SortingOrder = 150;

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (resources.HasTemplate(StoryLevel))
            return;
        resources.RegisterTemplate(Story, BuildStory);
        resources.RegisterTemplate(StoryLevel, BuildLevel);
        resources.RegisterTemplate(StoryUnlockFirstReceipt, BuildUnlockFirstReceipt);
        resources.RegisterTemplate(StoryChallenge, BuildChallenge);
        resources.RegisterTemplate(StoryMissions, BuildMissions);
        resources.RegisterTemplate(StorySagaCompleted, BuildSagaCompleted);
        resources.RegisterTemplate(StorySagaUnlocked, BuildSagaUnlocked);
        resources.RegisterTemplate(StoryBooster, BuildBooster);
        resources.RegisterTemplate(StoryFirstReceiptCompleted, BuildFirstReceiptCompleted);
        resources.RegisterTemplate(StoryOpenRewardReceipt, BuildOpenRewardReceipt);
        resources.RegisterTemplate(StoryUnlockMissions, BuildUnlockMissions);
    }

    private static (T PopUp, RectTransform Root) Root<T>(string name) where T : StoryUIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, SortingOrder);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = PopUpType.Story;
        UseTriggers(popUp);
        return (popUp, root);
    }

    /// <summary>The cook's speech bubble: a panel with the text, the cook's name over it and the cook at its
    /// top left, whose reactions the steps play when <paramref name="popUp"/> is given.</summary>
    private static (RectTransform Panel, Text Text) Speech(RectTransform parent, string name, Vector2 anchor, Vector2 position, StoryUIPopUpController? popUp = null)
    {
        var panel = Place(name, parent, anchor, position, new Vector2(900, 420));
        Sprite(Stretch("Frame", panel), "popup_panel", hit: true);
        var ribbon = Place("Cook", panel, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(420, 110));
        Sprite(ribbon, "ribbon_button_red");
        Label(ribbon, "Name", HudScreen.TextOr("LABELTEXT_CHEF", "Chef"), 52, Color.White, bold: true, shadow: true);
        var cook = StoryCook.Build(panel, "Character", new Vector2(0, 1), new Vector2(70, 10), 0.9f);
        if (popUp != null)
            popUp.characterAnimator = cook;
        var text = Write(Stretch("Text", panel, 70, 60, 70, 120), "", 50, Ink);
        return (panel, text);
    }

    /// <summary>A lit copy of a button the story teaches, where the menu has it; a tap on it makes <paramref name="call"/>.</summary>
    private static GameObject Lit<T>(RectTransform root, string name, Vector2 anchor, Vector2 position, Vector2 size, string icon, string label,
        T popUp, Action<T> call) where T : StoryUIPopUpController
    {
        var rect = Place(name, root, anchor, position, size);
        UiKit.Panel("Glow", rect, new Color(1f, 0.95f, 0.55f, 0.6f), 50, 0);
        var face = Sprite(Place("Icon", rect, Centre, new Vector2(0, 30), new Vector2(130, 130)), Art("icons", icon), hit: true);
        Label(Place("Label", rect, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(size.X, 56)), "Text", label, 36, Ink, bold: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Bind(popUp, call);
        Pointer(rect, new Vector2(0, size.Y / 2 + 70));
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>A finger over a button, pointing down at it.</summary>
    private static RectTransform Pointer(RectTransform parent, Vector2 position)
    {
        var hand = Place("Hand", parent, Centre, position, new Vector2(110, 130));
        Paint(Place("Finger", hand, new Vector2(0.5f, 0), new Vector2(0, 45), new Vector2(40, 90)), new Color(0.98f, 0.80f, 0.64f), 20);
        Paint(Place("Palm", hand, new Vector2(0.5f, 1), new Vector2(0, -35), new Vector2(100, 70)), new Color(0.98f, 0.80f, 0.64f), 30);
        Paint(Place("Cuff", hand, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(104, 24)), Color.White, 8);
        return hand;
    }

    /// <summary>A full-screen transparent button under the speech that moves the story on.</summary>
    private static GameObject ScreenButton<T>(RectTransform root, T popUp, Action<T> call) where T : StoryUIPopUpController
    {
        var screen = Stretch("ScreenButton", root);
        var hit = Paint(screen, Color.Clear, hit: true);
        var button = screen.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Bind(popUp, call);
        return screen.GameObject;
    }

    private static void TapHint(RectTransform panel) =>
        Write(Place("Hint", panel, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(600, 50)),
            HudScreen.TextOr("LABELTEXT_TAP_TO_CONTINUE", "Tap to continue"), 34, SoftInk);

    /// <summary>The bottom speech, hidden, with "Tap to continue": a tap on it makes <paramref name="tapped"/>.</summary>
    private static (GameObject Speech, Text Text, GameObject? Character) BottomSpeech<T>(RectTransform root, float height, T popUp, Action<T> tapped)
        where T : StoryUIPopUpController
    {
        var bottom = Place("BottomPopUp", root, new Vector2(0.5f, 0), new Vector2(0, height), new Vector2(900, 420));
        var (bottomPanel, bottomText) = Speech(bottom, "Speech", Centre, Vector2.Zero);
        TapHint(bottomPanel);
        var tap = bottomPanel.GameObject.AddComponent<Button>();
        tap.TargetGraphic = bottomPanel.Transform.Find("Frame")?.GameObject.GetComponent<Image>();
        tap.Bind(popUp, tapped);
        bottom.GameObject.SetActive(false);
        return (bottom.GameObject, bottomText, bottomPanel.Transform.Find("Character")?.GameObject);
    }

    /// <summary>The tab bar's button of a tab (0 the store ... 4 the friends), counted as the menu lays them out.</summary>
    private static Vector2 TabPosition(int index) => new(-540 + 1080f / 5 * (index + 0.5f), MainMenuScreen.TabBarHeight / 2);

    private static GameObject BuildStory()
    {
        var (popUp, root) = Root<StoryUIPopUpController>("StoryPopUp");
        Backdrop(root, 0.5f);
        var window = Place("Window", root, Centre, new Vector2(0, 80), new Vector2(900, 640));
        var (panel, text) = Speech(window, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        Button(window, "Next", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, static t => t.NextStep());
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }

    /// <summary>The cook's speech over a veil with an OK under it that makes <paramref name="ok"/>; the veil is returned.</summary>
    private static (T PopUp, GameObject Veil) SpeechWithOk<T>(string name, Action<T> ok) where T : StoryUIPopUpController, new()
    {
        var (popUp, root) = Root<T>(name);
        var veil = Backdrop(root, 0.55f).GameObject;
        var window = Place("Window", root, Centre, new Vector2(0, 120), new Vector2(900, 640));
        var (panel, text) = Speech(window, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        Button(window, "Ok", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, ok);
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return (popUp, veil);
    }

    private static GameObject BuildLevel() => SpeechWithOk<StoryLevel4PopUpController>("StoryLevelPopUp", static t => t.OpenLevel()).PopUp.GameObject;

    /// <summary>The boosters' story: the cook's word, and an OK that opens the level's information with its boosters.</summary>
    private static GameObject BuildBooster()
    {
        var (popUp, veil) = SpeechWithOk<StoryBoosterPopUpController>("StoryBoosterPopUp", static t => t.OpenLevelPopUp());
        popUp.backGround = veil;
        return popUp.GameObject;
    }

    /// <summary>The missions unlocked: the cook's word and an OK that moves it on, the last opening the level's information.</summary>
    private static GameObject BuildUnlockMissions() =>
        SpeechWithOk<StoryUnlockMissionsPopUpController>("StoryUnlockMissionsPopUp", static t => t.Continue()).PopUp.GameObject;

    /// <summary>The first star reward: the cook's word with an OK that shows the chest's open button.</summary>
    private static GameObject BuildOpenRewardReceipt()
    {
        var (popUp, root) = Root<StoryOpenRewardReceiptPopUpController>("StoryOpenRewardReceiptPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var content = Place("Window", root, Centre, new Vector2(0, 200), new Vector2(900, 640));
        popUp.storyContent = content.GameObject;
        var (panel, text) = Speech(content, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.character = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        var ok = Button(content, "Ok", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140));
        ok.Bind(popUp, static t => t.ActivateRewardButton());
        // The OK gives way to the chest, lit under the speech, whose tap opens the reward.
        popUp.continueButton = ok.GameObject;
        var chest = Lit(root, "OpenButton", Centre, new Vector2(0, -380), new Vector2(320, 320), "chest",
            HudScreen.TextOr("BUTTONTEXT_OPEN", "Open"), popUp, static t => t.OpenReward());
        popUp.openButton = chest;
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }

    /// <summary>The first completed recipe: the cook points at the recipe book, then speaks at the bottom over the
    /// open book, a tap on that speech closing it.</summary>
    private static GameObject BuildFirstReceiptCompleted()
    {
        var (popUp, root) = Root<StoryFirstReceiptCompletedPopUpController>("StoryFirstReceiptCompletedPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var window = Place("Window", root, Centre, new Vector2(0, 200), new Vector2(900, 640));
        var (panel, text) = Speech(window, "TextPanel", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.topCharacter = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        popUp.recipeBookButton = Lit(root, "RecipeBookButton", Centre, new Vector2(0, -380), new Vector2(320, 320), "chest",
            HudScreen.TextOr("TITLETEXT_POPUP_RECIPEBOOK", "Recipe Book"), popUp, static t => t.OpenRecipeBook());
        popUp.recipeBookButton.SetActive(true);

        (popUp.bottonPopUpObject, popUp.bottonText, popUp.bottonCharacter) = BottomSpeech(root, 300, popUp, static t => t.ExitBookStep());
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }

    private static GameObject BuildUnlockFirstReceipt()
    {
        var (popUp, root) = Root<StoryUnlockFirstReceiptPopUpController>("StoryUnlockFirstReceiptPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var window = Place("Window", root, Centre, Vector2.Zero, Reference);

        var (panel, text) = Speech(window, "TextPanel", new Vector2(0.5f, 0.5f), new Vector2(0, 260), popUp);
        popUp.topCharacter = panel.Transform.Find("Cook")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;

        // A full-screen button that moves the book's steps on, under the bottom speech.
        popUp.screenButton = ScreenButton(root, popUp, static t => t.ScreenTapped());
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
        (popUp.bottonPopUpObject, popUp.bottonText, _) = BottomSpeech(root, 300, popUp, static t => t.BottomTapped());
        popUp.bottonCharacter = popUp.bottonPopUpObject.Transform.Find("Speech")?.Find("Cook")?.GameObject;

        var play = Button(window, "Play", HudScreen.TextOr("LABELTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(420, 150));
        play.Bind(popUp, static t => t.PlayButtonStep());
        popUp.playbutton = play.GameObject;
        play.GameObject.SetActive(false);

        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUnlockFirstReceiptPopUpController.ActivateReceiptButton)));
        return popUp.GameObject;
    }

    private static GameObject BuildChallenge()
    {
        var (popUp, root) = Root<StoryChallengeUIPopUpController>("StoryChallengePopUp");
        // A lighter veil: the challenges tab shows through once it is open.
        Backdrop(root, 0.4f);
        var content = Place("Window", root, Centre, new Vector2(0, 200), new Vector2(900, 640));
        popUp.mainContent = content.GameObject;
        var (panel, text) = Speech(content, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        var ok = Button(content, "Ok", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, static t => t.Final());
        popUp.finalButton = ok.GameObject;
        ok.GameObject.SetActive(false);
        popUp.challengeButton = Lit(SafeAreaAdjust.Inset(root), "ChallengeButton", new Vector2(0.5f, 0), TabPosition(3), new Vector2(216, 230),
            "star_yellow", HudScreen.TextOr("LABELTEXT_TAB_CHALLENGE", "Challenges"), popUp, static t => t.OpenChallengePopUp());
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryChallengeUIPopUpController.ActivateChallengeButton)));
        return popUp.GameObject;
    }

    private static GameObject BuildMissions()
    {
        var (popUp, root) = Root<StoryMissionsPopUpController>("StoryMissionsPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var content = Place("Window", root, Centre, new Vector2(0, -220), new Vector2(900, 640));
        popUp.mainContent = content.GameObject;
        var (panel, text) = Speech(content, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.topCharacter = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        // The home's missions button, lit, where the home has it (top left, under the top bar).
        popUp.missionsButton = Lit(SafeAreaAdjust.Inset(root), "MissionsButton", new Vector2(0, 1), new Vector2(150, -420), new Vector2(250, 300),
            "chest", HudScreen.TextOr("LABELTEXT_MISSIONS", "Missions"), popUp, static t => t.OpenMissionPopUp());
        var bottom = Place("BottomContent", root, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(900, 420));
        var (_, bottomText) = Speech(bottom, "Speech", Centre, Vector2.Zero);
        popUp.bottonText = bottomText;
        popUp.bottomContent = bottom.GameObject;
        bottom.GameObject.SetActive(false);
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryMissionsPopUpController.ActivateMissionsButton)));
        return popUp.GameObject;
    }

    private static GameObject BuildSagaCompleted()
    {
        var (popUp, root) = Root<StorySagaCompletedPopUpController>("StorySagaCompletedPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var content = Place("Window", root, Centre, new Vector2(0, 80), new Vector2(900, 640));
        popUp.contentBottom = content.GameObject;
        var (panel, text) = Speech(content, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.bottomCharacter = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        popUp.nextButton = Button(content, "Next", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, static t => t.ShowHomeButton()).GameObject;
        var home = Button(content, "Home", HudScreen.TextOr("LABELTEXT_TAB_HOME", "Home"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, static t => t.GoHome());
        popUp.homeButton = home.GameObject;
        home.GameObject.SetActive(false);
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }

    private static GameObject BuildSagaUnlocked()
    {
        var (popUp, root) = Root<StorySagaUnlockedCompletedPopUpController>("StorySagaUnlockedPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        // Over the recipes tab and the map: touches reach no one but the story.
        var clear = Stretch("BackgroundTransparent", root);
        Paint(clear, Color.Clear, hit: true);
        popUp.backGroundTransparent = clear.GameObject;
        clear.GameObject.SetActive(false);

        popUp.buttonFullScreen = ScreenButton(root, popUp, static t => t.ShowPressPlay());
        var window = Place("Window", root, Centre, new Vector2(0, 260), new Vector2(900, 640));
        var (panel, text) = Speech(window, "TextPanel", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.topCharacter = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;

        popUp.recipeBookButton = Lit(SafeAreaAdjust.Inset(root), "RecipesButton", new Vector2(0.5f, 0), TabPosition(1), new Vector2(216, 230),
            "chest", HudScreen.TextOr("LABELTEXT_TAB_SAGA", "Recipes"), popUp, static t => t.OpenRecipeBook());

        // The bottom speech while the recipes tab is up: a tap on it shows the place's recipes, the next the map.
        (popUp.bottonPopUpObject, popUp.bottonText, popUp.bottonCharacter) =
            BottomSpeech(root, MainMenuScreen.TabBarHeight + 230, popUp, static t => t.BottomTapped());

        // The finger over the map's Play; a tap there starts the map's level.
        var play = Place("PressPlay", root, Centre, new Vector2(110, -530), new Vector2(440, 160));
        var playHit = Paint(play, new Color(1f, 0.95f, 0.55f, 0.35f), 50, hit: true);
        var playButton = play.GameObject.AddComponent<Button>();
        playButton.TargetGraphic = playHit;
        playButton.Bind(popUp, static t => t.PlaySagaLevel());
        Pointer(play, new Vector2(0, 160));
        popUp.pressPlayHand = play.GameObject;
        play.GameObject.SetActive(false);

        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }
}

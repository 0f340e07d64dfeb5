using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The recipe-map tutorial: from the recipes tab, through the place's recipes, to the Play of a recipe's map.</summary>
public static class StorySagaUnlockedPopUpLayout
{
    public const string Path = "UI/Stories/StorySagaUnlockedPopUp";

    public static readonly PathPopUp<StorySagaUnlockedCompletedPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build()
    {
        var (popUp, root) = StoryPopUps.Root<StorySagaUnlockedCompletedPopUpController>("StorySagaUnlockedPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        // Over the recipes tab and the map: touches reach no one but the story.
        var clear = Stretch("BackgroundTransparent", root);
        Paint(clear, Color.Clear, hit: true);
        popUp.backGroundTransparent = clear.GameObject;
        clear.GameObject.SetActive(false);

        popUp.buttonFullScreen = StoryPopUps.ScreenButton(root, popUp, static t => t.ShowPressPlay());
        var window = Place("Window", root, Centre, new Vector2(0, 260), new Vector2(900, 640));
        var (panel, text) = StoryPopUps.Speech(window, "TextPanel", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.topCharacter = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;

        popUp.recipeBookButton = StoryPopUps.Lit(SafeAreaAdjust.Inset(root), "RecipesButton", new Vector2(0.5f, 0), StoryPopUps.TabPosition(1), new Vector2(216, 230),
            "chest", HudScreen.TextOr("LABELTEXT_TAB_SAGA", "Recipes"), popUp, static t => t.OpenRecipeBook());

        // The bottom speech while the recipes tab is up: a tap on it shows the place's recipes, the next the map.
        (popUp.bottonPopUpObject, popUp.bottonText, popUp.bottonCharacter) =
            StoryPopUps.BottomSpeech(root, MainMenuScreen.TabBarHeight + 230, popUp, static t => t.BottomTapped());

        // The finger over the map's Play; a tap there starts the map's level.
        var play = Place("PressPlay", root, Centre, new Vector2(110, -530), new Vector2(440, 160));
        var playHit = Paint(play, new Color(1f, 0.95f, 0.55f, 0.35f), 50, hit: true);
        var playButton = play.GameObject.AddComponent<Button>();
        playButton.TargetGraphic = playHit;
        playButton.Bind(popUp, static t => t.PlaySagaLevel());
        StoryPopUps.Pointer(play, new Vector2(0, 160));
        popUp.pressPlayHand = play.GameObject;
        play.GameObject.SetActive(false);

        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }
}

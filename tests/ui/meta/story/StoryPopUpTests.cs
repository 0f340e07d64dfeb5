using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.ui.meta.story;

/// <summary>The story popups: the base's steps, texts, first-time-user reports and end, and the menu's story of
/// the first recipe unlocked, from the book button through the recipe book to the level's info.</summary>
public sealed class StoryPopUpTests
{
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    private static StoryData Story(int steps) => new()
    {
        id = "testStory",
        steps = Enumerable.Range(1, steps).Select(i => new StoryStepData { text = "STORYTEXT_UNLOCKFIRSTRECIPE_STEP" + i }).ToList(),
    };

    /// <summary>The menu at rest, with the first-user reports collected.</summary>
    private static (HeadlessHost Host, List<string> Reports) Menu()
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var reports = new List<string>();
        PopUpServices.TrackFTUEInteraction = reports.Add;
        return (host, reports);
    }

    /// <summary>Through the splash into the menu for a player with that many levels won who has seen every story
    /// but <paramref name="storyId"/>, with the first-user reports collected once the menu is up.</summary>
    private static (HeadlessHost Host, List<string> Reports) MenuThroughSplash(int levelsWon, string storyId)
    {
        var host = MenuRun.Open(SplashScene.BuildIndex, e =>
        {
            e.Preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, 1);
            e.Preferences.SetInt(storyId, 0);
        });
        var reports = new List<string>();
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        var players = PlayerManager.instance!;
        for (int n = 1; n <= levelsWon; n++)
            players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4"), 1000, 3, n == levelsWon);
        host.Press(GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!.GameObject, "Play");
        Assert.True(host.StepUntil(() => Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode is not null, 900));
        PopUpServices.TrackFTUEInteraction = reports.Add;
        return (host, reports);
    }

    [Fact]
    public void StepsShowTheirTextsAndTheStepAfterTheLastEndsTheStoryWithItsReports()
    {
        var (host, reports) = Menu();
        using var _ = host;
        var template = host.Engine.Resources.Load<StoryLevel4PopUpController>(StoryPopUps.StoryLevel)!;
        var popUp = EngineObject.Instantiate(template);
        popUp.Init(Story(3), true);
        // The template's first step action shows step 0's text at once.
        popUp.Show();
        host.Step();
        Assert.Equal("You unlocked your first recipe!", popUp.tutorialText!.Value);
        Assert.Equal(1, popUp.CurrentStepIndex);

        popUp.NextStep();
        Assert.Equal("You unlocked your first recipe!", popUp.tutorialText.Value);
        host.StepFrames(20);
        Assert.Equal("Recipes are in the recipe book.", popUp.tutorialText.Value);
        popUp.NextStep();
        host.StepFrames(20);
        Assert.True(popUp.IsShowed);
        popUp.NextStep();
        Assert.False(popUp.IsShowed);
        Assert.Equal(1, popUp.CurrentStepIndex);
        Assert.Equal(["StoryShowShow_testStory", "StoryStep_0_testStory", "StoryClose_testStory"], reports);

        // Anything but a story leaves the story as it is.
        popUp.SetStoryData(null);
        popUp.setData("not a story");
        Assert.Equal("testStory", popUp.Data!.id);
    }

    [Fact]
    public void APlainStoryViewGoesBackToItsFirstStepAndSaysSoOncePerPass()
    {
        using var host = new HeadlessHost();
        var view = new GameObject("story").AddComponent<StoryUIController>();
        view.tutorialText = view.GameObject.AddComponent<global::Platform.UI.Text>();
        int finished = 0;
        using var _ = Subscription.To(host.Engine, h => StoryUIController.OnStoryFinished += h, h => StoryUIController.OnStoryFinished -= h, () => finished++);
        view.SetData(Story(2));
        view.Init(true);
        Assert.Equal("STORYTEXT_UNLOCKFIRSTRECIPE_STEP1", view.tutorialText.Value);
        view.NextStep();
        view.NextStep();
        Assert.Equal((0, 1), (view.currentStepIndex, finished));
        view.NextStep();
        view.NextStep();
        Assert.Equal((0, 2), (view.currentStepIndex, finished));
    }

    [Fact]
    public void TheFirstRecipesStoryOpensTheBookOnThePlacesRecipesClosesItAndEndsOnTheLevelsInfo()
    {
        // Through the splash into the menu with five levels won: the menu's opening shows the story of level 6.
        var (host, reports) = MenuThroughSplash(5, "unlockFirstRecipe_Story");
        using var _ = host;
        Assert.True(host.StepUntil(() => Shown<StoryUnlockFirstReceiptPopUpController>() is not null, 900));
        var story = Shown<StoryUnlockFirstReceiptPopUpController>()!;
        Assert.Equal(1, host.Engine.Preferences.GetInt("unlockFirstRecipe_Story"));
        host.StepFrames(30);
        Assert.True(story.bookButton!.ActiveInHierarchy);
        Assert.Equal("ShowStory", Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id);

        host.Press(story.GameObject, "BookButton");
        Assert.True(host.StepUntil(() => Shown<RecipeBookUIPopUpController>() is not null, 120));
        var book = Shown<RecipeBookUIPopUpController>()!;
        // The tutorial's opening stays on the place's recipes.
        Assert.Equal(RecipePageUIController.RecipesFace, book.recipePageUIController!.CurrentFace);
        Assert.Equal("PlaceSpain", book.CurrentPageData!.id);
        // The input is off while the book opens.
        host.StepFrames(200);
        Assert.True(story.bottonPopUpObject!.ActiveInHierarchy);
        // The bottom speech says "Tap to continue": a tap on it moves the steps on as one beside it does.
        for (int tap = 0; tap < 3; tap++)
        {
            host.Press(story.GameObject, tap == 0 ? "Speech" : "ScreenButton");
            host.StepFrames(30);
        }
        Assert.True(host.StepUntil(() => Shown<RecipeBookUIPopUpController>() is null, 120));
        Assert.True(story.playbutton!.ActiveInHierarchy);
        Assert.Equal("Let's get cooking!", story.tutorialText!.Value);

        host.Press(story.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is { } info && info.data?.levelId == "Level_0006", 120));
        Assert.False(story.IsShowed);
        Assert.Contains("StoryClose_unlockFirstRecipe_Story", reports);
        // The story's phase is over and the menu's opening goes on.
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id is { } phase && phase != "ShowStory", 600));
    }

    [Fact]
    public void TheBoostersStoryComesBeforeTheLevelOfTheFirstBoosterAndItsOkOpensThatLevelsInfo()
    {
        // Twelve levels won bring the first booster: the menu's opening tells the boosters' story on level 13.
        var (host, reports) = MenuThroughSplash(12, "booster_story");
        using var _ = host;
        Assert.True(host.StepUntil(() => Shown<StoryBoosterPopUpController>() is not null, 900));
        var story = Shown<StoryBoosterPopUpController>()!;
        Assert.Equal(1, host.Engine.Preferences.GetInt("booster_story"));
        host.StepFrames(30);
        Assert.Equal("Boosters give you a head start. Pick one before you play!", story.tutorialText!.Value);
        Assert.Equal("ShowStory", Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id);

        host.Press(story.GameObject, "Ok");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is { } info && info.data?.levelId == "Level_0013", 120));
        Assert.False(story.IsShowed);
        Assert.False(story.backGround!.ActiveSelf);
        Assert.Contains("StoryClose_booster_story", reports);
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id is { } phase && phase != "ShowStory", 600));
    }
}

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
    private static (HeadlessHost Host, List<string> Reports) MenuThroughSplash(int levelsWon, string storyId, Action<PlayerManagerImpl>? progress = null)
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
        progress?.Invoke(players);
        host.Press(GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!.GameObject, "Play");
        Assert.True(host.StepUntil(() => Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode is not null, 900));
        PopUpServices.TrackFTUEInteraction = reports.Add;
        return (host, reports);
    }

    private static bool MenuGoesOn() =>
        Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id is { } phase && phase != "ShowStory";

    [Fact]
    public void StepsShowTheirTextsAndTheStepAfterTheLastEndsTheStoryWithItsReports()
    {
        var (host, reports) = Menu();
        using var _ = host;
        var template = host.Engine.Resources.Load<StoryLevel4PopUpController>(StoryLevelPopUpLayout.Path)!;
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

    [Fact]
    public void TheFirstCookedDishIsShownInTheRecipeBookOnTheNextMenuAfterItsMapsStory()
    {
        // Thirty levels won and the first unlocked recipe cooked (its map's own story already told).
        string cooked = "";
        var (host, reports) = MenuThroughSplash(30, ShowStoryPhaseLogicSystem.FirstRecipeCompletedStoryId, players =>
        {
            cooked = players.GetCurrentPlayerData()!.recipes!.recipes![0];
            players.CompleteCurretPlayerRecipe(cooked, true);
        });
        using var _ = host;
        Assert.True(host.StepUntil(() => Shown<StoryFirstReceiptCompletedPopUpController>() is not null, 900));
        var story = Shown<StoryFirstReceiptCompletedPopUpController>()!;
        host.StepFrames(30);
        Assert.Equal("Your first dish is cooked! Every dish you cook goes into the recipe book.", story.tutorialText!.Value);
        Assert.Equal("ShowStory", Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id);

        host.Press(story.GameObject, "RecipeBookButton");
        Assert.True(host.StepUntil(() => Shown<RecipeBookUIPopUpController>() is not null, 120));
        // The input is off while the book opens and the bottom speech comes in.
        Assert.True(host.StepUntil(() => story.bottonPopUpObject!.ActiveInHierarchy, 120));
        Assert.False(story.textPanel!.ActiveSelf);
        host.StepFrames(30);
        Assert.Equal("Here it is with the other dishes of its restaurant. Cook them all!", story.bottonText!.Value);
        Assert.False(global::Platform.UI.EventSystem.Current!.Enabled);
        Assert.True(host.StepUntil(() => global::Platform.UI.EventSystem.Current!.Enabled, 600));

        host.Press(story.GameObject, "Speech");
        Assert.True(host.StepUntil(() => Shown<RecipeBookUIPopUpController>() is null, 120));
        Assert.False(story.IsShowed);
        Assert.Contains("StoryClose_firstRecipeCompleted_story", reports);
        Assert.True(host.StepUntil(MenuGoesOn, 600));
    }

    [Fact]
    public void TheFirstStarChestToOpenHasItsStoryWhoseChestHandsOutTheTutorialsReward()
    {
        var (host, reports) = MenuThroughSplash(7, ShowStoryPhaseLogicSystem.StarRewardStoryId,
            _ => Singleton<MetaRewardManagerImpl>.instance!.AddMetaRewardToCurrentPlayer(MetaRewardSystem.Star, 0, MetaRewardType.Default));
        using var _ = host;
        Assert.True(host.StepUntil(() => Shown<StoryOpenRewardReceiptPopUpController>() is not null, 900));
        var story = Shown<StoryOpenRewardReceiptPopUpController>()!;
        host.StepFrames(30);
        Assert.Equal("Your stars filled a chest!", story.tutorialText!.Value);
        Assert.False(story.openButton!.ActiveSelf);

        host.Press(story.GameObject, "Ok");
        host.StepFrames(30);
        Assert.Equal("Tap the chest to open it.", story.tutorialText.Value);
        Assert.Equal(3, story.CurrentStepIndex);
        Assert.True(story.openButton.ActiveInHierarchy);
        Assert.False(story.continueButton!.ActiveSelf);

        var players = PlayerManager.instance!;
        int coins = players.GetCurrentPlayerEconomy()!.softCoins;
        host.Press(story.GameObject, "OpenButton");
        Assert.True(host.StepUntil(() => Shown<RewardUIPopUpController>() is not null, 120));
        Assert.Equal("r_star_tutorial_01", Shown<RewardUIPopUpController>()!._data?.rewardId);
        // The tutorial's coins once, and its loot; the chest's own reward waits for its tap.
        Assert.True(players.GetCurrentPlayerEconomy()!.softCoins >= coins + 50);
        Assert.Single(players.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star));
        Assert.False(story.IsShowed);
        Assert.Contains("StoryClose_starReward_story", reports);
        Assert.True(host.StepUntil(MenuGoesOn, 600));
    }

    [Fact]
    public void TheMissionsUnlockedStoryHandsOutTheFirstMissionOnceAndEndsOnTheLevelsInfo()
    {
        // Seven levels won: the missions are open and their own story (level 5) has been told.
        var (host, reports) = MenuThroughSplash(7, ShowStoryPhaseLogicSystem.UnlockMissionsStoryId);
        using var _ = host;
        var players = PlayerManager.instance!;
        int FirstMissions() => players.GetPlayerMetaMissions(players.currentPlayerId)?.Count(m => m.id == StoryUnlockMissionsPopUpController.FIRST_MISSION_ID) ?? 0;
        int before = FirstMissions();
        Assert.True(host.StepUntil(() => Shown<StoryUnlockMissionsPopUpController>() is not null, 900));
        var story = Shown<StoryUnlockMissionsPopUpController>()!;
        Assert.Equal(before + 1, FirstMissions());
        Assert.Equal(StoryUnlockMissionsPopUpController.FIRST_MISSION_TIER_ID,
            players.GetPlayerMetaMissions(players.currentPlayerId)!.Last().tierId);
        host.StepFrames(30);
        Assert.Equal("You unlocked missions!", story.tutorialText!.Value);

        host.Press(story.GameObject, "Ok");
        host.StepFrames(30);
        Assert.Equal("Finish missions to earn chests full of rewards.", story.tutorialText.Value);
        Assert.True(story.IsShowed);
        host.Press(story.GameObject, "Ok");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is { } info && info.data?.levelId == "Level_0008", 120));
        Assert.False(story.IsShowed);
        Assert.Equal(before + 1, FirstMissions());
        Assert.Contains("StoryClose_unlockMissions_story", reports);
        Assert.True(host.StepUntil(MenuGoesOn, 600));
    }

    public static TheoryData<string, int, bool, string[], Type> StoriesEndingOnAPopUp() => new()
    {
        { "booster_story", 12, false, ["Ok"], typeof(LevelInfoUIPopUpController) },
        { ShowStoryPhaseLogicSystem.StarRewardStoryId, 12, true, ["Ok", "OpenButton"], typeof(RewardUIPopUpController) },
    };

    [Theory]
    [MemberData(nameof(StoriesEndingOnAPopUp))]
    public void ThePopUpAStoryEndsOnComesBeforeTheMenusAnnouncements(string storyId, int levelsWon, bool starChest, string[] buttons, Type asked)
    {
        // A player past the level that unlocks the live events, who has seen neither this version's news nor the
        // running event: both are announced by the menu's opening, after the story.
        var (host, _) = MenuThroughSplash(levelsWon, storyId, starChest
            ? _ => Singleton<MetaRewardManagerImpl>.instance!.AddMetaRewardToCurrentPlayer(MetaRewardSystem.Star, 0, MetaRewardType.Default)
            : null);
        using var __ = host;
        Assert.True(host.StepUntil(() => Shown<StoryUIPopUpController>() is { } s && s.Data?.id == storyId, 900));
        var story = Shown<StoryUIPopUpController>()!;
        foreach (var button in buttons)
        {
            host.StepFrames(30);
            host.Press(story.GameObject, button);
        }
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        Assert.True(host.StepUntil(() => popUps.Queue.LastOrDefault() is { IsShowed: true } top && asked.IsInstanceOfType(top), 300));
        var popUp = popUps.Queue[^1];

        // While it shows it stays on top, and nothing is announced over it or takes it away (in the menu, the
        // reward goes by itself in time; the level's info waits for the player).
        for (int frame = 0; frame < 600 && popUp.IsShowed; frame++)
        {
            Assert.Same(popUp, popUps.Queue[^1]);
            host.Step();
            Assert.Null(Shown<WhatsNewUIPopUpController>());
            Assert.Null(Shown<EventActiveUIPopUpController>());
        }
        Assert.Equal(asked != typeof(RewardUIPopUpController), popUp.IsShowed);

        // Once it is closed, the news and then the event come in the menu's order.
        if (popUp.IsShowed)
            popUp.Close(false);
        Assert.True(host.StepUntil(() => Shown<WhatsNewUIPopUpController>() is not null, 300));
        Assert.Null(Shown<EventActiveUIPopUpController>());
        Shown<WhatsNewUIPopUpController>()!.Close(false);
        Assert.True(host.StepUntil(() => Shown<EventActiveUIPopUpController>() is not null, 300));
    }

    [Fact]
    public void AnAnnouncementWaitingBehindTheLevelsInfoIsKeptForALaterVisitWhenTheLevelIsPlayed()
    {
        var (host, _) = MenuThroughSplash(12, "booster_story");
        using var __ = host;
        Assert.True(host.StepUntil(() => Shown<StoryBoosterPopUpController>() is not null, 900));
        host.StepFrames(30);
        host.Press(Shown<StoryBoosterPopUpController>()!.GameObject, "Ok");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300));
        host.StepFrames(60);
        Assert.Equal("WhatsNew", Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id);

        host.Press(Shown<LevelInfoUIPopUpController>()!.GameObject, "Play");
        Assert.True(host.StepUntil(() => host.ActiveScene() == LevelScene.BuildIndex && GameController.Current is { isStarted: true }, 900));
        host.StepFrames(60);
        // Neither the news nor the event counts as announced: the next menu brings them.
        Assert.Equal("", host.Engine.Preferences.GetString(WhatsNewPhaseLogicSystem.PREF_WHATS_NEW_VERSION, ""));
        Assert.Equal(0, host.Engine.Preferences.GetInt(SplashGameMode.PREF_USER_EVENT, 0));
        Assert.Null(Shown<WhatsNewUIPopUpController>());
    }
}

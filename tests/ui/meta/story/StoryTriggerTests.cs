/*
 * Plays the game's stories from end to end on a headless host: the first level's story inside the
 * level, the others in the menu. Scenarios load a scene, step frames until a popup shows or a
 * phase is reached, press the popup's buttons by name, then read back its text, the current phase
 * and the stored preference. Game state is reached through statics such as the shared contexts and
 * the singletons, so a scenario puts in new contexts before it enters a scene again. A story's
 * progress is an integer preference under its id: 0 before it shows, 1 once it is up, 2 when the
 * menu has gone on past it.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Resources;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.ui.meta.story;

/// <summary>Where the shipped stories play: the first level's story inside the level, once; a story that cannot be
/// shown is logged and left out while the turn goes on.</summary>
public sealed class StoryTriggerTests
{
    /// <summary>
    /// Gives null when no popup of the type is showing, so it serves both as a wait condition and
    /// as proof of absence.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    /// <summary>
    /// Reads the shared contexts anew on every call, so it stays right after a scenario replaces
    /// them; null while no phase entity exists.
    /// </summary>
    private static string? CurrentPhase => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id;

    /// <summary>
    /// Derives the expected story turn and game mode from the plain ones, so a phase added to only
    /// one of the two turns fails here.
    /// </summary>
    [Fact]
    public void TheStorysSetUpTurnIsTheSetUpTurnWithTheStoryAfterTheShooter()
    {
        // A level with a story to tell runs its own set-up turn, so every other level keeps its frames; the two
        // turns and their game modes must not drift apart.
        var tables = System.Text.Json.Nodes.JsonNode.Parse(Tests.gamedb.data.ShippedTexts.Logic)!["tables"]!;
        var turns = tables["Turn"]!;
        var plain = turns["TurnSetup"]!["phases"]!.AsArray().Select(p => (string)p!).ToList();
        var story = turns["TurnSetupStory"]!["phases"]!.AsArray().Select(p => (string)p!).ToList();
        // With ShooterShow at index 4, ShowStory goes in at 5 and the later phases move up by one.
        // Order counts in the comparison that follows.
        plain.Insert(plain.IndexOf("ShooterShow") + 1, "ShowStory");
        Assert.Equal(plain, story);
        var modes = tables["GameplayGameMode"]!;
        // Works on a clone, so the parsed default mode keeps its own turns. Only the first turn
        // may differ; later turns and all other settings must be equal.
        var expected = modes[GameController.DEFAULT_GAMEPLAY_GAMEMODE]!.DeepClone();
        expected["turns"]![0] = "TurnSetupStory";
        Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(expected, modes[GameController.STORY_GAMEPLAY_GAMEMODE]));
    }

    /// <summary>
    /// Enters a level and returns once it has started without a failure, or fails after 600 steps.
    /// The level id travels through the level manager, as the scene index is the same whatever the
    /// level, so the request has to come before the load.
    /// </summary>
    private static void OpenLevel(HeadlessHost host, string levelId)
    {
        Contexts.sharedInstance = new Contexts();
        Singleton<LevelManagerImpl>.instance!.RequestLevel(levelId);
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true } && LevelScene.Failure() is null, 600));
    }

    [Fact]
    public void TheFirstLevelsStoryPlaysInsideTheLevelOnceAndTheLevelGoesOnAfterIt()
    {
        // Both visits share this host, so the preference written on the first is still there on
        // the second.
        using var host = new HeadlessHost();
        for (int visit = 0; visit < 2; visit++)
        {
            OpenLevel(host, "Level_0001");
            if (visit == 1)
            {
                // Shown once: the second visit sets the level up without it.
                Assert.True(host.StepUntil(() => Shown<StoryUIPopUpController>() is not null
                    || CurrentPhase is "ShowLevelTutorial" or PhaseActivateSystem.WaitForMovePhaseId, 900));
                // The wait ends on whichever comes first, the popup or one of the two phases, so
                // it passes in both cases; this check decides that the story stayed away.
                Assert.Null(Shown<StoryUIPopUpController>());
                break;
            }
            Assert.True(host.StepUntil(() => Shown<StoryUIPopUpController>() is not null, 900));
            var story = Shown<StoryUIPopUpController>()!;
            Assert.Equal("level1_Story", story.Data!.id);
            Assert.Equal("ShowStory", CurrentPhase);
            // The mark is written while the popup is still open, not when its last step ends.
            Assert.Equal(1, host.Engine.Preferences.GetInt("level1_Story"));
            Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);
            host.StepFrames(20);
            Assert.Equal("Welcome to the kitchen! Let's cook up something special.", story.tutorialText!.Value);
            // The cook plays each step's reaction: a wave, then a lean towards the board, then a jump.
            Assert.Equal(StoryCook.Wave, story.characterAnimator!.CurrentStateName);
            host.Press(story.GameObject, "Next");
            // No frame is stepped after the press: the cook's state changes within the press
            // itself, while the text is read only 20 frames later.
            Assert.Equal(StoryCook.Point, story.characterAnimator.CurrentStateName);
            host.StepFrames(20);
            Assert.Equal("Aim at bubbles of the same colour to pop them.", story.tutorialText.Value);
            // Together with the 20 frames above, 80 frames after the press the reaction has run
            // out and the cook is back at rest.
            host.StepFrames(60);
            Assert.Equal(StoryCook.IdleState, story.characterAnimator.CurrentStateName);
            // Two more presses make three in all: the first led to step two, the second leads to
            // step three, and the third closes the story.
            for (int step = 1; step < 3; step++)
            {
                host.Press(story.GameObject, "Next");
                host.StepFrames(20);
            }
            Assert.False(story.IsShowed);
            // Either outcome shows the level went on: it waits for a move, or it shows a tutorial
            // of its own first.
            Assert.True(host.StepUntil(() => CurrentPhase == PhaseActivateSystem.WaitForMovePhaseId || Shown<LevelTutorialUIPopUpController>() is not null, 900));
        }
    }
}

/// <summary>The menu's stories: each at the level its row names, once, with the steps that open what it teaches.</summary>
public sealed class MenuStoryTests
{
    /// <summary>
    /// Asked for the base story popup, it also finds the derived ones, which lets the theory below
    /// wait for any story before checking its type.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    private static string? CurrentPhase => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id;

    /// <summary>Through the splash into the menu with the first levels won, the story <paramref name="storyId"/>
    /// not shown yet (every other one shown).</summary>
    internal static HeadlessHost MenuAfter(int levelsWon, string storyId, HeadlessHost? host = null)
    {
        // Uses the host passed in, or gets one from the opening when it is null. The caller
        // disposes of the result.
        host = MenuRun.Open(SplashScene.BuildIndex, e =>
        {
            e.Preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, 1);
            e.Preferences.SetInt(storyId, 0);
        }, host);
        // The player is touched only after the splash has finished, and the wins are recorded
        // before Play is pressed, so the menu opens with the progress already in place.
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        var players = PlayerManager.instance!;
        for (int n = 1; n <= levelsWon; n++)
            players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4", System.Globalization.CultureInfo.InvariantCulture), 1000, 3, n == levelsWon);
        host.Press(GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!.GameObject, "Play");
        // Returns as soon as the menu has a game mode, which may be before its story phase;
        // callers still have to wait for the popup.
        Assert.True(host.StepUntil(() => Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode is not null, 900));
        return host;
    }

    /// <summary>
    /// Each row holds the story id, the levels won beforehand and the exact popup type. The player
    /// stands one level further on: 4 wins put the menu at level 5.
    /// </summary>
    public static TheoryData<string, int, Type> Stories() => new()
    {
        { "secondLevelComplete_story", 2, typeof(StoryLevel4PopUpController) },
        { "missions_story", 4, typeof(StoryMissionsPopUpController) },
        { "unlockFirstRecipe_Story", 5, typeof(StoryUnlockFirstReceiptPopUpController) },
        { "chalenge_story", 19, typeof(StoryChallengeUIPopUpController) },
        { "sagaUnlocked_Story", 26, typeof(StorySagaUnlockedCompletedPopUpController) },
    };

    /// <summary>
    /// Follows one story's mark from 0 through 1 to 2, then opens the menu again on the same host
    /// and expects no story.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void EachMenuStoryShowsAtItsLevelOnceAndNeverAgain(string storyId, int levelsWon, Type popUpType)
    {
        using var host = MenuAfter(levelsWon, storyId);
        Assert.True(host.StepUntil(() => Shown<StoryUIPopUpController>() is not null, 900), storyId + " was not shown");
        var story = Shown<StoryUIPopUpController>()!;
        // Demands the exact type, so a story shown in the base popup or in another story's popup
        // fails even though the lookup accepts it.
        Assert.IsType(popUpType, story);
        Assert.Equal(storyId, story.Data!.id);
        Assert.Equal("ShowStory", CurrentPhase);
        Assert.Equal(1, host.Engine.Preferences.GetInt(storyId));
        host.StepFrames(20);
        Assert.False(string.IsNullOrEmpty(story.tutorialText!.Value));
        // The step's data holds a text key, such as STORYTEXT_MISSIONS_STEP01; the label must show
        // the text found for it, not the key.
        Assert.NotEqual(story.Data.steps[0].text, story.tutorialText.Value);

        // Ended by its last step's button, the menu's opening goes on (the character phase after it marks it).
        story.CloseStoryPanel(true, false);
        Assert.True(host.StepUntil(() => host.Engine.Preferences.GetInt(storyId) == 2, 300));

        // The next visit of the menu goes past the story phase without it.
        Contexts.sharedInstance = new Contexts();
        host.Engine.Scenes.LoadSceneAsync(MenuScene.BuildIndex);
        // New contexts have no game mode at first, so the pattern tests for one before reading its
        // turn. Reaching this turn means the menu's opening is over; without that wait, the
        // absence check below could pass simply by looking too early.
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState is { hasMetagameGameMode: true } state
            && state.metagameGameMode.currentTurnId == "TurnMetaGameChecker", 900));
        Assert.DoesNotContain(GameObject.FindObjectsOfType<StoryUIPopUpController>(), p => p.IsShowed);
    }

    /// <summary>
    /// The first step is left by the popup's own copy of the tab's button rather than by a Next
    /// button, and the story's second text appears over the opened tab.
    /// </summary>
    [Fact]
    public void TheChallengeStoryLightsTheTabOpensItAndEndsOverIt()
    {
        using var host = MenuAfter(19, "chalenge_story");
        Assert.True(host.StepUntil(() => Shown<StoryChallengeUIPopUpController>() is not null, 900));
        var story = Shown<StoryChallengeUIPopUpController>()!;
        host.StepFrames(20);
        Assert.Equal("The daily challenge is open! Every day brings new boards.", story.tutorialText!.Value);
        Assert.True(story.challengeButton!.ActiveInHierarchy);
        // The closing button stays hidden until the tab has been opened, so the player cannot end
        // the story without seeing the tab.
        Assert.False(story.finalButton!.ActiveInHierarchy);

        host.Press(story.GameObject, "ChallengeButton");
        host.StepFrames(20);
        var bar = GameObject.FindObjectOfType<MainMenuButtonsUIController>()!;
        Assert.True(bar.challenges!.GameObject.ActiveInHierarchy);
        Assert.Equal("Clear as many boards as you can in one run.", story.tutorialText.Value);
        Assert.False(story.challengeButton.ActiveInHierarchy);

        host.Press(story.GameObject, "Ok");
        Assert.False(story.IsShowed);
        Assert.True(host.StepUntil(() => CurrentPhase != "ShowStory", 120));
        // Ending the story must leave the player on the challenges tab, not send them back to the
        // tab they came from.
        Assert.True(bar.challenges.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Nine wins are well past the four at which this story is first due, so the story must still
    /// play when its level was passed without a visit to the menu.
    /// </summary>
    [Fact]
    public void APlayerWhoWentPastTheMissionsLevelFromTheWinPopUpHearsOfTheMissionsAtTheNextMenu()
    {
        // Levels 5 to 9 played one after the other from the win popup: the menu opens first at level 10.
        using var host = MenuAfter(9, "missions_story");
        Assert.True(host.StepUntil(() => Shown<StoryUIPopUpController>() is not null, 900));
        var story = Shown<StoryUIPopUpController>()!;
        Assert.IsType<StoryMissionsPopUpController>(story);
        Assert.Equal(1, host.Engine.Preferences.GetInt("missions_story"));
        // The missions are already handed out while the story is showing, so its button leads to a
        // filled list.
        Assert.Equal(3, PlayerManager.instance!.GetCurrentPlayerData()!.missions!.metaMissions!.Count);
        Assert.True(GameObject.FindObjectOfType<MetaMissionUIButtonController>()!.GameObject.ActiveInHierarchy);

        story.CloseStoryPanel(true, false);
        Assert.True(host.StepUntil(() => CurrentPhase != "ShowStory", 300));
        Contexts.sharedInstance = new Contexts();
        host.Engine.Scenes.LoadSceneAsync(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState is { hasMetagameGameMode: true } state
            && state.metagameGameMode.currentTurnId == "TurnMetaGameChecker", 900));
        Assert.DoesNotContain(GameObject.FindObjectsOfType<StoryMissionsPopUpController>(), p => p.IsShowed);
    }

    [Fact]
    public void TheMissionsStoryLightsTheMissionsButtonWhoseTapOpensTheMissions()
    {
        using var host = MenuAfter(4, "missions_story");
        Assert.True(host.StepUntil(() => Shown<StoryMissionsPopUpController>() is not null, 900));
        var story = Shown<StoryMissionsPopUpController>()!;
        host.StepFrames(20);
        Assert.Equal("Missions are open! Complete them to win chests.", story.tutorialText!.Value);
        Assert.True(story.missionsButton!.ActiveInHierarchy);
        // The lit copy's label lies over the home button's own label, clear of the button's progress ("0/100").
        static global::Platform.Core.RectF Bounds(GameObject o) =>
            global::Platform.UI.RectTransformUtility.ScreenBounds(o.GetComponent<global::Platform.UI.RectTransform>()!, null);
        var home = GameObject.FindObjectOfType<MetaMissionUIButtonController>()!;
        var litLabel = Bounds(story.missionsButton.Transform.Find("Label")!.GameObject);
        var homeLabel = Bounds(home.Transform.Find("Label")!.GameObject);
        // The last argument is a number of decimals: both centres are rounded to one place, so
        // 120.04 and 119.96 count as equal.
        Assert.Equal(homeLabel.Center.Y, litLabel.Center.Y, 1);
        Assert.Equal(homeLabel.Center.X, litLabel.Center.X, 1);
        Assert.False(litLabel.Overlaps(Bounds(home.progressionText!.GameObject)));

        host.Press(story.GameObject, "MissionsButton");
        Assert.True(host.StepUntil(() => Shown<MissionUIPopUpController>() is not null, 120));
        // The missions popup opens first; the story's closing and the end of its phase are waited
        // for one by one, as each may take more frames.
        Assert.True(host.StepUntil(() => !story.IsShowed, 60));
        Assert.True(host.StepUntil(() => CurrentPhase != "ShowStory", 120));
        // The missions the menu handed out at this level are in the popup.
        Assert.NotEmpty(PlayerManager.instance!.GetCurrentPlayerData()!.missions!.metaMissions!);
    }

    /// <summary>
    /// One story popup stays up while the screens beneath it change: recipes tab, the place's
    /// recipes, the recipe's map, then the level scene.
    /// </summary>
    [Fact]
    public void TheRecipeMapStoryWalksFromTheRecipesTabToTheMapAndStartsItsLevel()
    {
        using var host = MenuAfter(26, "sagaUnlocked_Story");
        Assert.True(host.StepUntil(() => Shown<StorySagaUnlockedCompletedPopUpController>() is not null, 900));
        var story = Shown<StorySagaUnlockedCompletedPopUpController>()!;
        host.StepFrames(20);
        Assert.Equal("Spaghetti is on our menu! Every recipe is cooked on a map of its own.", story.tutorialText!.Value);

        host.Press(story.GameObject, "RecipesButton");
        host.StepFrames(30);
        var saga = GameObject.FindObjectOfType<SagaUIScreenController>()!;
        Assert.True(saga.IsActive);
        Assert.True(story.bottonPopUpObject!.ActiveInHierarchy);
        Assert.False(story.textPanel!.ActiveInHierarchy);

        // The place's recipes, then the recipe's level map.
        host.Press(story.GameObject, "Speech");
        host.StepFrames(20);
        Assert.Equal(SagaScreen.MetaRecipes, saga.activeScreen);
        Assert.Equal("PlaceRome", saga.MetaRecipesData!.place!.id);
        // The same button as before, but its effect depends on the step: the first press opened
        // the place's recipes, this one opens the map.
        host.Press(story.GameObject, "Speech");
        Assert.True(host.StepUntil(() => Shown<MetaMapUIController>() is not null, 120));
        Assert.Equal("Spaghetti", saga.MetaMapData!.recipeId);
        Assert.True(story.IsShowed);
        host.StepFrames(20);
        Assert.Equal("This is the spaghetti's map. Win its levels to cook the dish!", story.tutorialText.Value);

        // A tap anywhere, and a second later the finger points at the map's Play, which starts the map's level.
        host.Press(story.GameObject, "ScreenButton");
        Assert.True(host.StepUntil(() => story.pressPlayHand!.ActiveInHierarchy, 120));
        host.Press(story.GameObject, "PressPlay");
        // Read before any frame is stepped: the press itself records the map and recipe and
        // settles the level, and the scene change that follows must arrive at that same level.
        var blackboard = Singleton<BlackboardImpl>.instance!.transientData.saga;
        Assert.Equal(("MapSpaghetti", "Spaghetti"), (blackboard.selectedMapId, blackboard.selectedRecipeId));
        Assert.Equal("LevelC001_R01_01", story.LevelToPlay);
        Assert.True(host.StepUntil(() => host.ActiveScene() == MetaGameGameMode.SagaLevelSceneIndex, 900));
        Assert.Equal("LevelC001_R01_01", Singleton<LevelManagerImpl>.instance!.GetCurrentLevelId());
    }

    /// <summary>
    /// Goes straight to the menu and shows the story by a direct call once the menu rests, so no
    /// recipe map has to be played through first.
    /// </summary>
    [Fact]
    public void TheFirstCompletedRecipesStorySendsThePlayerHomeToTheNextLevel()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 900));
        var players = PlayerManager.instance!;
        for (int n = 1; n <= 8; n++)
            players.AddLevelCompletedToCurrentPlayer("Level_000" + n, 1000, 3, n == 8);
        var story = Singleton<StoryManagerImpl>.instance!.GetStoryData("sagaCompleted_story")!;
        // The popup is up when this call returns, which is why it is fetched below without a wait.
        Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.ShowStory(story);
        var popUp = Shown<StorySagaCompletedPopUpController>()!;
        host.StepFrames(20);
        Assert.Equal("Wow, you finished every level on the map!", popUp.tutorialText!.Value);
        host.Press(popUp.GameObject, "Next");
        host.StepFrames(20);
        Assert.Equal("Your first dish is served! Let's head back to the restaurant.", popUp.tutorialText.Value);
        host.Press(popUp.GameObject, "Home");
        // Eight levels are won, so Home has to lead to the info popup of level 9.
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is { } info && info.data?.levelId == "Level_0009", 180));
        Assert.False(popUp.IsShowed);
    }

    [Fact]
    public void AStoryRowThatCannotPlayIsLeftOutSilentlyAndTheMenuGoesOn()
    {
        // The shipped content with a story naming a popup that does not exist and another naming a missing step.
        string content = Path.Combine(Path.GetTempPath(), "hexkitchen-stories-" + Guid.NewGuid().ToString("N"));
        // The copy goes to a folder with a unique name, so the edits below never touch the shipped
        // content and runs side by side do not collide.
        var from = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // Keeps each file's place below the root, so gamedb/GameDB.json lands in the copy's
            // own gamedb folder, which must exist before the file is copied.
            var target = Path.Combine(content, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        try
        {
            string db = Path.Combine(content, "gamedb", "GameDB.json");
            string text = File.ReadAllText(db);
            // Plain text replacement, so it depends on the exact spacing of the database file. If
            // a pattern stops matching, nothing is replaced and the checks below fail: the popup
            // would show, or the warning would be missing.
            text = text.Replace("\"prefabPath\": \"UI/Stories/StoryLevelPopUp\"", "\"prefabPath\": \"UI/Stories/NoSuchPopUp\"")
                .Replace("\"steps\": [\"mission_step1\", \"mission_step2\"]", "\"steps\": [\"mission_step1\", \"noSuchStep\", \"mission_step2\"]");
            File.WriteAllText(db, text);
            // Capturing starts before the host is built, so messages logged while the content
            // loads are caught too.
            using var log = Log.Capture();
            using var host = MenuAfter(2, "secondLevelComplete_story", new HeadlessHost(content: new ContentRoot(content)));
            // Reaching this turn is the proof that the unplayable story did not hold up the menu's
            // opening.
            Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState is { hasMetagameGameMode: true } state
                && state.metagameGameMode.currentTurnId == "TurnMetaGameChecker", 900));
            Assert.DoesNotContain(GameObject.FindObjectsOfType<StoryUIPopUpController>(), p => p.IsShowed);
            // A story whose popup is missing shows nothing and reports nothing.
            // Only the resource loader's debug trace names the missing template.
            Assert.False(log.Contains("NoSuchPopUp", LogLevel.Info));
            Assert.False(log.Contains("has no popup"));
            // Not marked shown: a build that brings its popup shows it.
            Assert.Equal(0, host.Engine.Preferences.GetInt("secondLevelComplete_story"));

            // An unknown step is dropped on its own, not with its whole story: of the three steps
            // named, the two real ones remain in order, and a warning names the third.
            var missions = Singleton<StoryManagerImpl>.instance!.GetStoryData("missions_story")!;
            Assert.Equal(["STORYTEXT_MISSIONS_STEP01", "STORYTEXT_MISSIONS_STEP02"], missions.steps.Select(s => s.text));
            Assert.True(log.Contains("noSuchStep", LogLevel.Warning));
        }
        finally
        {
            // The host and the log capture are disposed at the end of the try block, so the host
            // is gone before the folder it was built on is deleted, even when a check fails.
            Directory.Delete(content, recursive: true);
        }
    }
}

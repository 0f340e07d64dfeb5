/*
 * Drives the menu and welcome screens through a headless host and checks which popup, panel or
 * bubble is up after each step. OpenMenu brings a test to a resting menu; from there the test
 * edits the current player's record, runs the checker turn or presses a named button, then steps
 * frames until a condition holds or a frame limit runs out. The mode, player and popup managers
 * are reached through static instances, so a host has to be open before they are read.
 * PlayAtTheEndOfTheMap is the shared path into the no-more-levels popup.
 */
using Platform.Core;
using Platform.UI;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.ui.meta;

/// <summary>The menu's what's-new popup, once per version for a player far enough in the saga, and the
/// no-more-levels popup at the end of the map, which leads to the next recipe or to the challenges.</summary>
public sealed class MenuPopUpTests
{
    private static MetaGameGameMode Mode => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// Searches afresh at each call, so it can be polled from StepUntil. A popup object can still
    /// exist after it has closed, so IsShowed decides, and null means that none of this type is up.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    private static HeadlessHost OpenMenu()
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        // The result is asserted so that a menu that does not come to rest within 600 steps fails
        // here and not in some later check.
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        return host;
    }

    private static void RunCheckerTurn(HeadlessHost host)
    {
        // The command only asks for the turn; the step after it lets the host act on it. Whatever
        // the turn brings up may take longer, so callers wait for it themselves.
        Vantor.Korv.GameModeGameStateContextExtension.CreateGameModeChangeTurnCommand(Contexts.sharedInstance.gameState, "TurnMetaGameChecker");
        host.Step();
    }

    private static void Complete(int levels)
    {
        // Ids count from 1 and are padded to four digits: Complete(4) records Level_0001 to
        // Level_0004 with 3 stars each, the 12 stars summed up later.
        for (int i = 1; i <= levels; i++)
            Players.AddLevelCompletedToCurrentPlayer($"Level_{i:0000}", 1000, 3, true);
    }

    [Fact]
    public void WhatsNewShowsOnceForThisVersionAndItsCloseLetsTheMenuGoOn()
    {
        using var host = OpenMenu();
        var preferences = host.Engine.Preferences;
        // A new player below the row's level has had this version's news marked as seen already.
        Assert.Equal(ApplicationVersion.Text, preferences.GetString(WhatsNewPhaseLogicSystem.PREF_WHATS_NEW_VERSION, ""));
        Assert.Null(Shown<WhatsNewUIPopUpController>());

        Complete(4);
        // Both changes are needed for the popup: the levels bring the player up to the row's
        // level, and the stored version must differ from the running one, which the menu had
        // already marked as seen.
        preferences.SetString(WhatsNewPhaseLogicSystem.PREF_WHATS_NEW_VERSION, "0.3.6");
        RunCheckerTurn(host);
        Assert.True(host.StepUntil(() => Shown<WhatsNewUIPopUpController>() is not null, 300));
        var popUp = Shown<WhatsNewUIPopUpController>()!;
        Assert.Equal("v040", popUp.Data!.id);
        Assert.Single(popUp.content!.Transform.Children);
        Assert.Equal(Texts.Get("LABELTEXT_POPUP_NEWUP_040"), popUp.descriptionText!.Value);
        // The news names what the bar shows: its counter holds the record's experience, not the 12 stars won.
        Assert.Equal(12, Players.GetCurrentPlayerData()!.levels!.Sum(l => l.stars));
        var bar = Mode.mainMenuTopController!.playerInfoUIController!.progressionUIController!;
        Assert.Equal("0", bar.counterText!.Value);
        Assert.Contains("experience", popUp.descriptionText.Value, StringComparison.Ordinal);
        Assert.DoesNotContain("star", popUp.descriptionText.Value, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(bar.GetComponentsInChildren<Text>(true), t => t.Value == "XP");
        // The popup has to hold the menu back for as long as it is up, so it is left open for 120
        // frames before the check.
        host.StepFrames(120);
        Assert.False(MenuRun.MenuRests());

        host.Press(popUp.GameObject, "Continue");
        // Close comes on top of the Continue press, and the menu must still come to rest with the
        // popup inactive.
        popUp.Close(false);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 300));
        Assert.True(host.StepUntil(() => !popUp.GameObject.ActiveSelf, 60));

        // A second checker turn in the same session must find this version marked as seen;
        // otherwise the popup would come up again.
        RunCheckerTurn(host);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 300));
        Assert.Null(Shown<WhatsNewUIPopUpController>());
    }

    [Fact]
    public void EachShowingRebuildsItsContentAndAnUnknownRowLeavesTheLastOne()
    {
        using var host = OpenMenu();
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        // Asks for the row by its id, so neither the checker turn nor the player's level or stored
        // version plays a part here.
        popUps.ShowPopUp(PopUpType.WhatsNew, "v040", false, false, true);
        host.StepFrames(30);
        var popUp = Shown<WhatsNewUIPopUpController>()!;
        popUp.Close(false);
        host.StepFrames(30);
        popUps.ShowPopUp(PopUpType.WhatsNew, "no such row", false, false, true);
        host.StepFrames(30);
        // popUp is still the object from the first showing, so this relies on the popup being
        // reused. The unknown id must clear both the row and its content, and the next known id
        // must give one child again, not two.
        Assert.Null(popUp.Data);
        Assert.Empty(popUp.content!.Transform.Children);
        popUp.Close(false);
        host.StepFrames(30);
        popUps.ShowPopUp(PopUpType.WhatsNew, "v040", false, false, true);
        host.StepFrames(30);
        Assert.Single(popUp.content.Transform.Children);
    }

    private static NoMoreLevelsUIPopUpController PlayAtTheEndOfTheMap(HeadlessHost host)
    {
        // With the current map's last level completed there is no next level to offer, so Play has
        // to bring up this popup in place of the level info.
        var last = Singleton<MapManagerImpl>.instance!.GetLastLevel(Singleton<MapManagerImpl>.instance!.GetCurrentMapId()!)!;
        Players.AddLevelCompletedToCurrentPlayer(last.levelId, 1000, 3, true);
        host.StepFrames(2);
        host.Press(Mode.mainMenuController!.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<NoMoreLevelsUIPopUpController>() is not null, 120));
        Assert.Null(Shown<LevelInfoUIPopUpController>());
        return Shown<NoMoreLevelsUIPopUpController>()!;
    }

    [Fact]
    public void WithNoRecipeToCookTheEndOfTheMapLeadsToTheChallenges()
    {
        using var host = OpenMenu();
        // With each recipe locked there is nothing left to cook, which leaves the challenges as
        // the place to go.
        foreach (var place in Players.GetCurrentPlayerData()!.places!)
            foreach (var recipe in place!.recipes!)
                recipe!.state = ContentState.Locked;
        var popUp = PlayAtTheEndOfTheMap(host);
        Assert.True(popUp.pendingChallengeText!.ActiveSelf);
        Assert.False(popUp.pendingSagaText!.ActiveSelf);

        host.Press(popUp.GameObject, "Continue");
        Assert.True(host.StepUntil(() => !popUp.GameObject.ActiveSelf, 60));
        Assert.True(Mode.mainMenuButtonsUiController!.challenges!.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithARecipeToCookContinueOpensTheSagaOnceThePopUpHasGoneAndCloseOpensNothing()
    {
        using var host = OpenMenu();
        var recipe = Players.GetCurrentPlayerData()!.places![0]!.recipes![0]!;
        // Makes the first recipe of the first place cookable, so its id is the one the popup must
        // pick as recipeToComplete.
        recipe.state = ContentState.Available;
        var popUp = PlayAtTheEndOfTheMap(host);
        Assert.Equal(recipe.id, popUp.recipeToComplete);
        Assert.True(popUp.pendingSagaImage!.ActiveSelf);
        Assert.False(popUp.pendingChallengeImage!.ActiveSelf);

        var saga = Mode.mainMenuButtonsUiController!.sagaController!;
        // The handler is called directly, with no frame stepped before the next check: the saga
        // must still be closed at that moment and open only once the popup is inactive.
        popUp.ContinueButton();
        Assert.False(saga.GameObject.ActiveSelf);
        Assert.True(host.StepUntil(() => !popUp.GameObject.ActiveSelf, 60));
        Assert.True(saga.GameObject.ActiveSelf);

        // Back on the home, Play meets the same completed map and shows the popup again. This time
        // Close is pressed, and the home must stay up with the saga closed.
        Mode.ShowHomePanel();
        host.StepFrames(30);
        host.Press(Mode.mainMenuController!.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<NoMoreLevelsUIPopUpController>() is not null, 120));
        host.Press(popUp.GameObject, "Close");
        Assert.True(host.StepUntil(() => !popUp.GameObject.ActiveSelf, 60));
        Assert.False(saga.GameObject.ActiveSelf);
        Assert.True(Mode.mainMenuController.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSagaShortcutShowsTheNextRecipeToCookAndLeadsToTheSaga()
    {
        using var host = OpenMenu();
        var home = Mode.mainMenuController!;
        var shortcut = home.sagaShortcutButton!;
        foreach (var place in Players.GetCurrentPlayerData()!.places!)
            foreach (var row in place!.recipes!)
                row!.state = ContentState.Locked;
        // Init is run again after each change of the recipe states, and the shortcut is checked
        // against the states as they were at that call.
        home.Init(true);
        Assert.False(shortcut.GameObject.ActiveSelf);

        // Takes the second recipe while the first stays locked, so a shortcut that merely showed
        // the first of the list would fail.
        var recipe = Players.GetCurrentPlayerData()!.places![0]!.recipes![1]!;
        recipe.state = ContentState.Available;
        home.Init(true);
        Assert.True(shortcut.GameObject.ActiveInHierarchy);
        Assert.Equal(recipe.id, shortcut.recipeId);
        Assert.Equal(Texts.Get(Singleton<RecipeManagerImpl>.instance!.GetRecipeData(recipe.id)!.name), shortcut.recipeText!.Value);
        // Each recipe shows its own dish, also one without a picture of its own in the data.
        var picture = shortcut.recipeImage!.thumbnailImage!.OverrideSprite;
        Assert.NotNull(picture);
        // The earlier recipe is locked again so that the third is the only one available and the
        // expected id is unambiguous.
        recipe.state = ContentState.Locked;
        var other = Players.GetCurrentPlayerData()!.places![0]!.recipes![2]!;
        other.state = ContentState.Available;
        home.Init(true);
        Assert.Equal(other.id, shortcut.recipeId);
        Assert.NotNull(shortcut.recipeImage.thumbnailImage.OverrideSprite);
        // Compares the sprite objects themselves, so two recipes sharing one fallback picture
        // would fail.
        Assert.NotSame(picture, shortcut.recipeImage.thumbnailImage.OverrideSprite);
        host.Press(home.GameObject, "SagaShortcut");
        Assert.True(Mode.mainMenuButtonsUiController!.sagaController!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheHomesShortcutStandsClearOfTheCardsBesideItAndTheCooksBubbleIsDrawnOverWhatItCovers()
    {
        using var host = OpenMenu();
        var home = Mode.mainMenuController!;
        // Screen coordinates make rectangles under different parents comparable.
        static RectF Bounds(GameObject go) => RectTransformUtility.ScreenBounds(RectTransform.Of(go), null);
        var shortcut = Bounds(home.sagaShortcutButton!.GameObject);
        Assert.False(shortcut.Overlaps(Bounds(GameObject.FindObjectOfType<RecipeBookButtonUIController>()!.GameObject)));
        Assert.False(shortcut.Overlaps(Bounds(home.eventUIButtonController!.GameObject)));

        // The bubble reaches over the shortcut: everything beside the cook that it covers is drawn before him.
        var cook = home.avatarUIController!.Transform;
        var bubble = Bounds(home.avatarUIController.bubble!);
        // Without this overlap the loop below could pass simply because the bubble covers nothing.
        Assert.True(bubble.Overlaps(shortcut));
        var parent = cook.Parent!;
        // Later siblings are drawn over earlier ones, so only those after the cook could hide his
        // bubble. With the cook at index 3 of 6 children, 4 and 5 are checked.
        for (int i = cook.GetSiblingIndex() + 1; i < parent.ChildCount; i++)
            Assert.False(bubble.Overlaps(Bounds(parent.GetChild(i).GameObject)), parent.GetChild(i).GameObject.Name + " is drawn over the cook's bubble");
    }

    [Fact]
    public void TheWelcomeScreensGearOpensTheSettingsOnceTheSplashHasFinished()
    {
        using var host = MenuRun.Open(SplashScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        host.Press(GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!.GameObject, "Settings");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<UIPopUpController>().Any(p => p.IsShowed && p.popUpType == PopUpType.Settings), 60));
        // The settings open over the welcome screen, with no change of scene.
        Assert.Equal(SplashScene.BuildIndex, host.ActiveScene());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWelcomeScreensTweaksOpenOnlyWhereTheTestersPopUpsAreInstalled(bool testers)
    {
        using var host = MenuRun.Open(SplashScene.BuildIndex, testers ? DebugPopUps.Install : null);
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        // The call is the same in both cases; only the install step passed to Open differs. The
        // popup must be up after 30 frames with it and absent without it.
        GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!.showTweaks();
        host.StepFrames(30);
        Assert.Equal(testers, GameObject.FindObjectsOfType<UIPopUpController>().Any(p => p.IsShowed && p.popUpType == PopUpType.Tweaks));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, -1)]
    public void TheFullLivesRoutineEndsTheFirstTimeAfterItsDelay(int firstTime, int after)
    {
        using var host = OpenMenu();
        // Set before the routine starts, so that the routine meets this value. After 10 frames
        // neither case has changed; after 410 in all, 0 has become 1 and -1 is still -1.
        host.Engine.Preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, firstTime);
        Mode.StartCoroutine(Mode.showFullLivesCoroutines());
        host.StepFrames(10);
        Assert.Equal(firstTime, host.Engine.Preferences.GetInt(SplashGameMode.PREF_USER_FIRST_TIME));
        host.StepFrames(400);
        Assert.Equal(after, host.Engine.Preferences.GetInt(SplashGameMode.PREF_USER_FIRST_TIME));
    }
}

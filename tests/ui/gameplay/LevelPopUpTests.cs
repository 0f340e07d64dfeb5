/*
 * Takes a level through its surrounding popups: the info popup that holds the set-up, the goals,
 * pause, and the win and lose popups with what they lead to. Most tests open the level with
 * OpenWithInfo, wait for the info popup and call PlayLevel, since the level does not go on before
 * that. They then end the level through the HUD's Win or Lose, after adding a known score, or let
 * AutoPlayer win it. The score manager, the contexts and the popup manager are shared state, so
 * the results are read there as well as in the popups.
 */
using Platform.Resources;
using Platform.Core;
using Platform.Diagnostics;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The popups over the level: the info popup it opens behind, and the win and lose popups' buttons.</summary>
public sealed class LevelPopUpTests
{
    [Fact]
    public void AGoalWithItsOwnTextIsNamedByItInTheInfoPopup()
    {
        // The helper supplies both a level with a boss and the hits that boss takes, so the
        // expected "x" text follows the level data instead of a fixed number.
        var (id, hits) = FirstBossLevel();
        using var host = OpenWithInfo(id);
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));

        var goal = Assert.Single(Shown<LevelInfoUIPopUpController>()!.winConditionListUIController!.winConditionControllerList);
        Assert.Equal("Defeat the boss", goal.descriptionText!.Value);
        Assert.Equal("x" + hits, goal.resultText!.Value);
    }

    [Fact]
    public void TheLevelOpensBehindItsInfoPopupWhosePlayButtonHandsTheLevelOver()
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        var info = Shown<LevelInfoUIPopUpController>()!;

        Assert.Equal("Level 1", info.titleText!.Value);
        var goal = Assert.IsType<CleanBoardWinConditionUIController>(Assert.Single(info.winConditionListUIController!.winConditionControllerList));
        Assert.Equal("Clean board", goal.descriptionText!.Value);
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);

        // The set-up waits behind the popup: no goals, no input, however long the player reads.
        host.StepFrames(300);
        Assert.Null(Shown<GoalsUIPopUpController>());
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);

        info.PlayLevel();
        // Play lets the set-up go on: the goals show for their time, then the level takes input.
        Assert.True(host.StepUntil(() => Shown<GoalsUIPopUpController>() is not null, 300));
        // By the time the goals are up the info popup has to be gone; the two do not share the
        // screen.
        Assert.False(info.IsShowed);
        // The cook stands by the goals.
        Assert.True(Shown<GoalsUIPopUpController>()!.avatarUIController!.IsInitialized);
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled, 600));
        Assert.True(host.StepUntil(() => Shown<GoalsUIPopUpController>() is null, 240));
        // Once per level: the level's later initialisations do not bring it back.
        HUDUIController.Find()!.Init(true);
        host.StepFrames(60);
        Assert.Null(Shown<LevelInfoUIPopUpController>());
    }

    [Fact]
    public void TheInfoPopupExplainsItsBoostersOnAskingAndHidesTheExplanationAgain()
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        var list = Shown<LevelInfoUIPopUpController>()!.boosterInfoListUIController!;
        // The explanation starts hidden, yet its widgets are already filled, so their texts can be
        // read before Show is called.
        Assert.False(list.GameObject.ActiveSelf);
        var infos = list.boosters!;
        // The order is checked too, since the lines below pick the widgets by position.
        Assert.Equal(new[] { "BoosterAdd5Moves", "Booster5Butterflies", "Booster5Explosives" }, infos.Select(i => i.boosterId));
        Assert.Equal("Start the level with five extra moves.", infos[0].descriptionText!.Value);
        Assert.Equal("Butterflies", infos[1].titleText!.Value);

        list.Show();
        Assert.True(list.GameObject.ActiveInHierarchy);
        Assert.All(infos, i => Assert.True(i.GameObject.ActiveInHierarchy));
        list.Hide();
        Assert.False(list.GameObject.ActiveSelf);

        // A widget whose booster has no record hides itself.
        infos[2].boosterId = "NoSuchBooster";
        infos[2].Init(true);
        Assert.False(infos[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void TheWinPopupShowsTheRunsStarsAndScore()
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        host.StepFrames(60);
        // Points are added directly, so the run has stars and a score without a shot being fired.
        // The popup reads them when Win opens it, so they must be added first.
        Singleton<ScoreManagerImpl>.instance!.AddScore(2700);

        HUDUIController.Find()!.Win();
        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 120));
        var win = Shown<WinLevelUIPopUpController>()!;
        var score = Singleton<ScoreManagerImpl>.instance!;
        // The popup is compared with the score manager, not with fixed numbers, because the star
        // limits belong to the level. The lower bound of two stars keeps a run with none from
        // passing.
        Assert.Equal((int)score.CurrentStars, win.shownStars);
        Assert.True(win.shownStars >= 2);
        // The invariant culture gives plain digits, so the expected text does not change with the
        // machine's language settings.
        Assert.Equal(((int)score.CurrentScore).ToString(System.Globalization.CultureInfo.InvariantCulture), win.scoreText!.Value);
        // The level has neither a place picture nor a dish: neither shows its placeholder.
        var pictures = win.characterController!;
        Assert.Null(pictures.foodThumb);
        Assert.False(pictures.foodSprite!.GameObject.ActiveSelf);
        // The place picture's object has to be active exactly when there is a thumbnail for it,
        // whichever way this level has it.
        Assert.Equal(pictures.placeThumb is not null, pictures.placeSprite!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheWinPopupsNextOpensTheNextLevelBehindItsInfoPopupInPlaceOfTheWonOne()
    {
        using var host = OpenWithInfo("Level_0004");
        // Capturing starts before the level is played, so the last check covers errors from the
        // play, the change of level and the new level's start.
        using var log = Log.Capture();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        var player = new AutoPlayer(Contexts.sharedInstance);
        // The player acts inside the condition, so it gets a turn at each check while the frames
        // run. The limit is 60 * 60 * 3 = 10800 frames, three minutes of game time.
        Assert.True(host.StepUntil(() => { player.Update(); return Shown<WinLevelUIPopUpController>() is not null; }, 60 * 60 * 3));

        Shown<WinLevelUIPopUpController>()!.NextLevel();
        // Waits for the title and not just for an info popup, so the one of the won level cannot
        // satisfy it. A popup whose title is still null does not match either.
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is { titleText.Value: "Level 5" }, 600));
        var game = Contexts.sharedInstance.game;
        // One shooter and one win condition: had the won level's entities stayed behind, the
        // groups would hold two.
        Assert.Single(game.GetGroup(GameMatcher.Shooter).GetEntities());
        Assert.Single(game.GetGroup(GameMatcher.WinCondition).GetEntities());
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled, 900));
        // Inactive widgets are left out of the count, so what is checked is that the player sees a
        // single goal.
        Assert.Single(HUDUIController.Find()!.winConditionListUIController!.winConditionControllerList, w => w.GameObject.ActiveSelf);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheLosePopupsRetryLeadsThroughTheInfoPopupToTheLevelPlayedAgain()
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        host.StepFrames(60);
        // A score that is not zero is needed twice: the lose popup has to show it, and the retry
        // has to bring it back to 0.
        Singleton<ScoreManagerImpl>.instance!.AddScore(300);

        HUDUIController.Find()!.Lose();
        Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 120));
        var lose = Shown<LoseLevelUIPopUpController>()!;
        // The result: the score and the level's goal with what is left of it.
        var result = lose.levelResultUIController!;
        Assert.Equal("300", result.counterUIController!.counterText!.Value);
        var goal = Assert.Single(result.winConditions);
        // The level was lost with nothing shot, so something of the goal must be left.
        Assert.True(goal.amount > 0);
        Assert.Single(result.winConditionListUIController!.winConditionControllerList);
        lose.Retry();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Assert.False(lose.IsShowed);
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        // The two conditions together tell a fresh start from a level that merely goes on: the
        // score is back from 300 to 0 and the goals are shown again.
        Assert.True(host.StepUntil(() => Singleton<ScoreManagerImpl>.instance!.CurrentScore == 0 && Shown<GoalsUIPopUpController>() is not null, 300));
    }

    [Fact]
    public void ThePauseButtonOpensThePausePopupAndResumeGoesBackToTheLevel()
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        host.StepFrames(60);
        var hud = HUDUIController.Find()!;

        // Invokes the button's click directly, so the test covers what the button is wired to and
        // not where it lies on the screen.
        hud.pauseButton!.OnClick.Invoke();
        Assert.True(host.StepUntil(() => Shown<PauseUIPopUpController>() is not null, 120));
        Shown<PauseUIPopUpController>()!.Resume();
        host.StepFrames(60);
        Assert.Null(Shown<PauseUIPopUpController>());
        // The score is still 0 after pausing and resuming, as no shot was made.
        Assert.Equal(0f, Singleton<ScoreManagerImpl>.instance!.CurrentScore);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWinAndLosePopupsScorePanelDrawsTheScoreOnceAlsoWhenShownAgain(bool won)
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        host.StepFrames(60);
        Singleton<ScoreManagerImpl>.instance!.AddScore(1234);
        var hud = HUDUIController.Find()!;
        // The second round shows the popup again after a close. A score line left over from the
        // first showing would then be drawn next to the new one.
        for (int showing = 0; showing < 2; showing++)
        {
            if (won)
                hud.Win();
            else
                hud.Lose();
            // Declared as the shared base type, so the condition can store either popup and the
            // checks below serve both cases.
            LevelEndUIPopUpController? popUp = null;
            Assert.True(host.StepUntil(() => (popUp = won ? Shown<WinLevelUIPopUpController>() : Shown<LoseLevelUIPopUpController>()) is not null, 120));
            host.StepFrames(40);
            // The panel is the parent of the score text. Its screen bounds are taken after 40
            // frames, so they match the popup as the last frame drew it.
            var panel = global::Platform.UI.RectTransformUtility.ScreenBounds(popUp!.scoreText!.GameObject.Transform.Parent!.GameObject.GetComponent<global::Platform.UI.RectTransform>()!, null);
            // Collects the text drawn in the last frame whose first point lies within the panel,
            // with one pixel to spare on each side for rounding. Looking at draw commands instead
            // of widgets also catches a second text object drawing the same score.
            var lines = host.LastFrame.Commands.Where(c => c.Kind == global::Platform.Drawing.DrawKind.Text
                && c.P0.X >= panel.XMin - 1 && c.P0.X <= panel.XMax + 1 && c.P0.Y >= panel.YMin - 1 && c.P0.Y <= panel.YMax + 1).Select(c => c.Text).ToList();
            // The list must hold exactly one entry, so "1234" drawn twice fails just as a missing
            // or different score does.
            Assert.Equal(new[] { "1234" }, lines);
            popUp.Close(false);
            host.StepFrames(60);
        }
    }

    /// <summary>
    /// Leading zeros go and later ones stay: "Level_0120" becomes "Level 120". An id without a
    /// number, such as "Tutorial", is returned as it is.
    /// </summary>
    [Theory]
    [InlineData("Level_0007", "Level 7")]
    [InlineData("Level_0120", "Level 120")]
    [InlineData("Tutorial", "Tutorial")]
    public void ALevelIdReadsAsItsNumber(string id, string title) => Assert.Equal(title, LevelEndUIPopUpController.LevelTitle(id));
}

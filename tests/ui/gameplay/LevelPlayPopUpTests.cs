/*
 * Follows the popups that appear while a level is being played and checks how they hold and
 * release it. The tests of the first class show a popup, by the level's own set-up or through
 * PopUpManagerImpl, then close it by button, by time or by a power-up tap, and look at the current
 * phase entity and the input state in Contexts.sharedInstance. The second class calls no popup
 * method to advance: it sends pointer events through Press, from the info popup to the win popup.
 * Waiting is counted in frames, 60 to a second of game time.
 */
using System.Numerics;
using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The popups a level shows while it is played: goals, tutorial, free power-up.</summary>
public sealed class LevelPlayPopUpTests
{
    [Fact]
    public void TheGoalsShowAtTheStartForTheirTimeAndAgainForTheFullTimeAfterARestart()
    {
        // Opened through LevelSceneRun, so the goals come up without a PlayLevel call before them.
        using var host = LevelSceneRun.Open("Level_0001");
        Assert.True(host.StepUntil(() => Shown<GoalsUIPopUpController>() is not null, 600));
        var goals = Shown<GoalsUIPopUpController>()!;
        Assert.Equal("Level 1", goals.levelText!.Value);
        var widget = Assert.IsType<CleanBoardWinConditionUIController>(Assert.Single(goals.winConditionListUIController!.winConditionControllerList));
        Assert.Equal("Clean board", widget.descriptionText!.Value);

        // Shown for its three seconds of game time (60 frames a second), then it closes itself.
        host.StepFrames(170);
        // Three seconds are 180 frames. After 170 the popup must still be up, and the next 20 must
        // see it close, so a life time that is clearly too short or too long fails.
        Assert.True(goals.IsShowed);
        Assert.True(host.StepUntil(() => !goals.IsShowed, 20));
        host.StepFrames(30);
        Assert.Empty(goals.winConditionListUIController.winConditionControllerList);

        // The restart brings back the same popup object, which is why the old reference is
        // watched. Its life time has to start again from the full three seconds, and the 170 and
        // 20 frames below measure that.
        Singleton<GameManagerImpl>.instance!.CurrentGameplayGameMode!.Restart();
        Assert.True(host.StepUntil(() => goals.IsShowed, 900));
        // Filled again, not the emptied list of its last close.
        Assert.Equal("Clean board", Assert.Single(goals.winConditionListUIController.winConditionControllerList).descriptionText!.Value);
        host.StepFrames(170);
        Assert.True(goals.IsShowed);
        Assert.True(host.StepUntil(() => !goals.IsShowed, 20));
    }

    [Theory]
    [InlineData("Level_0001", "Drag to aim, release to shoot. Match three bubbles of the same colour to pop them.")]
    [InlineData("Level_0002", "Bounce the bubble off the wall to reach the hard spots.")]
    [InlineData("Level_0004", "Bubbles that hang from nothing fall and score extra points.")]
    [InlineData("Level_0066", "Golems open and close after every shot. Pop the bubble inside while its golem is open.")]
    [InlineData("Level_0206", "Clear every bubble in the top row to win.")]
    [InlineData("Level_0003", null)]
    public void ALevelWithATutorialShowsItInItsSetUpAndItsButtonLetsTheLevelGoOn(string levelId, string? text)
    {
        using var host = LevelSceneRun.Open(levelId);
        // The wait ends on either outcome: the tutorial is up, or the level already waits for a
        // move. Without the second condition Level_0003, which has no tutorial, would use up the
        // 900 frames and fail.
        bool shown = host.StepUntil(() => Shown<LevelTutorialUIPopUpController>() is not null
            || Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id == PhaseActivateSystem.WaitForMovePhaseId, 900);
        Assert.True(shown);
        var popUp = Shown<LevelTutorialUIPopUpController>();
        if (text is null)
        {
            // A level without a tutorial row shows none.
            Assert.Null(popUp);
            return;
        }
        Assert.NotNull(popUp);
        Assert.Equal(text, popUp!.levelTutorialController!.tutorialText!.Value);
        Assert.Equal("How to Play", popUp.titleText!.Value);
        // Input stays off while the tutorial is up. It comes on once the closed tutorial has let
        // the set-up reach the phase that waits for a move.
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);

        popUp.CloseTutorialPanel();
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id == PhaseActivateSystem.WaitForMovePhaseId, 120));
        Assert.True(Contexts.sharedInstance.gameState.inputState.enabled);
    }

    [Fact]
    public void TheTutorialShowsItsTextAndItsButtonLetsThePhaseEnd()
    {
        using var host = OpenWaitingForMove();
        var steps = new List<string>();
        // The static hook is pointed at a local list before the popup is shown, so the report made
        // on closing lands in steps.
        PopUpServices.TrackFTUEInteraction = steps.Add;
        var players = Vantor.Taliq.PlayerManager.instance!;
        var record = players.GetCurrentPlayerLevelData("Level_0001");
        // The close reads timesPlayed from the player's record of this level. A player without
        // such a record gets one, so the count can be set to 0 and the level passes for unplayed.
        if (record is null)
        {
            record = new Vantor.Taliq.PlayerLevelData { levelId = "Level_0001" };
            players.GetCurrentPlayerLevels()!.Add(record);
        }
        record.timesPlayed = 0;
        var tutorial = new LevelTutorialData { levelId = "Level_0001", tutorialText = "LABELTEXT_MOVES" };

        Singleton<GameManagerImpl>.instance!.CurrentGameplayGameMode!.ShowTutorial(tutorial);
        Assert.True(host.StepUntil(() => Shown<LevelTutorialUIPopUpController>() is not null, 120));
        var popUp = Shown<LevelTutorialUIPopUpController>()!;
        // The tutorial data holds a text key, not the text: LABELTEXT_MOVES comes out as "Moves".
        Assert.Equal("Moves", popUp.levelTutorialController!.tutorialText!.Value);
        Assert.Same(tutorial, LevelTutorialUIPopUpController._tutorialData);

        // The entity is fetched before the close, because the current phase may have moved on
        // afterwards. The flag is then checked on the very phase that was waiting, with no frame
        // stepped in between.
        var phase = Contexts.sharedInstance.gameState.currentPhaseEntity!.currentPhase.entity;
        popUp.CloseTutorialPanel();
        Assert.True(phase.isFinishShowTutorialPhase);
        Assert.False(popUp.IsShowed);
        // A level not played before reports the close as a first-time step; a played one does not.
        Assert.Equal(new[] { "LevelTutorialClose Level_0001" }, steps);
        record.timesPlayed = 1;
        popUp.Close(false);
        Assert.Single(steps);
    }

    [Fact]
    public void TheTutorialClosesItselfAfterItsTimeAndKeepsItsTutorialWhenGivenOtherData()
    {
        using var host = OpenWaitingForMove();
        var tutorial = new LevelTutorialData { levelId = "Level_0001", tutorialText = "LABELTEXT_MOVES" };
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        popUps.ShowPopUp(PopUpType.Tutorial, tutorial, false, false, true);
        Assert.True(host.StepUntil(() => Shown<LevelTutorialUIPopUpController>() is not null, 120));
        var popUp = Shown<LevelTutorialUIPopUpController>()!;
        // Compared to one decimal, which leaves room for a frame of 1/60 second having passed
        // since the popup opened.
        Assert.Equal(popUp.defaultLifeTime, popUp._lifeTime, 1);

        // The phase has no life time: the popup's own three seconds apply, and its close lets the phase end.
        var phase = Contexts.sharedInstance.gameState.currentPhaseEntity!.currentPhase.entity;
        // The same bracket as for the goals: still up after 170 frames, closed within the next 20.
        // Nobody presses the button here, so the finish flag is set by the timed close.
        host.StepFrames(170);
        Assert.True(popUp.IsShowed);
        Assert.True(host.StepUntil(() => !popUp.IsShowed, 20));
        Assert.True(phase.isFinishShowTutorialPhase);

        // setData takes any object; one that is not tutorial data leaves the tutorial held so far
        // in place.
        popUp.setData("not a tutorial");
        Assert.Same(tutorial, LevelTutorialUIPopUpController._tutorialData);
    }

    [Fact]
    public void TheLevelsOwnPowerUpReadsFreeAndLoadsWithoutStockOnceTheFreePowerUpPopupHasShown()
    {
        using var host = OpenWaitingForMove();
        // The level gives the power-up from now on (its record's list is the one the level reads).
        Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.levelConfig.powerUps.Add("DestroyLinePowerUp");
        var list = HUDUIController.Find()!.powerUpListUIController!;
        // The list builds its buttons from the level's power-ups, so it needs a refresh before
        // ButtonOf can find the new one.
        list.Refresh();
        var hudButton = list.ButtonOf("DestroyLinePowerUp")!;
        var (powerUp, button, amount) = (hudButton.data!, hudButton.button!, hudButton.amountText!);
        // The stock is zero although the label reads "Free". The label by itself does not let the
        // power-up load, as the tap below shows.
        Assert.Equal(0, powerUp.amount);
        Assert.Equal("Free", amount.Value);
        // Before the popup has offered it: none left, so the tap offers the refill.
        button.OnClick.Invoke();
        Assert.True(host.StepUntil(() => Shown<AddPowerUpUIPopUpController>() is not null, 120));
        Shown<AddPowerUpUIPopUpController>()!.ClosePopUp();
        // The refill popup holds the input. The next popup is shown once the level takes input
        // again, so the two do not overlap.
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled, 120));

        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.FreePowerUp, "DestroyLinePowerUp", false, false, true);
        Assert.True(host.StepUntil(() => Shown<FreePowerUpUIPopUpController>() is not null, 120));
        Assert.Equal("Free", amount.Value);
        // The same button, still without stock, now loads the power-up instead of opening the
        // refill. The difference is that the free power-up popup has been shown for this id.
        button.OnClick.Invoke();
        host.StepFrames(2);
        Assert.Null(Shown<FreePowerUpUIPopUpController>());
        Assert.Equal("DestroyLinePowerUp", PowerUpListUIController.LoadedPowerUpId(Contexts.sharedInstance.game));
        Assert.Null(Shown<AddPowerUpUIPopUpController>());
    }

    [Fact]
    public void ActivatingAPowerUpWhileTheFreePowerUpPopupShowsFinishesThePhaseAndClosesIt()
    {
        using var host = OpenWaitingForMove();
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        popUps.ShowPopUp(PopUpType.FreePowerUp, "ExplosivePowerUp", false, false, true);
        Assert.True(host.StepUntil(() => Shown<FreePowerUpUIPopUpController>() is not null, 120));
        var popUp = Shown<FreePowerUpUIPopUpController>()!;
        Assert.Equal("ExplosivePowerUp", popUp.powerUpId);
        Assert.NotNull(popUp._powerUpData);
        // The power-up's own picture, drawn from its thumbnail's name.
        Assert.NotNull(popUp.powerUpImage!.OverrideSprite);
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);

        // Kept from before the tap, since the current phase may be another one by the time it is
        // examined at the end.
        var phase = Contexts.sharedInstance.gameState.currentPhaseEntity!.currentPhase.entity;
        host.StepFrames(30);
        // Half a second without a tap leaves the popup open, so the close seen below is the tap's
        // doing.
        Assert.True(popUp.IsShowed);
        Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.levelConfig.powerUps.Add("ExplosivePowerUp");
        var list = HUDUIController.Find()!.powerUpListUIController!;
        list.Refresh();
        // The popup hears the button's announcement at once, before the frame's events reach the views.
        list.ButtonOf("ExplosivePowerUp")!.button!.OnClick.Invoke();
        Assert.False(popUp.IsShowed);
        host.StepFrames(2);

        Assert.False(popUp.IsShowed);
        // Two frames on, the phase may be marked finished, be disabled or have given way to
        // another phase. Each of these means that it no longer holds the level, so each is
        // accepted.
        Assert.True(phase.isFinished || !phase.isEnabled || Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.entity != phase);
    }
}

/// <summary>The way a player goes through a short level, with pointer events only: info popup, play, goals,
/// one shot, win popup.</summary>
public sealed class LevelPlayThroughTests
{
    /// <summary>
    /// Plays one pointer gesture: down at the first point, a drag in equal steps, up at the second.
    /// Frames are stepped after each event so that the game handles them one after another. With
    /// moveFrames 0 the loop is skipped and the gesture is a tap.
    /// </summary>
    private static void Press(HeadlessHost host, Vector2 at, Vector2 to, int moveFrames)
    {
        var input = host.Engine.Input;
        input.QueuePointer(new PointerEvent(0, PointerPhase.Down, at, 0));
        host.StepFrames(2);
        for (int i = 1; i <= moveFrames; i++)
        {
            // The cast keeps the division from being a whole-number one, which would give 0 until
            // the last step. With six steps the third lies halfway, 3/6, and the sixth exactly on
            // the target.
            input.QueuePointer(new PointerEvent(0, PointerPhase.Move, Vector2.Lerp(at, to, i / (float)moveFrames), 0));
            host.StepFrames(1);
        }
        input.QueuePointer(new PointerEvent(0, PointerPhase.Up, to, 0));
        host.StepFrames(2);
    }

    [Fact]
    public void TheFixtureLevelIsPlayedFromItsInfoPopupToItsWinPopupWithThePointer()
    {
        var host = new HeadlessHost();
        using var _ = host;
        // Fresh contexts, the info popup flag and the level text are all set before the scene is
        // loaded, because the scene starts from them.
        Contexts.sharedInstance = new Contexts();
        HUDUIController.ShowLevelInfoOnStart = true;
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "OneShotLevel.json"));
        Singleton<LevelManagerImpl>.instance!.RequestLevelText(text, "OneShotLevel.json");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 600));
        var screen = host.Engine.Screen.Size;

        // Play, where the info window has it (the foot of the window, under the boosters).
        var play = Shown<LevelInfoUIPopUpController>()!.GameObject.GetComponentsInChildren<global::Platform.UI.Button>()
            .First(b => b.GameObject.Name == "Play");
        // The window gets half a second to come to rest before the button is measured; a tap aimed
        // at a window still moving could miss.
        host.StepFrames(30);
        var playAt = global::Platform.UI.RectTransformUtility.ScreenBounds(play.GameObject.GetComponent<global::Platform.UI.RectTransform>()!, null).Center;
        Press(host, playAt, playAt, 0);
        Assert.True(host.StepUntil(() => Shown<GoalsUIPopUpController>() is not null, 300));
        // Both conditions matter: a shot made while input is off or the goals still cover the
        // level would be lost.
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled && Shown<GoalsUIPopUpController>() is null, 600));

        // One shot straight up: press above the shooter, drag further up, let go.
        Press(host, new Vector2(screen.X / 2, screen.Y * 0.45f), new Vector2(screen.X / 2, screen.Y * 0.55f), 6);

        // Up to 30 seconds of game time for the shot to land, the level to finish and the win
        // popup to open.
        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 1800));
        var win = Shown<WinLevelUIPopUpController>()!;
        Assert.Equal(3, win.shownStars);
        Assert.NotEqual("0", win.scoreText!.Value);
    }
}

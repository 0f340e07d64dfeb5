/*
 * Runs real levels headless and compares the HUD's widgets with the state of the level behind
 * them. Most tests get their HUD from OpenHud, which waits until the goal widgets exist; the boss
 * and multi-board tests open levels of their own. A test then changes the shared contexts or the
 * HUD's fields, steps a few frames so that the change can reach the widgets, and reads their text.
 * The contexts belong to the level being run, so each test keeps its host until the end and
 * disposes it.
 */
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Tests.ui.gameplay;

/// <summary>The level's HUD against the running level: moves, score and stars, goals.</summary>
public sealed class HudTests
{
    /// <summary>
    /// Waits for the first goal widget because the goals join the HUD only some frames after the
    /// scene opens; the tests index or count them straight away. The caller owns the host and must
    /// dispose it.
    /// </summary>
    private static HUDUIController OpenHud(out HeadlessHost host)
    {
        host = LevelSceneRun.Open("Level_0001");
        var hud = HUDUIController.Find();
        Assert.NotNull(hud);
        Assert.True(host.StepUntil(() => hud!.winConditionListUIController!.winConditionControllerList.Count > 0, 120));
        return hud!;
    }

    [Fact]
    public void TheHudShowsTheLevelsMovesGoalAndAZeroScoreOnceTheLevelStarts()
    {
        var hud = OpenHud(out var host);
        using var _ = host;

        int moves = Vantor.Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.levelConfig.totalMoves;
        // The expected number is read from the level's own data, so a change to the level's moves
        // does not break the test.
        Assert.Equal(moves.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.loseConditionUIControllerInstance!.loseConditionText!.Value);
        // The counter hears the moves left; the level's maximum is set with them and never told to it.
        var state = Contexts.sharedInstance.gameState;
        Assert.Contains(state.GetEntities(), e => e.hasMovesListener && e.movesListener.value.Contains(hud.loseConditionUIControllerInstance));
        Assert.DoesNotContain(state.GetEntities(), e => e.hasMaxMovesListener);
        var goal = Assert.IsType<CleanBoardWinConditionUIController>(Assert.Single(hud.winConditionListUIController!.winConditionControllerList));
        Assert.Equal("Clean board", goal.descriptionText!.Value);
        Assert.Equal("0", hud.scoreUIController!.punctuationUIController!.counterText!.Value);
        Assert.Equal(0, hud.scoreUIController.lastStarsCollected);

        // With the launcher shown, the counter hangs centred under it, not in the top bar, and clear of the
        // launcher's ring (which holds the loaded ball), close under it.
        var counter = hud.loseConditionUIControllerInstance;
        // The counter can be measured only after the launcher is shown; the two extra frames let
        // its position settle.
        Assert.True(host.StepUntil(() => hud.shooterShowed, 600));
        host.StepFrames(2);
        var launcher = Contexts.sharedInstance.game.shooterEntity.view.instance;
        var camera = Camera.Main!;
        // Away from where most levels put it, so that only following it brings the counter there.
        launcher.Position += new System.Numerics.Vector3(1.5f, 1, 0);
        host.StepFrames(1);
        var view = Assert.IsAssignableFrom<Component>(launcher);
        var ring = view.GetComponent<ShapeRenderer>()!;
        // The ring is centred on the launcher, so its lowest point is half its height below, with
        // the height scaled to world units by the view's scale.
        var ringBottom = launcher.Position - new System.Numerics.Vector3(0, ring.Size.Y * view.Transform.LossyScale.Y / 2, 0);
        float bottom = camera.WorldToScreenPoint(ringBottom).Y;
        // The lower limit for the counter's top edge, a quarter of a world unit under the ring.
        // Screen Y grows upwards, so this value is smaller than bottom and comes first in the
        // range check.
        float near = camera.WorldToScreenPoint(ringBottom - new System.Numerics.Vector3(0, 0.25f, 0)).Y;
        var shown = RectTransformUtility.ScreenBounds(RectTransform.Of(counter.GameObject), null);
        Assert.Equal(camera.WorldToScreenPoint(launcher.Position).X, shown.Center.X, 1);
        Assert.InRange(shown.YMax, near, bottom);
    }

    [Fact]
    public void AnInitialisationHidesTheWinAndLoseButtonsAndMakesTheLoseWidgetFromItsTemplateWhenTheSceneHasNone()
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var shipped = hud.loseConditionUIControllerInstance!;
        hud.WinButton = new GameObject("WinButton").AddComponent<Button>();
        hud.LoseButton = new GameObject("LoseButton").AddComponent<Button>();
        // The scene's own widget serves as the template, and the empty instance field is what
        // makes Init create a copy. The copy must be a new object placed under the HUD.
        hud.loseConditionUIControllerPrefab = shipped;
        hud.loseConditionUIControllerInstance = null;

        hud.Init(true);

        Assert.False(hud.WinButton.GameObject.ActiveSelf);
        Assert.False(hud.LoseButton.GameObject.ActiveSelf);
        var made = hud.loseConditionUIControllerInstance;
        Assert.NotNull(made);
        Assert.NotSame(shipped, made);
        Assert.Same(hud.Transform, made!.Transform.Parent);
        // A second initialisation keeps the one it made.
        hud.Init(true);
        Assert.Same(made, hud.loseConditionUIControllerInstance);
    }

    [Fact]
    public void WithAButtonTemplateThePowerUpListCopiesItOncePerPowerUp()
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var list = hud.powerUpListUIController!;
        // The number of buttons before the template is set; the rebuilt list must have as many,
        // not the old ones plus the copies.
        int count = list.powerUpUIControllerList.Count;
        Assert.True(count > 0);
        var template = EngineObject.Instantiate(list.powerUpUIControllerList[0].GameObject).GetComponent<PowerUpUIController>()!;
        // The scale and the tag mark the template. The tag must come through in each button, which
        // shows it was copied from here, while the scale of 2 must be set back to 1 when the copy
        // is placed in the list.
        template.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);
        template.GameObject.Tag = "PowerUpTemplate";
        list.powerUpPrefab = template;

        list.Init(true);

        Assert.Equal(count, list.powerUpUIControllerList.Count);
        Assert.All(list.powerUpUIControllerList, b =>
        {
            Assert.NotSame(template, b);
            Assert.Equal("PowerUpTemplate", b.GameObject.Tag);
            Assert.Same(list.Transform, b.Transform.Parent);
            Assert.Equal(System.Numerics.Vector3.One, b.Transform.LocalScale);
        });
        // Buttons follow the order of the data, and null entries get none.
        Assert.Equal(list.data!.Where(p => p is not null).Select(p => p.powerUpId), list.powerUpUIControllerList.Select(b => b.powerUpId));
    }

    [Fact]
    public void ABossGoalIsNamedByItsOwnTextInTheHudAndTheGoalsPopup()
    {
        // The level is looked up together with the hits its boss takes, so the amounts below are
        // not tied to one level.
        var (id, hits) = LevelPopUps.FirstBossLevel();
        using var host = LevelSceneRun.Open(id);
        // The goals popup comes first and the HUD fills its own list later, so each is waited for
        // in turn. They hold separate widgets for the same goal.
        Assert.True(host.StepUntil(() => LevelPopUps.Shown<GoalsUIPopUpController>() is not null, 900));
        var inPopUp = Assert.Single(LevelPopUps.Shown<GoalsUIPopUpController>()!.winConditionListUIController!.winConditionControllerList);
        Assert.True(host.StepUntil(() => HUDUIController.Find()!.winConditionListUIController!.winConditionControllerList.Count > 0, 900));
        var inHud = Assert.Single(HUDUIController.Find()!.winConditionListUIController!.winConditionControllerList);

        foreach (var goal in new[] { inPopUp, inHud })
            Assert.Equal("Defeat the boss", goal.descriptionText!.Value);
        // The HUD counts the hits left; the popup says them as "x N".
        Assert.Equal(hits.ToString(System.Globalization.CultureInfo.InvariantCulture), inHud.amountText!.Value);
        Assert.Equal("x" + hits, inPopUp.resultText!.Value);
    }

    [Fact]
    public void AFinishedBoardsGoalLeavesTheHudWhileTheNextBoardSlidesIn()
    {
        using var host = LevelSceneRun.OpenFixture("MultiBoardLevel.json");
        var contexts = Contexts.sharedInstance;
        var player = new AutoPlayer(contexts);
        string Phase() => PhaseFlow.CurrentPhaseId(contexts.gameState);
        // The auto player is updated before each frame until it has cleared the first board; the
        // limit is 18000 frames, five minutes of play.
        Assert.True(host.StepUntil(() => { player.Update(); return Phase() == "BoardSwitchMove"; }, 60 * 60 * 5));
        var widgets = HUDUIController.Find()!.winConditionListUIController!.winConditionControllerList;
        // A widget counts only while it is active, since one that is hidden may stay in the list
        // with its old goal.
        bool Shows(string boardId) => widgets.Any(w => w.GameObject.ActiveSelf && w.Data?.boardId == boardId);

        // The slide and the switch: the first board's goal, met, is gone from the HUD the whole time.
        int frames = 0;
        // The cap of 600 frames ends the loop if the switch never finishes. The check after each
        // step also covers the first frame of the phase that follows.
        while (Phase() is "BoardSwitchMove" or "SwitchBoard" && frames++ < 600)
        {
            host.StepFrames(1);
            Assert.False(Shows("Board_0"), "frame " + frames + " of " + Phase());
        }
        // Without this the loop could end at once and its check would have proved nothing.
        Assert.True(frames > 10);
        Assert.True(host.StepUntil(() => Shows("Board_1"), 600));
        Assert.False(Shows("Board_0"));
    }

    [Fact]
    public void TheMovesCounterShowsASpentMoveAtOnceAndAddedMovesWhenTheyArrive()
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var state = Contexts.sharedInstance.gameState;
        var counter = hud.loseConditionUIControllerInstance!;

        state.ReplaceMoves(7);
        host.StepFrames(2);
        Assert.Equal("7", counter.loseConditionText!.Value);
        // A count below zero is shown as 0.
        state.ReplaceMoves(-3);
        host.StepFrames(2);
        Assert.Equal("0", counter.loseConditionText.Value);

        // Bought moves arrive later: the count keeps its number until then, then shows them with its effect.
        state.ReplaceMoves(5);
        // This entity stands for moves on their way: half a second is 30 frames, so the count is
        // still the old 0 after 10 of them although the state already says 5. Once the flag is
        // cleared the counter reads 5.
        var arriving = Contexts.sharedInstance.game.CreateEntity();
        arriving.AddDelay(0.5f);
        arriving.isDelayedAddMoves = true;
        host.StepFrames(10);
        Assert.Equal("0", counter.loseConditionText.Value);
        Assert.True(host.StepUntil(() => !arriving.isDelayedAddMoves, 120));
        host.StepFrames(2);
        Assert.Equal("5", counter.loseConditionText.Value);
        Assert.Equal("AddMove", counter.animator!.CurrentStateName);
    }

    [Fact]
    public void AddedMovesFlyIntoTheCounterWithTheirAmountAndASpentMoveSendsNothing()
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var state = Contexts.sharedInstance.gameState;
        var counter = hud.loseConditionUIControllerInstance!;
        // This engine's flights (the flights' start and end events are heard from every engine that runs).
        Vantor.Taliq.AddMoveEffectController[] Flights() => GameObject.FindObjectsOfType<Vantor.Taliq.AddMoveEffectController>();
        Assert.True(host.StepUntil(() => hud.shooterShowed, 600));
        // Sets a known count to start from and must launch no flight; the raise to 10 below then
        // launches one, labelled with the difference, 10 - 7 = 3.
        state.ReplaceMoves(7);
        host.StepFrames(5);
        Assert.Empty(Flights());

        state.ReplaceMoves(10);
        host.StepFrames(2);
        var flight = Assert.Single(Flights());
        Assert.True(flight.IsStarted);
        Assert.Equal("+3", flight.GetComponentInChildren<Text>()!.Value);
        // It leaves a trail of dots while it flies, and lands on the moves.
        Assert.NotNull(flight.objectToAnimate!.Find("Trail"));
        Assert.True(host.StepUntil(() => flight.IsFinished, 180));
        var target = RectTransformUtility.ScreenBounds(RectTransform.Of(counter.loseConditionText!.GameObject), null);
        var landed = flight.objectToAnimate.Position;
        // The landing point may differ from the centre of the number by less than the text's full
        // width and height, so the check does not depend on the exact end of the path.
        Assert.True(System.Math.Abs(landed.X - target.Center.X) < target.Width && System.Math.Abs(landed.Y - target.Center.Y) < target.Height,
            $"landed at {landed}, the moves at {target}");
        Assert.True(host.StepUntil(() => flight.IsDestroyed, 60), "the flight is gone once it has landed");
    }

    [Fact]
    public void EveryActiveGoalHasItsOwnWidgetAndAnotherInitialisationReusesThem()
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var game = Contexts.sharedInstance.game;
        // Two goals are added to the level's own: one active on the first board, which must get a
        // widget, and one inactive on another board, which must not. The HUD should therefore list
        // 1 + 1 = 2.
        var extra = ConditionFactory.CreateWinCondition(game, new WinConditionData { id = "no_record", type = WinConditionType.DestroyTiles }, 12, "Board_0", true)!;
        var inactive = ConditionFactory.CreateWinCondition(game, new WinConditionData { id = "other", type = WinConditionType.CollectTiles }, 5, "Board_1", false)!;
        host.StepFrames(2);

        var list = hud.winConditionListUIController!;
        Assert.Equal(2, list.winConditionControllerList.Count);
        var second = list.winConditionControllerList.Single(w => w.Data?.id == "no_record");
        Assert.Equal("12", second.amountText!.Value);
        // A goal with no record, or a record without text, shows no text rather than a placeholder.
        Assert.Equal("", second.descriptionText!.Value);
        Assert.DoesNotContain(list.winConditionControllerList, w => w.Data?.id == "other");

        // Copied because the clean-up and Init below work on the live list; comparing that list
        // with itself would always pass.
        var widgets = list.winConditionControllerList.ToList();
        // Inactive objects are counted too, so widgets left hidden by a clean-up and replaced by
        // new ones would raise the number.
        int objects = GameObject.FindObjectsOfType<WinConditionUIController>(true).Length;
        hud.CleanWinCondition();
        hud.Init(true);
        host.StepFrames(1);
        // The same widgets in the same order, with no further object made.
        Assert.Equal(widgets, list.winConditionControllerList);
        Assert.Equal(objects, GameObject.FindObjectsOfType<WinConditionUIController>(true).Length);

        // Reached, it reads 0 in the HUD, which shows no ticks.
        extra.amount.value = 0;
        extra.isCompleted = true;
        host.StepFrames(1);
        Assert.Equal("0", second.amountText.Value);
        Assert.False(second.completedImage is { GameObject.ActiveSelf: true });
    }
}

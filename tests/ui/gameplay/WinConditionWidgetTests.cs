/*
 * Checks a goal widget by building one by hand in an open level scene, and then checks the lists
 * that create such widgets from templates. Make wires texts, marks and an animator onto a private
 * subclass whose remaining amount is a plain field. A test then sets that field and calls Refresh,
 * or calls the match or goal-update handler itself, and reads back texts, marks, the redraw count
 * or the animator's state. The level host is opened before a widget is made, because widgets,
 * entities and HUD live in its scene and shared contexts. The list tests compare the widgets a
 * list has made with the templates it was given.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.UI;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Tests.ui.gameplay;

/// <summary>The goal widget's amounts, marks, description and animations, and how the goal lists pick their
/// templates.</summary>
public sealed class WinConditionWidgetTests
{
    /// <summary>A goal widget whose board says what it is told, and that counts its redraws.</summary>
    private sealed class Widget : WinConditionUIController
    {
        /// <summary>
        /// Returned by RemainingAmount as it is, negative values included, so a test moves the goal
        /// on by assigning this and calling Refresh.
        /// </summary>
        public int left;
        /// <summary>
        /// Counts calls to Refresh, not actual redraws: a call that leaves the text alone still
        /// adds one. Tests compare it with an earlier reading instead of a fixed number, since
        /// setting the widget up may already have raised it.
        /// </summary>
        public int refreshes;

        public override int RemainingAmount() => left;

        public override void Refresh()
        {
            refreshes++;
            base.Refresh();
        }

        /// <summary>
        /// Hands the value straight to the inherited field and does not refresh, so setting it
        /// leaves the redraw count alone.
        /// </summary>
        public bool UpdateOnMatch
        {
            set => _updateOnMatch = value;
        }

        public string Description() => getDescriptionText();
    }

    private static Widget Make(int left, bool showTicks = false, bool showResult = false, string goalId = "collect_any", string levelId = "Level_0001")
    {
        var (_, screen) = UiKit.Screen("Goals");
        var rect = UiKit.Place("Goal", screen, UiKit.Centre, default, new System.Numerics.Vector2(280, 170));
        var widget = rect.GameObject.AddComponent<Widget>();
        widget.amountText = UiKit.Write(UiKit.Stretch("Amount", rect), "", 40, UiKit.Ink);
        widget.resultText = UiKit.Write(UiKit.Stretch("Result", rect), "", 40, UiKit.Ink);
        widget.descriptionText = UiKit.Write(UiKit.Stretch("Description", rect), "", 20, UiKit.Ink);
        widget.completedImage = UiKit.Paint(UiKit.Stretch("Completed", rect), UiKit.Green);
        widget.uncompletedImage = UiKit.Paint(UiKit.Stretch("Uncompleted", rect), UiKit.Orange);
        // Both marks start switched off, so a mark found active later was switched on by the
        // widget itself.
        widget.completedImage.GameObject.SetActive(false);
        widget.uncompletedImage.GameObject.SetActive(false);
        var animator = rect.GameObject.AddComponent<global::Platform.Animation.Animator>();
        animator.Controller = WinConditionTemplates.Pulse;
        // Has to be set before SetData and Init, because the first drawing happens there: the
        // tests read the texts straight after Make, without a Refresh of their own.
        widget.left = left;
        widget.triggerAnimationOnUpdate = true;
        // The last flag is the reverse of showResult, so the two can never be on together. The
        // goal's own amount starts equal to what is left.
        widget.SetData(levelId, null, new LevelWinConditionData { id = goalId, amount = left }, false, showTicks, showResult, !showResult);
        widget.Init(true);
        return widget;
    }

    /// <summary>
    /// The amount text stops at zero while the result text does not: for -1 they read "0" and
    /// "x-1". A mark needs the result flag as well as the ticks flag: 5 left with ticks alone
    /// lights neither, and with both it lights the uncompleted one.
    /// </summary>
    [Theory]
    [InlineData(12, false, false, "12", "x12", false, false)]
    [InlineData(0, false, false, "0", "x0", false, false)]   // the HUD reads 0 at the end
    [InlineData(0, true, true, "", "x0", true, false)]       // a result list shows the mark instead
    [InlineData(5, true, true, "5", "x5", false, true)]      // and an unreached goal its own mark
    [InlineData(5, true, false, "5", "x5", false, false)]    // no marks outside a result
    [InlineData(-1, false, false, "0", "x-1", false, false)]
    public void TheAmountTheResultAndTheMarksFollowWhatIsLeft(int left, bool ticks, bool result, string amount, string shownResult, bool completed, bool uncompleted)
    {
        using var host = LevelSceneRun.Open("Level_0001");
        var widget = Make(left, ticks, result);
        Assert.Equal(amount, widget.amountText!.Value);
        Assert.Equal(shownResult, widget.resultText!.Value);
        Assert.Equal(completed, widget.completedImage!.GameObject.ActiveSelf);
        Assert.Equal(uncompleted, widget.uncompletedImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASameAmountAboveZeroIsNotRedrawnWhileZeroIsAndAStepDownSwells()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        var widget = Make(7);
        var animator = widget.GetComponent<global::Platform.Animation.Animator>()!;
        // A planted text makes a redraw visible: it survives a Refresh that skips the text and is
        // overwritten by one that writes it. Make has already drawn 7, so this Refresh meets an
        // unchanged amount.
        widget.amountText!.Value = "stale";
        widget.Refresh();
        Assert.Equal("stale", widget.amountText.Value);
        Assert.Equal("Idle", animator.CurrentStateName);

        // The drop from 7 to 3 both rewrites the text and sets off the swelling; the animator is
        // given one frame to change state before it is read.
        widget.left = 3;
        widget.Refresh();
        Assert.Equal("3", widget.amountText.Value);
        host.StepFrames(1);
        Assert.Equal("Scale", animator.CurrentStateName);

        widget.left = 0;
        widget.Refresh();
        // Zero has just been drawn, so the next Refresh sees the same amount again, as with 7
        // above, yet this time the planted text must go.
        widget.amountText.Value = "stale";
        widget.Refresh();
        Assert.Equal("0", widget.amountText.Value);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void AWidgetThatUpdatesOnMatchesHearsOnlyMatchesOfThreeOrMore(int cells, bool refreshed)
    {
        using var host = LevelSceneRun.Open("Level_0001");
        var widget = Make(7);
        widget.UpdateOnMatch = true;
        var game = Contexts.sharedInstance.game;
        var match = game.CreateEntity();
        // ToList matters: the query creates an entity each time it is walked, so without it the
        // match component and the handler could be given different cells.
        var matched = Enumerable.Range(0, cells).Select(_ => game.CreateEntity()).ToList();
        match.AddMatch(game.CreateEntity(), matched, false, false, false, false);
        // Read just before the handler is called, so redraws made while the widget and the match
        // were set up do not count.
        int before = widget.refreshes;
        widget.OnMatch(match, match.match.source, matched, false, false, false, false);
        Assert.Equal(refreshed, widget.refreshes > before);
    }

    [Fact]
    public void AnUpdateOfItsGoalWithAmountMinusOneAlwaysSwellsAndAnotherGoalsIsIgnored()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        var widget = Make(7);
        var animator = widget.GetComponent<global::Platform.Animation.Animator>()!;
        var game = Contexts.sharedInstance.game;
        var other = game.CreateEntity();
        // The widget was made for "collect_any", so this id belongs to another goal and the call
        // must not even reach Refresh.
        other.AddWinCondition("match_any", WinConditionType.MatchTiles);
        int before = widget.refreshes;
        widget.OnWinConditionUpdate(game.CreateEntity(), other, -1);
        Assert.Equal(before, widget.refreshes);

        var own = game.CreateEntity();
        own.AddWinCondition("collect_any", WinConditionType.CollectTiles);
        // What is left is still 7, so no drop can explain the swelling. It comes from the -1
        // passed as the amount, where a plain Refresh at 7 leaves the animator in "Idle".
        widget.OnWinConditionUpdate(game.CreateEntity(), own, -1);
        Assert.True(widget.refreshes > before);
        host.StepFrames(1);
        Assert.Equal("Scale", animator.CurrentStateName);
    }

    [Theory]
    [InlineData("collect_any", "Level_0001", false, "Collect")]           // the record's own text
    [InlineData("clean_board", "Level_0095", false, "Prepare Pizza")]     // none: the level's dish to prepare
    [InlineData("clean_board", "Level_0001", false, "Clean board")]       // no dish either: the goal's kind
    [InlineData("collect_any", "Level_0001", true, "")]                   // a result list shows the uncompleted text, here none
    public void TheDescriptionIsTheRecordsTextOrTheDishToPrepare(string goalId, string levelId, bool result, string text)
    {
        using var host = LevelSceneRun.Open("Level_0001");
        // The host runs Level_0001 in every row; the level id handed to the widget is what decides
        // the dish. Level_0095 therefore yields "Prepare Pizza" without being loaded. One flag
        // drives both ticks and result, so the last row is a full result view.
        var widget = Make(4, showTicks: result, showResult: result, goalId: goalId, levelId: levelId);
        Assert.Equal(text, widget.Description());
        Assert.Equal(text, widget.descriptionText!.Value);
    }

    [Fact]
    public void AGoalWithoutATemplateGetsNoWidgetAndAWarning()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        var hud = HUDUIController.Find()!;
        // The HUD must have filled its list once. Otherwise the empty list after the second Init
        // could just mean that the HUD was not set up yet, and not that the templates are missing.
        Assert.True(host.StepUntil(() => hud.winConditionListUIController!.winConditionControllerList.Count > 0, 120));
        var list = hud.winConditionListUIController!;
        list.winConditionPrefabs.Clear();
        list.defaultWinConditionPrefab = null;
        // Capture starts before Init so that the warning falls inside it. It stays open for the
        // popup list below, whose message has a different class name in front.
        using var log = Log.Capture();
        list.Init(true);
        Assert.Empty(list.winConditionControllerList);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning
            && e.Message == "[WinConditionListHUDUIController] Unable to get win condition controller for this win condition: clean_board");

        // A popup list whose goal names a template that does not load uses its default one, and says so.
        var path = Singleton<LevelManagerImpl>.instance!.GetWinConditionData("clean_board")!.uiLevelInfoControllerPath;
        WinConditionTemplates.Register(Engine.Current);
        // The path still gives an object, but one without a goal widget on it. Registering it
        // after the usual templates puts it in place of the clean-board one.
        Engine.Current.Resources.RegisterTemplate(path, () => new GameObject("NotAGoal"));
        var (_, screen) = UiKit.Screen("Popup");
        var popUpList = screen.GameObject.AddComponent<WinConditionListUIController>();
        WinConditionTemplates.SetUpPopUp(popUpList);
        popUpList.SetData("Level_0001", null, new() { new LevelWinConditionData { id = "clean_board" } }, false, false, false);
        popUpList.Init(true);
        // Single returns the one element and fails on any other count, so this checks both that a
        // widget was made and that it is not the goal's own kind.
        Assert.IsNotType<CleanBoardWinConditionUIController>(Assert.Single(popUpList.winConditionControllerList));
        Assert.Contains(log.Entries, e => e.Message ==
            "[WinConditionListUIController] Unable to get win condition controller for this win condition (using default) : clean_board");
    }

    [Fact]
    public void EachGoalOfAPopupGetsItsOwnWidgetFromTheTemplateItsRecordNames()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        var (_, screen) = UiKit.Screen("Popup");
        var list = screen.GameObject.AddComponent<WinConditionListUIController>();
        WinConditionTemplates.SetUpPopUp(list);
        list.SetData("Level_0001", null, new()
        {
            new LevelWinConditionData { id = "clean_board" },
            new LevelWinConditionData { id = "listen_enemyhit", amount = 3 },
            new LevelWinConditionData { id = "match_rescue", amount = 4 },
        }, false, false, false);
        list.Init(true);
        var widgets = list.winConditionControllerList;
        // The widgets keep the order of the goals, which the index-based checks below rely on.
        Assert.Equal(new[] { "clean_board", "listen_enemyhit", "match_rescue" }, widgets.Select(w => w.Data!.id).ToArray());
        Assert.IsType<CleanBoardWinConditionUIController>(widgets[0]);
        // The clean-board template has no result text at all, so code that walks these widgets
        // must allow for null here.
        Assert.Null(widgets[0].resultText);
        Assert.Equal("x3", widgets[1].resultText!.Value);
        Assert.Equal("Defeat the boss", widgets[1].descriptionText!.Value);
        // A goal without a template of its own has the default one.
        Assert.Same(list.defaultWinConditionPrefab!.thumbnailController!.thumbnailImage!.Sprite, widgets[2].thumbnailController!.thumbnailImage!.Sprite);
        // Shows that the sprite tells templates apart: if all of them shared one picture, the
        // check for the default template above would prove nothing.
        Assert.NotSame(widgets[1].thumbnailController!.thumbnailImage!.Sprite, widgets[2].thumbnailController!.thumbnailImage!.Sprite);
    }
}

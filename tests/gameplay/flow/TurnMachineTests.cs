/*
 * Runs a real game controller over a small set of game modes, turns and phases and checks which
 * phase runs in which frame. The constructor loads the rows and creates the controller; a test
 * then picks a mode, calls StartAndStep, and compares the shared log, the game state entities or
 * the captured warnings with what it expects. Recorder systems stand behind the phases: each logs
 * its run and then finishes its phase, switches the turn or holds. The mode, the tuning id and any
 * log capture have to be set before StartAndStep, because starting the level already uses them.
 */
using Platform.Diagnostics;
using Platform.Core;
using Platform.Hosting;
using Platform.Resources;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>Plays the game-mode, turn and phase machines over hand-written logic rows, frame by frame.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class TurnMachineTests : IDisposable
{
    /// <summary>
    /// Frame length in seconds. The frame offsets in the first test depend on it: a start delay of
    /// 0.5 s takes three such frames to drop below zero.
    /// </summary>
    private const float Delta = 0.2f;

    // Setup turn (a phase with a start delay of 0.5 s), then a looping default turn whose check phase switches
    // to the win turn on its third run.
    private const string Logic = """
    {"tables":{
      "GameMode":{"GameplayTest":{},"GameplayEmpty":{},"GameplayBroken":{},"GameplayQuick":{},"GameplayHold":{}},
      "GameplayGameMode":{
        "GameplayTest":{"turns":["TurnSetup","TurnDefault"],"winTurn":"TurnWin","loseTurn":"TurnLose","changeBoardTurn":"","boosTurn":""},
        "GameplayEmpty":{"turns":[],"winTurn":"","loseTurn":"","changeBoardTurn":"","boosTurn":""},
        "GameplayBroken":{"turns":["TurnMissing"],"winTurn":"","loseTurn":"","changeBoardTurn":"","boosTurn":""},
        "GameplayQuick":{"turns":["TurnFinish","TurnLose"],"winTurn":"","loseTurn":"","changeBoardTurn":"","boosTurn":""},
        "GameplayHold":{"turns":["TurnBoss"],"winTurn":"","loseTurn":"","changeBoardTurn":"","boosTurn":""}},
      "Turn":{
        "TurnSetup":{"phases":["Setup"],"loop":false,"defaultNextTurn":null},
        "TurnDefault":{"phases":["Wait","Check"],"loop":true,"defaultNextTurn":null},
        "TurnWin":{"phases":["Win","GameModeStop"],"loop":false,"defaultNextTurn":"TurnDefault"},
        "TurnLose":{"phases":["Wait"],"loop":false,"defaultNextTurn":"TurnDefault"},
        "TurnFinish":{"phases":[],"loop":false,"defaultNextTurn":null},
        "TurnBoss":{"phases":["BossActions","Wait","BossCheck"],"loop":false,"defaultNextTurn":null}},
      "Phase":{
        "Setup":{"startDelay":0.5},"Wait":{"startDelay":0},"Check":{"startDelay":-1},"Win":{"startDelay":0},
        "GameModeStop":{"startDelay":0},"BossActions":{"startDelay":0},"BossCheck":{"startDelay":0}}
    }}
    """;

    /// <summary>
    /// A field initializer runs before the constructor's body, so the host exists before any
    /// context or game object is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// One list shared by reference with the controller and its recorders, so tests empty it with
    /// Clear to look only at what follows.
    /// </summary>
    private readonly List<string> _log = new();
    private readonly TestController _controller;

    public TurnMachineTests()
    {
        // New contexts keep entities of earlier tests out of the counts and lookups below, and
        // they must be in place before the controller starts to use them.
        Contexts.sharedInstance = new Contexts();
        var data = new GameObject("data").AddComponent<DataManagerImpl>();
        data.LogicDBJson = new TextAsset("LogicDB", WithRows(Logic));
        data.Init(true);
        // A row that does not load fails here, with its reason, and not later as a turn that never
        // starts.
        Assert.Null(data.LogicDBLoadError);
        _controller = new GameObject("GameController").AddComponent<TestController>();
        // The recorders are handed this list when the phase feature is built, so it must be set
        // before the level starts.
        _controller.log = _log;
    }

    /// <summary>The shipped logic database with the tables of <paramref name="rows"/> in place of its own.</summary>
    internal static string WithRows(string rows)
    {
        var shipped = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "gamedb", "LogicDB.json")))!;
        var tables = shipped["tables"]!.AsObject();
        // Each named table is replaced whole, not merged, so shipped turns and phases are gone
        // while tables not named stay. The clone is needed because a JSON node can have only one
        // parent; ToList takes the pairs before the loop.
        foreach (var (name, table) in System.Text.Json.Nodes.JsonNode.Parse(rows)!["tables"]!.AsObject().ToList())
            tables[name] = table!.DeepClone();
        // One tuning set only, told apart from a record of defaults by its aim delay.
        var configs = tables["GameConfig"]!.AsObject();
        // With this record gone, asking for it by name exercises the fallback to "default".
        configs.Remove("alternativo");
        configs["default"]!["aimDelay"] = 0.25;
        return shipped.ToJsonString();
    }

    /// <summary>
    /// The host goes first, while its contexts are still the shared ones; the new contexts then
    /// leave nothing of this game for the next test.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Contexts.sharedInstance = new Contexts();
    }

    private sealed class TestController : GameController
    {
        public List<string> log = new();
        /// <summary>
        /// Names the row of the game mode to play. It is answered through getGameModeName, so a
        /// change after the start comes too late.
        /// </summary>
        public string mode = "GameplayTest";

        public override string getGameModeName() => mode;

        // The rows below use the boss phase ids for phases the test holds open itself.
        protected override Feature getBossPhasesFeature(Contexts contexts) => new Feature("BossPhaseSystems");

        protected override Feature getCorePhasesFeature(Contexts contexts)
        {
            // The base phases stay in the feature and the recorders are added after them, so the
            // machine under test keeps its own systems.
            var feature = base.getCorePhasesFeature(contexts);
            feature.Add(new Recorder(contexts, "Setup", log, (c, phase, turn) => c.CreatePhaseFinishCommand(phase)));
            feature.Add(new Recorder(contexts, "Wait", log, (c, phase, turn) => c.CreatePhaseFinishCommand(phase)));
            feature.Add(new Recorder(contexts, "Check", log, (c, phase, turn) =>
            {
                // Runs 1 and 2 only finish the phase, and the looping turn starts over. From count
                // 3 on, the turn is ended, TurnWin is requested and the phase is finished, all in
                // one frame. A later return to TurnDefault, at count 5, therefore asks for TurnWin
                // on its first check.
                if (turn.turn.count < 3)
                {
                    c.CreatePhaseFinishCommand(phase);
                    return;
                }
                c.CreateTurnFinishCommand(turn);
                c.CreateGameModeChangeTurnCommand("TurnWin");
                c.CreatePhaseFinishCommand(phase);
            }));
            feature.Add(new Recorder(contexts, "Win", log, (c, phase, turn) => c.CreatePhaseFinishCommand(phase)));
            // Two phases that wait until the test finishes them.
            feature.Add(new Recorder(contexts, "BossActions", log, (c, phase, turn) => { }));
            feature.Add(new Recorder(contexts, "BossCheck", log, (c, phase, turn) => { }));
            return feature;
        }
    }

    /// <summary>Writes "frame:turn#count/phase" when its phase runs, then does what the row asks.</summary>
    private sealed class Recorder : PhaseLogicSystem
    {
        private readonly string _key;
        private readonly List<string> _log;
        /// <summary>
        /// Receives the game state context, the running phase and the running turn, in that order.
        /// </summary>
        private readonly Action<GameStateContext, GameStateEntity, GameStateEntity> _act;

        public Recorder(Contexts contexts, string key, List<string> log, Action<GameStateContext, GameStateEntity, GameStateEntity> act) : base(contexts)
        {
            _key = key;
            _log = log;
            _act = act;
        }

        public override string key => _key;

        protected override void OnPhase(GameStateEntity phaseEntity)
        {
            // A phase runs only within a turn here, so the turn entity is taken as present.
            var turn = _context.turnEntity!;
            // Logged before the action runs, so a command that ends the turn cannot alter the
            // entry. An example is "9:TurnDefault#1/Check".
            _log.Add($"{Time.FrameCount}:{turn.turn.id}#{turn.turn.count}/{_key}");
            _act(_context, phaseEntity, turn);
        }
    }

    /// <summary>Starts the level and steps; the loop object's first update comes in the second frame.</summary>
    private int StartAndStep(int frames)
    {
        _controller.Init();
        _controller.StartGame();
        // Read after the start but before the first step, so the returned number is the base from
        // which tests work out their expected frames.
        int start = Time.FrameCount;
        _host.StepFrames(frames, Delta);
        return start;
    }

    [Fact]
    public void ASetupTurnThenALoopingTurnThenACheckThatSwitchesToTheWinTurn()
    {
        // f: the first frame whose update runs after the start (the frame counter reads one more inside it).
        int f = StartAndStep(16) + 2;

        // The number after # counts turns started, whichever turn it is: setup is 0, the three
        // default runs are 1 to 3, and the win turn is 4.
        Assert.Equal(new[]
        {
            // Started in frame f; the 0.5 s delay counts 0.3, 0.1, then below 0 in frame f+2: active in f+3.
            $"{f + 3}:TurnSetup#0/Setup",
            // Its finish is handled in f+4, the turn ends; the next turn starts in f+5.
            $"{f + 5}:TurnDefault#1/Wait", $"{f + 6}:TurnDefault#1/Check",
            $"{f + 8}:TurnDefault#2/Wait", $"{f + 9}:TurnDefault#2/Check",
            $"{f + 11}:TurnDefault#3/Wait", $"{f + 12}:TurnDefault#3/Check",
            // The check ends the turn early: the win turn starts in the next frame, its count one more.
            $"{f + 13}:TurnWin#4/Win",
        }, _log);
        var state = Contexts.sharedInstance.gameState;
        Assert.Equal("TurnWin", state.turn.id);
        // The sixteenth step is frame f+14, one past Win, where the turn has moved on to
        // GameModeStop. That phase has no recorder, so it shows in the state and not in the log.
        Assert.Equal("GameModeStop", state.currentPhase.id);
        Assert.Equal("TurnWin", state.gameplayGameMode.currentTurnId);
        // Leaving a turn must also remove its phase entities, or a phase of the old turn could
        // linger beside the new one.
        Assert.DoesNotContain(state.GetEntities(), e => e.hasPhase && e.phase.turnId == "TurnDefault");
    }

    [Fact]
    public void ATurnWithoutPhasesEndsAtOnceAndTheLastTurnOfTheListLeadsNowhere()
    {
        _controller.mode = "GameplayQuick";
        using var log = Log.Capture();
        StartAndStep(12);

        // TurnFinish (no phases) ends in its first frame; TurnLose, the last of the list, ignores its default
        // next turn: the warning and a stop request follow.
        Assert.Equal(new[] { "TurnLose#1/Wait" }, _log.Select(l => l[(l.IndexOf(':') + 1)..]));
        // The message holds a non-breaking space after the bracket, so an ordinary space in this
        // text would not match.
        Assert.Contains(log.Messages(LogLevel.Warning), w => w.Contains("[GameModeNextTurnSystem]\u00A0There is no next turn to go to."));
        Assert.Contains(log.Messages(LogLevel.Warning), w => w.Contains("[GameModeStopSystem] This logic is not implemented."));
    }

    [Fact]
    public void AFinishOfAnotherTurnLeavesTheRunningPhaseAloneAndAMatchingOneEndsIt()
    {
        _controller.mode = "GameplayHold";
        StartAndStep(4);
        var state = Contexts.sharedInstance.gameState;
        // The entity itself is kept, because currentPhase moves on to another one once this phase
        // ends.
        var holding = state.currentPhase.entity;
        Assert.Equal("BossActions", holding.phase.id);

        var other = state.CreateEntity();
        // The count matches the running turn and only the id differs, so the id alone has to make
        // the finish miss.
        other.AddTurnFinish("TurnDefault", state.turn.count);
        _host.StepFrames(2, Delta);
        Assert.True(holding.isEnabled && !holding.isFinished);

        state.CreateTurnFinishCommand(state.turnEntity!);
        _host.StepFrames(2, Delta);
        // A disabled entity has been destroyed, so the phase is gone and not merely marked
        // finished.
        Assert.False(holding.isEnabled);
    }

    [Fact]
    public void TwoFinishesOfOnePhaseInOneFrameMoveTheTurnOnce()
    {
        _controller.mode = "GameplayHold";
        StartAndStep(4);
        var state = Contexts.sharedInstance.gameState;
        var holding = state.currentPhase.entity;
        // Drops the BossActions entry, so the expected list begins with the phase that follows it.
        _log.Clear();

        state.CreatePhaseFinishCommand(holding);
        // If this second command counted as well, the turn would move two phases and Wait would be
        // missing from the log.
        state.CreatePhaseFinishCommand(holding);
        _host.StepFrames(4, Delta);

        // BossActions -> Wait (finishes itself) -> BossCheck, which holds: one step each, none skipped.
        Assert.Equal(new[] { "TurnBoss#0/Wait", "TurnBoss#0/BossCheck" }, _log.Select(l => l[(l.IndexOf(':') + 1)..]));
        Assert.Equal("BossCheck", state.currentPhase.id);
    }

    [Fact]
    public void FinishingNoPhaseWarnsAndAMismatchedTurnFinishesNothing()
    {
        StartAndStep(5);
        var state = Contexts.sharedInstance.gameState;
        var service = state.phaseService.instance;
        using var log = Log.Capture();
        // The setup phase runs in the fifth frame and its finish is handled only in the next, so a
        // finish may already be waiting. The test therefore compares counts and does not expect
        // zero.
        int finishes = state.GetEntities().Count(e => e.hasPhaseFinish);

        service.FinishPhase(null);
        // The running turn is TurnSetup, so this id does not match and no finish command may
        // appear.
        service.FinishCurrentPhase("TurnSomethingElse");

        Assert.Contains(log.Messages(LogLevel.Warning), w => w.Contains("[EnginePhaseService] The phase you are trying to finish is NULL."));
        Assert.Equal(finishes, state.GetEntities().Count(e => e.hasPhaseFinish));
    }

    [Fact]
    public void TheAimTipShowsOnlyWhileThePlayerIsToShoot()
    {
        var shown = new List<bool>();
        // The hook must be in place before the start, so that answers for phases other than the
        // waiting one are heard too.
        PhaseActivateSystem.AimTip = shown.Add;
        StartAndStep(3);
        var state = Contexts.sharedInstance.gameState;
        // The move phase is made and activated by hand, since the test's turns do not lead to it.
        // Only the presence of both answers is checked, not their order.
        state.CreatePhaseActivateCommand(state.CreatePhase(PhaseActivateSystem.WaitForMovePhaseId, 0, "TurnSetup"));
        _host.StepFrames(2, Delta);

        Assert.Contains(true, shown);
        Assert.Contains(false, shown);
    }

    [Fact]
    public void TheTickCountsOnlyFramesInWhichTheGameModeRanUnpaused()
    {
        StartAndStep(5);
        var state = Contexts.sharedInstance.gameState;
        // Five frames give four ticks, because the loop object's first update comes in the second
        // frame.
        Assert.Equal(4, state.tick.count);
        Assert.Equal(Delta, state.tick.deltaTime, 3);

        state.CreateGameModePauseCommand(true);
        // A second pause must not need a second release: the single command below resumes the
        // game.
        state.CreateGameModePauseCommand(true);
        _host.StepFrames(4, Delta);
        // The baseline is read only after four frames, when the pause has taken effect, so the
        // next three frames must add nothing.
        long paused = state.tick.count;
        _host.StepFrames(3, Delta);
        Assert.Equal(paused, state.tick.count);

        state.CreateGameModePauseCommand(false);
        _host.StepFrames(2, 0.05f);
        // Of the two frames after the release only one is counted, and the tick's delta is that
        // frame's 0.05, not the earlier 0.2.
        Assert.Equal(paused + 1, state.tick.count);
        Assert.Equal(0.05f, state.tick.deltaTime, 3);
    }

    [Fact]
    public void AGameModeWithoutTurnsWarnsAndStartsNothing()
    {
        _controller.mode = "GameplayEmpty";
        using var log = Log.Capture();
        StartAndStep(3);

        Assert.Contains(log.Messages(LogLevel.Warning), w => w.Contains("[GameModeStartSystem] Unable to start game mode. It is NULL or it has no turns."));
        // The controller counts as finished although no turn entity was ever made.
        Assert.False(Contexts.sharedInstance.gameState.hasTurn);
        Assert.True(_controller.isFinished);
    }

    [Fact]
    public void ATurnWithoutARowEndsTheLevelInsteadOfWaiting()
    {
        _controller.mode = "GameplayBroken";
        using var log = Log.Capture();
        StartAndStep(3);

        Assert.Contains(log.Messages(LogLevel.Error), e => e.Contains("There is no turn \"TurnMissing\"") && e.Contains("The level ends."));
        // The mode's list names a turn that the Turn table lacks. Both flags are checked, so the
        // level has ended and is not left waiting for a phase that cannot come.
        Assert.True(_controller.isFinished);
        Assert.False(_controller.isStarted);
    }

    [Fact]
    public void TheWinTurnLastInNoListFallsToItsDefaultTurnButAStopOnlyWarns()
    {
        using var log = Log.Capture();
        // Forty frames go well past the win turn at f+13, leaving room for the stop request and
        // the turn after it.
        StartAndStep(40);

        Assert.Contains(log.Messages(LogLevel.Warning), w => w.Contains("[GameModeStopSystem] This logic is not implemented."));
        // TurnWin is not in the game mode's list: its default next turn, TurnDefault, follows.
        Assert.Contains(_log, l => l.EndsWith(":TurnDefault#5/Wait"));
        // The stop request only produced its warning, so the level is still running.
        Assert.True(_controller.isStarted);
    }

    [Fact]
    public void AMissingTuningRecordFallsBackToDefault()
    {
        _controller.gameConfigId = "alternativo";
        using var log = Log.Capture();
        StartAndStep(1);

        Assert.Equal("default", Contexts.sharedInstance.gameState.gameConfig.data.id);
        // 0.25 was written into the test's "default" record, so finding it proves the record was
        // read from the table and not built from default values.
        Assert.Equal(0.25f, Contexts.sharedInstance.gameState.gameConfig.data.aimDelay);
        Assert.Contains(log.Messages(LogLevel.Warning), w => w.Contains("There is no tuning record \"alternativo\"; using \"default\"."));
    }

    [Fact]
    public void CleanStopsEverythingAndARestartCountsTurnsFromZeroAgain()
    {
        StartAndStep(8);
        var state = Contexts.sharedInstance.gameState;
        // After eight frames the first default turn is running with count 1, so a count of 0 after
        // the restart is a real reset.
        Assert.True(state.turn.count > 0);

        _controller.Clean();
        Assert.Empty(state.GetEntities());
        // Stepping on shows that no system still running creates entities again after the clean.
        _host.StepFrames(3, Delta);
        Assert.Empty(state.GetEntities());

        _log.Clear();
        _controller.RestartGame();
        // Five frames are enough for the setup phase to pass its 0.5 s delay and write its entry.
        _host.StepFrames(5, Delta);
        Assert.StartsWith("TurnSetup#0", state.turn.id + "#" + state.turn.count);
        Assert.Contains(_log, l => l.EndsWith("TurnSetup#0/Setup"));
        Assert.True(state.isRestarting);
    }
}

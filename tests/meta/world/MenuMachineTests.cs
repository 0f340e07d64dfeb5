/*
 * Drives the menu's turn machine through a MetaGameController whose added phase systems write down
 * each turn they run in. The constructor builds fresh contexts, loads the rows and creates the
 * controller; a test then calls Start, steps the host and compares _log with the expected turns.
 * The last test leaves the host unstepped and executes the pause system by hand. The contexts are
 * a static shared instance, so the class joins the xUnit collection whose tests do not run in
 * parallel with each other.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Ecs;
using Tests.ecs;
using Tests.gameplay.flow;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The menu's turn machine over hand-written logic rows, frame by frame: starting a menu game mode, moving
/// from turn to turn (loop, list, default next turn), resting after the last turn, and pausing.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class MenuMachineTests : IDisposable
{
    internal const string LogicText = Logic;

    /// <summary>
    /// The rows make the rules compete. TurnA is followed by TurnB in the default mode's list but
    /// names TurnC as its default, and TurnB, last in that list, names TurnA, so a wrong choice of
    /// next turn shows in the log. "Later" differs from "Note" by its start delay of half a second.
    /// </summary>
    private const string Logic = """
    {"tables":{
      "GameMode":{"MetaGameDefault":{},"MenuEmpty":{},"MenuLoop":{},"MenuNotListed":{},"MenuDelay":{},"GameplayDefault":{}},
      "GameplayGameMode":{"GameplayDefault":{"turns":["TurnA"],"winTurn":"","loseTurn":"","changeBoardTurn":"","boosTurn":""}},
      "MetagameGameMode":{
        "MetaGameDefault":{"InitializationTurn":"TurnA","turns":["TurnA","TurnB"]},
        "MenuEmpty":{"InitializationTurn":null,"turns":[]},
        "MenuLoop":{"InitializationTurn":null,"turns":["TurnLoop"]},
        "MenuNotListed":{"InitializationTurn":null,"turns":["TurnC"]},
        "MenuDelay":{"InitializationTurn":null,"turns":["TurnDelay"]}},
      "Turn":{
        "TurnA":{"phases":["Note"],"loop":false,"defaultNextTurn":"TurnC"},
        "TurnB":{"phases":["Note"],"loop":false,"defaultNextTurn":"TurnA"},
        "TurnC":{"phases":["Note"],"loop":false,"defaultNextTurn":null},
        "TurnLoop":{"phases":["Note"],"loop":true,"defaultNextTurn":null},
        "TurnDelay":{"phases":["Later"],"loop":false,"defaultNextTurn":null}},
      "Phase":{"Note":{"startDelay":0},"Later":{"startDelay":0.5}}
    }}
    """;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the host already exists when the
    /// game objects are created there.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    private readonly TestController _controller;

    public MenuMachineTests()
    {
        Contexts.sharedInstance = new Contexts();
        var data = new GameObject("data").AddComponent<Vantor.Korv.DataManagerImpl>();
        data.LogicDBJson = new global::Platform.Resources.TextAsset("LogicDB", TurnMachineTests.WithRows(Logic));
        data.Init(true);
        // Rows that fail to load stop the test here, not later as a puzzling missing turn.
        Assert.Null(data.LogicDBLoadError);
        _controller = new GameObject("MetaGameController").AddComponent<TestController>();
        // The recorders keep the list they are given when they are built, so this must be set
        // before the controller builds its phase systems; otherwise they would write to the
        // controller's own list and _log would stay empty.
        _controller.log = _log;
    }

    public void Dispose()
    {
        _host.Dispose();
        // Leaves no entities of this test in the shared instance for the next one.
        Contexts.sharedInstance = new Contexts();
    }

    private sealed class TestController : MetaGameController
    {
        public List<string> log = new();

        protected override Feature getSetupPhasesFeature(Contexts contexts)
        {
            // The base systems stay in place and the recorders are added after them, one for each
            // phase named in the rows.
            var feature = base.getSetupPhasesFeature(contexts);
            feature.Add(new Recorder(contexts, "Note", log));
            feature.Add(new Recorder(contexts, "Later", log));
            return feature;
        }
    }

    /// <summary>Writes "turn#count/phase" when its phase runs and finishes it at once.</summary>
    private sealed class Recorder(Contexts contexts, string key, List<string> log) : PhaseLogicSystem(contexts)
    {
        public override string key { get; } = key;

        protected override void OnPhase(GameStateEntity phaseEntity)
        {
            var turn = _context.turnEntity!.turn;
            log.Add($"{turn.id}#{turn.count}/{key}");
            // Without this command the phase would stay unfinished and the machine would not move
            // on to the next turn.
            _context.CreatePhaseFinishCommand(phaseEntity);
        }
    }

    /// <summary>
    /// Looked up on each use, because the constructor puts a new instance in place.
    /// </summary>
    private GameStateContext State => Contexts.sharedInstance.gameState;

    /// <summary>Starts the controller (which asks for "MetaGameDefault") or, with an id, asks for that menu game mode.</summary>
    private void Start(string? gameModeId = null)
    {
        _controller.StartGame();
        if (gameModeId is not null)
        {
            // StartGame has already left a command for the default mode. It is marked destroyed
            // before any frame runs, so that only the requested mode starts.
            foreach (var command in State.GetGroup(GameStateMatcher.MetaGameModeStart).GetEntities())
                command.isDestroyed = true;
            MetaGameContextExtension.CreateMetaGameModeStartCommand(State, gameModeId);
        }
    }

    [Fact]
    public void TheListWinsOverTheDefaultNextTurnAndTheMachineRestsAfterItsLastTurn()
    {
        using var log = Log.Capture();
        Start();
        _host.StepFrames(20);

        // TurnB follows TurnA by the list although TurnA's default is TurnC. After TurnB the list
        // is at its end, and its default, TurnA, is not taken.
        Assert.Equal(["TurnA#0/Note", "TurnB#1/Note"], _log);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.EndsWith("There is no next turn to go to.", StringComparison.Ordinal));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m == "[MetaGameModeStopSystem] This logic is not implemented.");
        Assert.Equal("TurnB", State.metagameGameMode.currentTurnId);
    }

    [Fact]
    public void ATurnOutsideTheListGoesOnToItsDefaultNextTurn()
    {
        Start("MenuNotListed");
        _host.StepFrames(2);
        // TurnC is listed but last: the machine rests. A change into TurnA, which the list does not hold, goes on
        // to TurnA's default next turn.
        State.CreateGameModeChangeTurnCommand("TurnA");
        _host.StepFrames(20);

        // The count runs on through the forced change, 0, 1, 2, and does not start again when
        // TurnC comes back.
        Assert.Equal(["TurnC#0/Note", "TurnA#1/Note", "TurnC#2/Note"], _log);
    }

    [Fact]
    public void ALoopingTurnRestartsWithACountOneHigherEachTime()
    {
        Start("MenuLoop");
        _host.StepFrames(12);

        // How many rounds fit into 12 frames is left open; at least three are needed to show the
        // count rising, and the expected entries are built from the number logged.
        Assert.True(_log.Count >= 3);
        Assert.Equal(Enumerable.Range(0, _log.Count).Select(i => $"TurnLoop#{i}/Note"), _log);
    }

    [Fact]
    public void AGameModeWithoutTurnsWarnsAndRunsNone()
    {
        using var log = Log.Capture();
        Start("MenuEmpty");
        _host.StepFrames(10);

        Assert.Empty(_log);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m == "[MetaGameModeStartSystem] Unable to start game mode. It is NULL or it has no turns.");
    }

    [Fact]
    public void APauseHoldsThePhaseStartDelayUntilTheMenuResumes()
    {
        Start("MenuDelay");
        _host.StepFrames(2);
        State.CreateGameModePauseCommand(true);
        // Far longer than the delay: if paused frames counted, the phase would have run by now.
        _host.StepFrames(120);
        Assert.Empty(_log);
        Assert.True(State.metagameGameModeEntity.isPaused);

        State.CreateGameModePauseCommand(false);
        // Half a second is 30 frames at 60 a second. The 2 frames before the pause and these 20
        // fall short of it, and the next 20 go past it.
        _host.StepFrames(20);
        Assert.Empty(_log);
        _host.StepFrames(20);
        Assert.Equal(["TurnDelay#0/Later"], _log);
    }

    private sealed class PausingBody : IPhysicsController
    {
        public readonly List<bool> Pauses = new();
        public Entity? IEntity { get; set; }
        public bool IsCollidable { get; set; }
        public bool IsLanded { get; set; }
        public void Pause(bool pause) => Pauses.Add(pause);
        public void ActivatePhysics(bool activate) { }
        public void ActivateCollision(bool activate) { }
        public void ChangeLayer(string newLayer) { }
        public void ApplyForce(System.Numerics.Vector3 force, global::Platform.Physics.ForceMode forceMode) { }
        public void UseGravity(bool activate) { }
    }

    [Fact]
    public void APauseWithoutAMenuGameModeLeavesThePhysicsAlone()
    {
        var contexts = Contexts.sharedInstance;
        var body = new PausingBody();
        contexts.game.CreateEntity().AddPhysics(body);
        var system = new MetaGameModePauseSystem(contexts);

        contexts.gameState.CreateGameModePauseCommand(true);
        system.Execute();
        // The command finds no menu game mode to pause, so the body is not touched.
        Assert.Empty(body.Pauses);

        contexts.gameState.ReplaceMetagameGameMode("MetaGameDefault", new(), "", "");
        contexts.gameState.CreateGameModePauseCommand(true);
        system.Execute();
        // Exactly one call: the command given before the mode existed is not made up for
        // afterwards.
        Assert.Equal([true], body.Pauses);
        Assert.True(contexts.gameState.metagameGameModeEntity!.isPaused);
    }
}

/*
 * Checks phase logic systems one at a time, without the frame pipeline. A test builds the system
 * first so that it is already watching, then sets up the turn, level, conditions or commands it
 * reads, and executes it by hand. Run supplies an activated current phase where one is needed.
 * Outcomes are read from the command entities a system leaves in the contexts: a phase finish, a
 * turn change, a turn finish or a request to another area. No other system consumes those commands
 * here, so they pile up within a test and can be counted exactly.
 */
using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>Single phase logic systems against a hand-made running phase.</summary>
public sealed class PhaseLogicTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so the
    /// exact entity counts below cover one case only.
    /// </summary>
    private readonly Contexts _contexts = new();

    private GameStateContext State => _contexts.gameState;
    private GameContext Game => _contexts.game;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes a new phase current, activates it and executes the system once. The system is an
    /// argument, so it is constructed before the activation it has to notice. The phase must be
    /// current before it is activated, because a system may look at both.
    /// </summary>
    private GameStateEntity Run(IExecuteSystem system, string phaseId)
    {
        var phase = State.CreatePhase(phaseId, 0, State.hasTurn ? State.turn.id : "");
        State.ReplaceCurrentPhase(phaseId, phase);
        phase.isActivated = true;
        system.Execute();
        return phase;
    }

    /// <summary>
    /// Matches on the phase entity, not its id, so with two runs of the same phase a finish left by
    /// the first does not count for the second.
    /// </summary>
    private bool Finished(GameStateEntity phase) =>
        State.GetGroup(GameStateMatcher.PhaseFinish).GetEntities().Any(e => e.phaseFinish.phaseEntity == phase);

    /// <summary>
    /// Lists the requested turns, not the turn in play: nothing here carries a request out, so
    /// State.turn keeps its old value. Comparing the whole array also catches a second, unwanted
    /// request.
    /// </summary>
    private string[] TurnChanges => State.GetGroup(GameStateMatcher.GameModeChangeTurn).GetEntities().Select(e => e.gameModeChangeTurn.turnId).ToArray();

    /// <summary>
    /// Gives the mode a distinct name for each target turn, so the name found in TurnChanges shows
    /// which way a system decided. It sets state only; no phase is created or activated.
    /// </summary>
    private void Running(string turnId)
    {
        State.ReplaceTurn(turnId, 1, false, new List<string>(), "");
        State.ReplaceGameplayGameMode("GameplayDefault", new List<string> { "TurnSetup", "TurnDefault" }, "TurnWin", "TurnLose", "TurnChangeBoard", "TurnBoss", turnId);
    }

    /// <summary>
    /// The smallest phase logic system: it answers to the key "Mine" and records the id of each
    /// phase handed to it, so a test can tell a phase that was merely gathered from one that was
    /// handled.
    /// </summary>
    private sealed class Counting(Contexts contexts) : PhaseLogicSystem(contexts)
    {
        public readonly List<string> Ran = new();

        public override string key => "Mine";

        protected override void OnPhase(GameStateEntity phaseEntity) => Ran.Add(phaseEntity.phase.id);
    }

    /// <summary>
    /// A phase with a foreign id is turned away as soon as it is activated, so "Other" is not held.
    /// An entity without a phase cannot be judged yet: "-Other" is held and dropped only during the
    /// pass, while "-Mine" is held and handled.
    /// </summary>
    [Theory]
    [InlineData("Other", false, "")]
    [InlineData("Mine", true, "Mine")]
    [InlineData("-Mine", true, "Mine")]
    [InlineData("-Other", true, "")]
    public void APhaseLogicSystemGathersOnlyTheActivationsOfItsOwnPhase(string activated, bool held, string ran)
    {
        var system = new Counting(_contexts);
        // "-Id": the entity is activated before it is given its phase, which comes before the pass.
        bool phaseLater = activated.StartsWith('-');
        string id = activated.TrimStart('-');
        var phase = State.CreateEntity();
        if (!phaseLater)
            phase.AddPhase(id, 0, "");
        phase.isActivated = true;
        // One retain belongs to the living entity itself; the second appears when the system has
        // gathered it for its next pass.
        Assert.Equal(held ? 2 : 1, phase.retainCount);
        if (phaseLater)
            phase.AddPhase(id, 0, "");
        system.Execute();
        Assert.Equal(ran, string.Join(",", system.Ran));
        // Execute must give its retain back for handled and dropped entities alike, or a destroyed
        // entity could never be reused.
        Assert.Equal(1, phase.retainCount);
    }

    /// <summary>
    /// The next board is the one after the active id in the level's list. With "B1,B2", B1 leads to
    /// the board change and B2, being last, to the win. "B1," splits into two entries, but the
    /// blank second one does not count as a board. No win condition is created, so nothing is left
    /// open and the check passes.
    /// </summary>
    [Theory]
    [InlineData("B1,B2", "B1", "TurnChangeBoard")]
    [InlineData("B1,B2", "B2", "TurnWin")]
    [InlineData("B1,", "B1", "TurnWin")]
    [InlineData("B1", "B1", "TurnWin")]
    public void AWonBoardLeadsToTheNextBoardWhileOneFollowsElseToTheWin(string boards, string active, string expected)
    {
        Running("TurnDefault");
        var board = Game.CreateEntity();
        board.AddBoard(null!, active, new BoardConfigData());
        Game.SetLevel("L", boards.Split(',').ToList(), board, null!);
        var system = new WinCheckPhaseLogicSystem(_contexts);
        var phase = Run(system, "WinCheck");

        Assert.Equal(new[] { expected }, TurnChanges);
        // A decided win ends the whole turn, so the phase gets no finish of its own.
        Assert.False(Finished(phase));
        Assert.Equal(1, State.GetGroup(GameStateMatcher.TurnFinish).count);
    }

    /// <summary>
    /// These rows also show that a check without any conditions counts as met: neither win nor lose
    /// conditions are created, yet both systems get as far as looking for their target turn.
    /// </summary>
    [Theory]
    [InlineData("WinCheck", "B1,B2", "[WinCheckPhaseLogicSystem] There is no Change Board Turn to go to.")]
    [InlineData("WinCheck", "B1", "[WinCheckPhaseLogicSystem] There is no Win Turn to go to.")]
    [InlineData("LoseCheck", "B1", "[LoseCheckPhaseLogicSystem] There is no Lose Turn to go to.")]
    public void ACheckWhoseTargetTurnIsMissingSaysSoAndOnlyFinishesTheTurn(string phaseId, string boards, string error)
    {
        State.ReplaceTurn("TurnDefault", 1, false, new List<string>(), "");
        // Set by hand because Running would give the mode win, lose and change-board turns to go
        // to.
        State.ReplaceGameplayGameMode("GameplayDefault", new List<string> { "TurnSetup", "TurnDefault" }, "", "", "", "TurnBoss", "TurnDefault");
        var board = Game.CreateEntity();
        board.AddBoard(null!, "B1", new BoardConfigData());
        Game.SetLevel("L", boards.Split(',').ToList(), board, null!);
        IExecuteSystem system = phaseId == "WinCheck" ? new WinCheckPhaseLogicSystem(_contexts) : new LoseCheckPhaseLogicSystem(_contexts);
        // Capture has to start before the run, since the error is logged inside Execute.
        using var log = global::Platform.Diagnostics.Log.Capture();

        Run(system, phaseId);

        Assert.Contains(log.Messages(global::Platform.Diagnostics.LogLevel.Error), m => m.Contains(error));
        Assert.Empty(TurnChanges);
        Assert.Equal(1, State.GetGroup(GameStateMatcher.TurnFinish).count);
    }

    /// <summary>
    /// Condition "b" belongs to B2 and is created as not in play. It stays incomplete to the end,
    /// yet the win follows once "a" is completed.
    /// </summary>
    [Fact]
    public void AGoalLeftOpenKeepsTheTurnAndAGoalOfABoardNotInPlayDoesNot()
    {
        Running("TurnDefault");
        var system = new WinCheckPhaseLogicSystem(_contexts);
        var open = ConditionFactory.CreateWinCondition(Game, new CleanBoardWinConditionData { id = "a" }, 1, "B1", true)!;
        ConditionFactory.CreateWinCondition(Game, new CleanBoardWinConditionData { id = "b" }, 1, "B2", false);
        var phase = Run(system, "WinCheck");
        Assert.True(Finished(phase));
        Assert.Empty(TurnChanges);

        open.isCompleted = true;
        // No phase is activated again before this pass, so the completed condition alone must wake
        // the system.
        system.Execute();
        Assert.Equal(new[] { "TurnWin" }, TurnChanges);
    }

    [Fact]
    public void NoWinIsDecidedWhileTheBoardChanges()
    {
        Running("TurnChangeBoard");
        var system = new WinCheckPhaseLogicSystem(_contexts);
        ConditionFactory.CreateWinCondition(Game, new CleanBoardWinConditionData { id = "a" }, 1, "B1", true)!.isCompleted = true;
        system.Execute();
        Assert.Empty(TurnChanges);
    }

    /// <summary>
    /// With "o" still unmet, the met "m" is not enough; once "o" is destroyed, the remaining
    /// conditions are all met. Unlike a won check, a lost one still finishes its phase, so both
    /// runs expect a finish.
    /// </summary>
    [Fact]
    public void TheLoseTurnFollowsOnlyWhenEveryLoseConditionIsMetAndThePhaseAlwaysFinishes()
    {
        Running("TurnDefault");
        var system = new LoseCheckPhaseLogicSystem(_contexts);
        var moves = ConditionFactory.CreateLoseCondition(Game, new MovesLoseConditionData { id = "m" }, 0)!;
        moves.isCompleted = true;
        var other = ConditionFactory.CreateLoseCondition(Game, new LoseConditionData { id = "o" }, 3)!;
        Assert.True(Finished(Run(system, "LoseCheck")));
        Assert.Empty(TurnChanges);

        other.Destroy();
        Assert.True(Finished(Run(system, "LoseCheck")));
        Assert.Equal(new[] { "TurnLose" }, TurnChanges);
    }

    /// <summary>
    /// At 0.1 per row, row 0 waits 0 and row 3 waits 0.3. Row 30 lies past the limit of 25 and is
    /// not held at 2.5: it gets 0.1. Rounding keeps float error out of the comparison.
    /// </summary>
    [Fact]
    public void BoardTilesShowAfterADelayThatGrowsWithTheirRowUpToTheLimit()
    {
        State.ReplaceGameConfig(new GameConfigData { boardPopulatingEffectDelayPerRow = 0.1f, boardPopulatingEffectMaxRows = 25 });
        // ToArray creates the tiles now. A lazy query would create none before the system runs,
        // and new ones at each later enumeration.
        var tiles = new[] { 0, 3, 30 }.Select(row =>
        {
            var tile = Game.CreateEntity();
            tile.AddTile("t", TileType.Normal, TileColor.Red, 1, null!, null!);
            tile.AddBoardPosition(new Vector2(0, row));
            tile.AddAttached(Game.CreateEntity());
            return tile;
        }).ToArray();
        var phase = Run(new BoardPopulatingPhaseLogicSystem(_contexts), "BoardPopulating");

        Assert.Equal(new[] { 0f, 0.3f, 0.1f }, tiles.Select(t => MathF.Round(t.delay.value, 3)));
        Assert.All(tiles, t => Assert.True(t.isShowPopulatingEffect));
        Assert.False(Finished(phase));
    }

    /// <summary>
    /// The flag set and cleared on "signal" wakes the system while "busy" still blocks it. "gone"
    /// keeps its flag to the end without blocking, because it is marked destroyed.
    /// </summary>
    [Fact]
    public void TheMovePhaseWaitsForEveryLiveBusyEntityButNotForADestroyedOne()
    {
        var twin = new MoveFinishedPhaseLogicSystem(_contexts);
        var phase = State.CreatePhase("Move", 0, "");
        State.ReplaceCurrentPhase("Move", phase);
        var busy = Game.CreateEntity();
        busy.isNotReady = true;
        var gone = Game.CreateEntity();
        gone.isNotReady = true;
        gone.isDestroyed = true;
        var signal = Game.CreateEntity();
        signal.isNotReady = true;
        signal.isNotReady = false;
        twin.Execute();
        Assert.False(Finished(phase));

        busy.isNotReady = false;
        twin.Execute();
        Assert.True(Finished(phase));
        Assert.Equal(1, Game.GetGroup(GameMatcher.CheckMatchEffects).count);
        Assert.Equal(1, Game.GetGroup(GameMatcher.ShooterFillInventory).count);
    }

    [Fact]
    public void AShotThatLandsWhileAnotherPhaseRunsIsIgnored()
    {
        var system = new WaitForMovePhaseLogicSystem(_contexts);
        var waiting = Run(system, "WaitForMove");
        Assert.False(Finished(waiting));

        var other = State.CreatePhase("Move", 0, "");
        State.ReplaceCurrentPhase("Move", other);
        State.ChangeFindMatchSource(Game.CreateEntity());
        system.Execute();
        // Counts finishes for any phase, so neither the waiting phase nor the one now running may
        // have been ended by the shot.
        Assert.Equal(0, State.GetGroup(GameStateMatcher.PhaseFinish).count);

        State.ReplaceCurrentPhase("WaitForMove", waiting);
        // The phase is made current again but not reactivated; a fresh shot is what finishes it.
        State.ChangeFindMatchSource(Game.CreateEntity());
        system.Execute();
        Assert.True(Finished(waiting));
    }

    /// <summary>
    /// On a restart the phase finishes at once and no bounds command is made. Otherwise it creates
    /// the command and stays open.
    /// </summary>
    [Fact]
    public void ARestartKeepsTheBoundsAndAFirstStartAsksForThem()
    {
        State.isRestarting = true;
        var system = new SetupBoundsPhaseLogicSystem(_contexts);
        Assert.True(Finished(Run(system, "SetupBounds")));
        Assert.Equal(0, Game.GetGroup(GameMatcher.BoundsInitialize).count);

        State.isRestarting = false;
        Assert.False(Finished(Run(system, "SetupBounds")));
        Assert.Equal(1, Game.GetGroup(GameMatcher.BoundsInitialize).count);
    }

    /// <summary>
    /// Success is signalled by clearing the flag on a living command. Destroying the command
    /// removes the flag too, so the system has to tell the two apart.
    /// </summary>
    [Fact]
    public void ASetupCommandDestroyedBeforeItsHandlerRanDoesNotFinishThePhase()
    {
        var twin = new SetupShooterFinishedPhaseLogicSystem(_contexts);
        var phase = Run(new SetupShooterPhaseLogicSystem(_contexts), "SetupShooter");
        var command = Game.GetGroup(GameMatcher.ShooterInitialize).GetSingleEntity()!;
        command.Destroy();
        twin.Execute();
        Assert.False(Finished(phase));

        phase = Run(new SetupShooterPhaseLogicSystem(_contexts), "SetupShooter");
        Game.GetGroup(GameMatcher.ShooterInitialize).GetSingleEntity()!.isShooterInitialize = false;
        twin.Execute();
        Assert.True(Finished(phase));
    }

    /// <summary>
    /// No phase runs here; the continue command alone drives the system. The condition's amount
    /// goes from 0 to the 5 moves held in the state, and a refill of the shooter is requested.
    /// </summary>
    [Fact]
    public void ATakenContinueReopensTheMetMovesConditionWithTheMovesGiven()
    {
        Running("TurnLose");
        State.ReplaceMoves(5);
        var moves = ConditionFactory.CreateLoseCondition(Game, new MovesLoseConditionData { id = "m" }, 0)!;
        moves.isCompleted = true;
        var system = new ContinueLoseFinishPhaseLogicSystem(_contexts);
        PhaseFlow.CreateCommand(Game, e => e.AddContinueLoseFinish(true));
        system.Execute();

        Assert.False(moves.isCompleted);
        Assert.Equal(5, moves.amount.value);
        Assert.Equal(new[] { "TurnDefault" }, TurnChanges);
        Assert.Equal(1, Game.GetGroup(GameMatcher.ShooterFillInventory).count);
    }

    /// <summary>
    /// Both rows end the same fill on the same board; only the flag differs. A fill marked as being
    /// for the next board must not end whatever phase happens to be running.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheEndOfABoardFillFinishesTheRunningPhaseOnlyForTheBoardComingIntoPlay(bool nextBoard, bool finishes)
    {
        Running("TurnChangeBoard");
        var twin = new SetupBoardFinishedPhaseLogicSystem(_contexts);
        var board = Game.CreateEntity();
        board.AddBoard(null!, "B2", new BoardConfigData());
        var phase = State.CreatePhase("BoardMoveNoDelay", 0, "TurnChangeBoard");
        State.ReplaceCurrentPhase("BoardMoveNoDelay", phase);
        var fill = PhaseFlow.CreateCommand(Game, e => e.AddBoardFill(board, nextBoard));
        fill.AddBoardFillFinish("B2");
        twin.Execute();
        Assert.Equal(finishes, Finished(phase));
    }
}

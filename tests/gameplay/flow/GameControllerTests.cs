/*
 * Drives a GameController subclass on a headless host and checks what starting, finishing,
 * cleaning, restarting and leaving do to the entities in the shared contexts. The constructor
 * installs fresh contexts before the controller is created and initialised, and Dispose swaps them
 * again, so entities do not carry over from test to test. Those contexts are static state, so the
 * class joins a collection whose tests xUnit runs one after another.
 */
using Platform.Diagnostics;
using Platform.Core;
using Platform.Hosting;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>The loop object's states, its clean-ups and how it leaves the level, over the shipped data.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class GameControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Controller _controller;

    /// <summary>
    /// Exposes the inherited pop-up handler so a test can raise it without a pop-up. It passes
    /// null, so the handler has to work without its argument.
    /// </summary>
    private sealed class Controller : GameController
    {
        public void PopUpShown() => LoadingUIPopUpController_OnShowed(null!);
    }

    public GameControllerTests()
    {
        Contexts.sharedInstance = new Contexts();
        Singleton<DataManagerImpl>.instance!.Init(true);
        _controller = new GameObject("GameController").AddComponent<Controller>();
        _controller.Init();
    }

    public void Dispose()
    {
        _host.Dispose();
        Contexts.sharedInstance = new Contexts();
    }

    /// <summary>
    /// Read through the static on every use, so it follows a replaced Contexts instance.
    /// </summary>
    private static GameStateContext State => Contexts.sharedInstance.gameState;

    [Fact]
    public void ASecondStartDoesNothingAndAFinishedLevelOnlyRestarts()
    {
        _controller.StartGame();
        _host.StepFrames(3);
        var mode = State.gameplayGameModeEntity;
        _controller.StartGame();
        _host.Step();
        // The same entity, and just one, shows that the second start neither replaced the mode nor
        // added another.
        Assert.Same(mode, State.gameplayGameModeEntity);
        Assert.Single(State.GetEntities(), e => e.hasGameplayGameMode);

        _controller.FinishGame();
        Assert.True(_controller.isFinished);
        _controller.StartGame();
        // After a finish StartGame is refused; the way back is Clean followed by RestartGame.
        Assert.False(_controller.isStarted);

        _controller.Clean();
        _controller.RestartGame();
        Assert.True(_controller.isStarted && !_controller.isFinished);
    }

    [Fact]
    public void ARestartKeepsTheSceneDecorationWithItsViewsAndRemakesTheRest()
    {
        _controller.StartGame();
        _host.Step();
        var game = Contexts.sharedInstance.game;
        var bound = game.CreateEntity();
        bound.isTopBound = true;
        var stage = game.CreateEntity();
        stage.isStage = true;
        // Carries neither of the two decoration flags, so Clean must destroy it.
        var tile = game.CreateEntity();
        tile.AddAmount(1);

        _controller.Clean();

        Assert.True(bound.isEnabled && bound.isTopBound);
        Assert.True(stage.isEnabled);
        Assert.False(tile.isEnabled);
        Assert.Empty(State.GetEntities());

        _controller.RestartGame();
        _host.Step();
        Assert.True(State.hasGameplayGameMode);
        Assert.Equal(0, State.turn.count);
    }

    [Fact]
    public void LeavingTheLevelFinishesAndEmptiesEverythingOnTheFirstPopUpOnly()
    {
        _controller.StartGame();
        _host.StepFrames(2);
        _controller.PopUpShown();
        // With isLoading still false the pop-up is ignored; the flag set below arms the handler,
        // which clears it again as it leaves.
        Assert.True(_controller.isStarted);

        _controller.isLoading = true;
        _controller.PopUpShown();

        Assert.True(_controller.isFinished);
        Assert.False(_controller.isLoading);
        Assert.Empty(Contexts.sharedInstance.game.GetEntities());
        Assert.Empty(State.GetEntities());
        _controller.PopUpShown();
        Assert.True(_controller.isFinished);
    }

    [Fact]
    public void AResetRefusedForARetainedEntityIsLoggedAndTheOtherContextsStillReset()
    {
        _controller.StartGame();
        _host.Step();
        var held = Contexts.sharedInstance.game.CreateEntity();
        var owner = new object();
        // An entity still retained by an owner makes its context's reset fail. CleanAll must log
        // that and carry on, as an exception here would end the test.
        held.Retain(owner);
        using var log = Log.Capture();

        _controller.CleanAll();

        Assert.Contains(log.Messages(LogLevel.Error), e => e.StartsWith("[Controller] ", StringComparison.Ordinal));
        Assert.Empty(State.GetEntities());
        Assert.Equal(0, Contexts.sharedInstance.input.count);
        held.Release(owner);
    }

    [Fact]
    public void TheServicesAreRegisteredAndTheEmptySlotsStayEmpty()
    {
        _controller.StartGame();
        var game = Contexts.sharedInstance.game;

        Assert.True(game.hasInputService);
        // The component exists but its instance is null, so hasInputService alone does not promise
        // a usable service.
        Assert.Null(game.inputService.instance);
        Assert.True(game.hasApplicationService);
        Assert.IsType<EngineViewService>(game.viewService.instance);
        Assert.Same(_controller.GetComponent<EngineTimeService>(), game.timeService.instance);
        Assert.IsType<EngineTurnService>(State.turnService.instance);
        Assert.IsType<EnginePhaseService>(State.phaseService.instance);
        Assert.Equal("default", State.gameConfig.data.id);
    }
}

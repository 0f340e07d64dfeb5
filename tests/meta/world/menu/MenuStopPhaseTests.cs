/*
 * Runs the stop-phase system by itself on a fresh set of contexts, with no menu open. It first
 * makes another phase current and expects no stop request, then makes GameModeStop current and
 * expects one request and one finish.
 */
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world.menu;

/// <summary>The menu's stop phase: it asks for a stop of the menu game mode and finishes at once.</summary>
public sealed class MenuStopPhaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheStopPhaseAsksForAStopAndFinishesOnlyItsOwnPhase()
    {
        var state = _contexts.gameState;
        var system = new MetaGameModeStopPhaseLogicSystem(_contexts);
        var other = state.CreatePhase("ResetBlackboard", 0, "");
        state.ReplaceCurrentPhase("ResetBlackboard", other);
        other.isActivated = true;
        system.Execute();
        Assert.Equal(0, state.GetGroup(GameStateMatcher.GameModeStop).count);

        var phase = state.CreatePhase("GameModeStop", 0, "");
        state.ReplaceCurrentPhase("GameModeStop", phase);
        phase.isActivated = true;
        system.Execute();
        Assert.Equal(1, state.GetGroup(GameStateMatcher.GameModeStop).count);
        // The finish must point at the very phase entity that was activated; otherwise it could
        // end a different phase.
        var finish = Assert.Single(state.GetGroup(GameStateMatcher.PhaseFinish).GetEntities());
        Assert.Same(phase, finish.phaseFinish.phaseEntity);
    }
}

using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes a timed phase: the phase entity of <see cref="PhaseSignalFinishedPhaseLogicSystem.key"/> whose <c>LifeTime</c> ran out, unless already finished.</summary>
public abstract class LifeTimeFinishedPhaseLogicSystem : PhaseSignalFinishedPhaseLogicSystem
{
    protected LifeTimeFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameStateMatcher.LifeTime.Removed())
    {
    }

    protected override bool Accepts(GameStateEntity phase) => !phase.hasLifeTime && !phase.isFinished;
}

using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A menu phase logic system: runs when its phase is activated and finishes the current phase, at once
/// or when what it started has ended.</summary>
public abstract class MenuPhaseLogicSystem : PhaseLogicSystem
{
    protected MenuPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    protected string LogTag => PhaseFlow.Tag(this);

    protected void FinishCurrentPhase() => MenuPhases.FinishCurrentPhase(_contexts);
}

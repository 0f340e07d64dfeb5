using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when a live ConditionsInitialize command has been handled (its flag cleared).</summary>
public sealed class InitializeConditionsFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public InitializeConditionsFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.ConditionsInitialize.Removed())
    {
    }
}

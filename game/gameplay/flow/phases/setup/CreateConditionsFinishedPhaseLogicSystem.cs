using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when a live ConditionsCreate command has been handled (its flag cleared).</summary>
public sealed class CreateConditionsFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public CreateConditionsFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.ConditionsCreate.Removed())
    {
    }
}

using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when the stage initialise has run.</summary>
public sealed class SetupStageFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SetupStageFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.StageInitialize.Removed())
    {
    }
}

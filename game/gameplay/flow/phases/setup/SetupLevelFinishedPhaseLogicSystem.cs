using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when a live LevelInitialize command has been handled (its flag cleared).</summary>
public sealed class SetupLevelFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SetupLevelFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.LevelInitialize.Removed())
    {
    }
}

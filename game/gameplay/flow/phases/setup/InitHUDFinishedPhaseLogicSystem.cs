using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when a live HudInitialize command has been handled (its flag cleared).</summary>
public sealed class InitHUDFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public InitHUDFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.HudInitialize.Removed())
    {
    }
}

using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when the bounds initialise has run.</summary>
public sealed class SetupBoundsFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SetupBoundsFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.BoundsInitialize.Removed())
    {
    }
}

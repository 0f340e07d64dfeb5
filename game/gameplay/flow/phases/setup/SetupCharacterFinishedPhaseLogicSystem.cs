using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when a live CharacterInitialize command has been handled (its flag cleared).</summary>
public sealed class SetupCharacterFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SetupCharacterFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.CharacterInitialize.Removed())
    {
    }
}

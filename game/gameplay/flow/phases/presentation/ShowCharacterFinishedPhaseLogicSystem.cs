using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ShowCharacter" in the pass its flag is set.</summary>
public sealed class ShowCharacterFinishedPhaseLogicSystem : PhaseSignalFinishedPhaseLogicSystem
{
    public ShowCharacterFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameStateMatcher.ShowCharacterFinishedPhase.Added())
    {
    }

    public override string? key => null;
}

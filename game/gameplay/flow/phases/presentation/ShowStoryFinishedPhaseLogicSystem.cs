using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ShowStory" when the story popup closes (it flags the phase entity).</summary>
public sealed class ShowStoryFinishedPhaseLogicSystem : PhaseSignalFinishedPhaseLogicSystem
{
    public ShowStoryFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameStateMatcher.FinishShowStoryPhase.Added())
    {
    }

    public override string? key => "ShowStory";
}

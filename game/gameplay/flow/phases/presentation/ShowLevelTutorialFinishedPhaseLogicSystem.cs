using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ShowLevelTutorial" when the player closes the tutorial or its auto-hide time runs out, whichever comes first.</summary>
public sealed class ShowLevelTutorialFinishedPhaseLogicSystem : PhaseSignalFinishedPhaseLogicSystem
{
    public ShowLevelTutorialFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts, GameStateMatcher.LifeTime.Removed(), GameStateMatcher.FinishShowTutorialPhase.Added())
    {
    }

    public override string? key => "ShowLevelTutorial";
}

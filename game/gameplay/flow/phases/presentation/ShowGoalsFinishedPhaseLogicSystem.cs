namespace Vantor.Korv;

/// <summary>Ends "ShowGoals" when its popup time has run out.</summary>
public sealed class ShowGoalsFinishedPhaseLogicSystem : LifeTimeFinishedPhaseLogicSystem
{
    public ShowGoalsFinishedPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string? key => "ShowGoals";
}

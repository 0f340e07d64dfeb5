namespace Vantor.Korv;

/// <summary>The phases of the shot cycle, presentation, end of level and turn outcome checks.</summary>
public partial class CorePhaseFeature : Feature
{
    public CorePhaseFeature(Contexts contexts, string name) : base(name)
    {
        Add(new GameModeStopPhaseLogicSystem(contexts));
    }
}

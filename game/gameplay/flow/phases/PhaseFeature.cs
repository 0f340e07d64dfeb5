namespace Vantor.Korv;

/// <summary>The phase machine; the loop object appends the four phase sub-groups after these systems.</summary>
public class PhaseFeature : Feature
{
    public PhaseFeature(Contexts contexts, string name) : base(name)
    {
        Add(new PhaseStartSystem(contexts));
        Add(new PhaseStartedSystem(contexts));
        Add(new PhaseActivateSystem(contexts));
        Add(new PhaseFinishSystem(contexts));
    }
}

namespace Vantor.Korv;

/// <summary>The phases that switch between the boards of a multi-board level.</summary>
public partial class MultiBoardPhaseFeature : Feature
{
    public MultiBoardPhaseFeature(Contexts contexts, string name) : base(name)
    {
    }
}

namespace Vantor.Korv;

/// <summary>Level start, continues, win, loss and finish.</summary>
public partial class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts, string name) : base(name)
    {
    }
}

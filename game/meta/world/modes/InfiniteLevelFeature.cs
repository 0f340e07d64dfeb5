using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The level systems of the chained levels (event levels): level start, continues, the chain's win and
/// loss bookkeeping, and the finish.</summary>
public class InfiniteLevelFeature : Feature
{
    public InfiniteLevelFeature(Contexts contexts, string name) : base(name)
    {
        Add(new LevelInitializeSystem(contexts));
        Add(new ContinueLoseSystem(contexts));
        Add(new InfiniteLevelWinSystem(contexts));
        Add(new InfiniteLevelLoseSystem(contexts));
        Add(new LevelFinishSystem(contexts));
    }
}

/*
 * Appends five level systems to one pipeline group, all built on the same contexts, with the
 * finish system added last.
 */
namespace Vantor.Korv;

/// <summary>Level start, continues, win, loss and finish.</summary>
public partial class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts, string name) : base(name)
    {
        Add(new LevelInitializeSystem(contexts));
        Add(new ContinueLoseSystem(contexts));
        Add(new LevelWinSystem(contexts));
        Add(new LevelLoseSystem(contexts));
        Add(new LevelFinishSystem(contexts));
    }
}

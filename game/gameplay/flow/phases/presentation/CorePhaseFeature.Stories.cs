/*
 * Implements the partial addStorySystems hook, adding the story phase's systems to the feature.
 */
namespace Vantor.Korv;

public partial class CorePhaseFeature
{
    partial void addStorySystems(Contexts contexts)
    {
        Add(new ShowStoryPhaseLogicSystem(contexts));
        Add(new ShowStoryFinishedPhaseLogicSystem(contexts));
    }
}

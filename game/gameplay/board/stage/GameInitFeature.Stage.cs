/*
 * Fills in a partial hook that registers the stage's systems in order: initialise, create,
 * activate, then destroy.
 */
namespace Vantor.Korv;

public partial class GameInitFeature
{
    partial void addStageInitSystems(Contexts contexts)
    {
        Add(new StageInitializeSystem(contexts));
        Add(new StageCreateSystem(contexts));
        Add(new StageActivateSystem(contexts));
        Add(new StageDestroySystem(contexts));
    }
}

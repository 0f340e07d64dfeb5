/*
 * Adds creation before initialisation, because ConditionsInitializeSystem prepares the goals that
 * ConditionsCreateSystem makes.
 */
namespace Vantor.Korv;

public partial class GameInitFeature
{
    partial void addConditionInitSystems(Contexts contexts)
    {
        Add(new ConditionsCreateSystem(contexts));
        Add(new ConditionsInitializeSystem(contexts));
    }
}

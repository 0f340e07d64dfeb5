/*
 * Fills in the feature's boss hook with the system that gives boss tiles their views.
 */
namespace Vantor.Korv;

public partial class SetupPhaseFeature
{
    partial void addBossSetupSystem(Contexts contexts) => Add(new SetupBossPhaseLogicSystem(contexts));
}

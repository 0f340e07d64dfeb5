/*
 * Adds start, activate, logic and finish in that order, so a command raised by one can reach the
 * next within a pass.
 */
namespace Vantor.Korv;

/// <summary>The turn machine.</summary>
public class TurnFeature : Feature
{
    public TurnFeature(Contexts contexts, string name) : base(name)
    {
        Add(new TurnStartSystem(contexts));
        Add(new TurnActivateSystem(contexts));
        Add(new TurnLogicSystem(contexts));
        Add(new TurnFinishSystem(contexts));
    }
}

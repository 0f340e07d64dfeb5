/*
 * Adds the shooter's initialise system ahead of its refresh system.
 */
namespace Vantor.Korv;

public partial class GameInitFeature
{
    partial void addShooterInitSystems(Contexts contexts)
    {
        Add(new ShooterInitializeSystem(contexts));
        Add(new ShooterRefreshSystem(contexts));
    }
}

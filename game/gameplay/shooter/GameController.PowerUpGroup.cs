/*
 * Supplies the power-up service and builds the power-up feature.
 */
namespace Vantor.Korv;

/// <summary>The power-up service and group: activate, cancel, charge, the aim marks, then the attach.</summary>
public partial class GameController
{
    protected virtual IPowerUpService? createPowerUpService(Contexts contexts) => new EnginePowerUpService(contexts);

    protected virtual Feature getPowerUpFeature(Contexts contexts)
    {
        // Order matters: activation and cancelling come before collecting, the aim marks are
        // generated, then shown, then cleaned up, and attached power-ups are handled last.
        var feature = new Feature("PowerUpFeature");
        feature.Add(new ActivatePowerUpSystem(contexts));
        feature.Add(new CancelPowerUpSystem(contexts));
        feature.Add(new CollectPowerUpSystem(contexts));
        feature.Add(new GeneratePowerUpAimHelperSystem(contexts));
        feature.Add(new ShowPowerUpAimHelperSystem(contexts));
        feature.Add(new CleanUpPowerUpAimHelperSystem(contexts));
        feature.Add(new PowerUpAttachedSystem(contexts));
        return feature;
    }
}

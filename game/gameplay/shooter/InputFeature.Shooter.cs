/*
 * Adds the shooter's input listeners to the input feature: aim, then shoot, then tap.
 */
namespace Vantor.Korv;

public partial class InputFeature
{
    partial void addShooterInputListeners(Contexts contexts)
    {
        Add(new ShooterAimInputListenerSystem(contexts));
        Add(new ShooterShootInputListenerSystem(contexts));
        Add(new ShooterTapInputListenerSystem(contexts));
    }
}

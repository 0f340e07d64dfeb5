namespace Vantor.Korv;

/// <summary>Scene-side controller of the shooter.</summary>
public interface IShooterController
{
}

namespace Vantor.Korv;

/// <summary>Gameplay service over the shooter.</summary>
public interface IShooterService
{
}

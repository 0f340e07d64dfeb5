namespace Vantor.Korv;

/// <summary>Gameplay service over the level's power-ups.</summary>
public interface IPowerUpService
{
}

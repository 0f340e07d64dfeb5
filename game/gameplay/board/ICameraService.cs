namespace Vantor.Korv;

/// <summary>Gameplay service that moves and shakes the camera.</summary>
public interface ICameraService
{
}

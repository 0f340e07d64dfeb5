namespace Vantor.Korv;

/// <summary>Scene-side controller of the game camera.</summary>
public interface ICameraController
{
}

namespace Vantor.Korv;

/// <summary>Gameplay service that turns device input into input entities.</summary>
public interface IInputService
{
}

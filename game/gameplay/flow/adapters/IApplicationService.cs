namespace Vantor.Korv;

/// <summary>Gameplay service over the application (pause, focus, quit).</summary>
public interface IApplicationService
{
}

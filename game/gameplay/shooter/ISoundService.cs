namespace Vantor.Korv;

/// <summary>Gameplay service that maps gameplay events to sounds.</summary>
public interface ISoundService
{
}

namespace Vantor.Korv;

/// <summary>Gameplay service that finds matching groups of tiles.</summary>
public interface IMatchesFinderService
{
}

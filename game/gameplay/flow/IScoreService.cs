namespace Vantor.Korv;

/// <summary>Gameplay service that counts score and stars.</summary>
public interface IScoreService
{
}

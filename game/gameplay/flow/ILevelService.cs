namespace Vantor.Korv;

/// <summary>Gameplay service that loads and finishes the level.</summary>
public interface ILevelService
{
}

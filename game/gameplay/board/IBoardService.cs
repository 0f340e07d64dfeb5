namespace Vantor.Korv;

/// <summary>Gameplay service over the boards of a level.</summary>
public interface IBoardService
{
}

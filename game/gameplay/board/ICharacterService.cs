namespace Vantor.Korv;

/// <summary>Gameplay service over the character beside the board.</summary>
public interface ICharacterService
{
}

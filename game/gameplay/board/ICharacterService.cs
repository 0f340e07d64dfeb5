using System.Numerics;

namespace Vantor.Korv;

/// <summary>Gameplay service over the character beside the board.</summary>
public interface ICharacterService
{
    CharacterData? GetCharacterData(string? characterId);

    GameEntity? GetNewGameCharacterEntity(CharacterData? characterData, Vector3 position);
}

using System.Numerics;

namespace Vantor.Korv;

/// <summary>The character service of a level: hands on to the character manager.</summary>
public class EngineCharacterService : ICharacterService
{
    public EngineCharacterService(Contexts contexts) { _ = contexts; }

    public CharacterData? GetCharacterData(string? characterId) => CharacterManager.instance?.GetCharacterData(characterId);

    public GameEntity? GetNewGameCharacterEntity(CharacterData? characterData, Vector3 position) =>
        CharacterManager.instance?.GetNewGameCharacterEntity(characterData, position);
}

/*
 * Supplies the steps the base factory needs to build a character object: the record for an id, the
 * prefab at the record's resource path, and a copy of that prefab.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Makes the character's scene objects from the "Character" rows, and the character entity.</summary>
public class GameCharacterFactory : Factory<GameCharacter, CharacterData>
{
    protected override CharacterData? GetGameObjectData(string objectDataId) => DataManager.instance?.GetCharacterData(objectDataId);

    protected override GameCharacter? GetPrefab(CharacterData objectData)
    {
        if (objectData == null || string.IsNullOrEmpty(objectData.resourcePath))
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to get board prefab.");
            return null;
        }
        return Engine.Current.Resources.Load<GameCharacter>(objectData.resourcePath);
    }

    protected override GameCharacter? InstantiateGameObject(GameCharacter template, CharacterData objectData) =>
        template == null ? null : Instantiate(template);

    protected override void SetupGameObject(GameCharacter go, CharacterData data) { }

    /// <summary>
    /// Does not go through the prefab steps above: the entity only carries the resource path as its
    /// asset, and no scene object is instantiated here. A null record gives null.
    /// </summary>
    public GameEntity? CreateGameEntity(CharacterData? characterData, Vector3 position) =>
        characterData == null ? null : Contexts.sharedInstance.game.CreateCharacter(characterData, position);
}

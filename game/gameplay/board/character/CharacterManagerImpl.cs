/*
 * Gives the level one place to ask for character records, scene objects, entities and avatars.
 * LoadControllers finds or adds the factory and InitControllers prepares it, so loading has to
 * come first. Records come from DataManager, while objects and entities are made by the factory;
 * until the factory is set, those creation calls return null.
 */
using System.Numerics;
using Platform.Drawing;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Owns the character factory and answers the character questions of the level. Main thread only.</summary>
public class CharacterManagerImpl : Manager
{
    public GameCharacterFactory? gameCharacterFactory;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        // Keeps a factory that is already assigned, then looks among the children, inactive ones
        // included, and adds a new component only as a last resort.
        gameCharacterFactory ??= GameObject.GetComponentInChildren<GameCharacterFactory>(true) ?? GameObject.AddComponent<GameCharacterFactory>();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (gameCharacterFactory != null)
            gameCharacterFactory.Init(false);
        else
            Debug.LogError("[CharacterManagerImpl] Unable to find CharacterFactory");
    }

    /// <summary>
    /// An empty id gives null without asking DataManager, which lets GetCharacterAvatar pass its id
    /// on unchecked.
    /// </summary>
    public CharacterData? GetCharacterData(string? characterId) =>
        string.IsNullOrEmpty(characterId) ? null : DataManager.instance?.GetCharacterData(characterId);

    public GameCharacter? GetNewGameCharacter(string characterId) => gameCharacterFactory?.CreateGameObject(characterId);

    public GameCharacter? GetNewGameCharacter(CharacterData? characterData) => gameCharacterFactory?.CreateGameObject(characterData);

    public GameEntity? GetNewGameCharacterEntity(CharacterData? characterData, Vector3 position) =>
        gameCharacterFactory?.CreateGameEntity(characterData, position);

    /// <summary>The character's thumbnail, or null for an empty id or a record without a thumbnail path.</summary>
    public Sprite? GetCharacterAvatar(string? characterId)
    {
        var data = GetCharacterData(characterId);
        if (data == null || string.IsNullOrEmpty(data.thumbnailPath))
            return null;
        return SpriteProvider.instance?.GetThumbnail(DataManager.instance?.GetThumbnailData(data.thumbnailPath));
    }
}

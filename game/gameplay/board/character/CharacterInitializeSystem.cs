/*
 * Reacts to the character-initialize flag by reading the character id from the level's config,
 * fetching its record from the character service and having the service create the entity at a
 * fixed position. The new entity is then parented to the level entity. Failures are logged and
 * leave the level without a character.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Places the level's character beside the board, under the level's view (first command of a frame).</summary>
public sealed class CharacterInitializeSystem : ReactiveSystem<GameEntity>
{
    public static readonly Vector3 CharacterPosition = new(0f, -18f, 0f);
    private const string LOG_PREFIX = "[CharacterInitializeSystem] ";

    private readonly GameContext _game;

    public CharacterInitializeSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CharacterInitialize);

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var level = _game.hasLevel ? _game.levelEntity : null;
        string? characterId = level != null && level.hasLevelConfig ? level.levelConfig.chatacterId : null;
        if (string.IsNullOrEmpty(characterId))
            Debug.LogError(LOG_PREFIX + "Unable to initialize character: NULL Level entity or level data.");
        else
        {
            var service = _game.hasCharacterService ? _game.characterService.instance : null;
            var data = service?.GetCharacterData(characterId);
            // A missing service, record or entity all end up as null here, so the one check below
            // covers each of them.
            var character = service?.GetNewGameCharacterEntity(data, CharacterPosition);
            if (character != null)
                character.SetParentEntity(level);
            else
                Debug.LogError(LOG_PREFIX + "Unable to initialize character: NULL entity.");
        }
        // Cleared after success and failure alike, so a failed attempt is not repeated until the
        // flag is raised again.
        entities[0].isCharacterInitialize = false;
    }
}

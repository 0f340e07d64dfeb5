using System.Numerics;

namespace Vantor.Korv;

/// <summary>The character entity and the commands of the character's and the enemy's moments.</summary>
public static class CharacterGameContextExtension
{
    /// <summary>A new entity showing the character's resource at the position, with an animator slot.</summary>
    public static GameEntity CreateCharacter(this GameContext context, CharacterData characterData, Vector3 position)
    {
        var entity = context.CreateEntity();
        entity.AddAsset(characterData.resourcePath ?? "");
        entity.AddPosition(position);
        entity.AddAnimator(null!);
        return entity;
    }

    public static GameEntity CreateEnemyWinCommand(this GameContext context) => Command(context, e => e.isEnemyWin = true);

    public static GameEntity CreateEnemyLoseCommand(this GameContext context) => Command(context, e => e.isEnemyLose = true);

    public static GameEntity CreateCharacterShowCommand(this GameContext context) => Command(context, e => e.isCharacterShow = true);

    private static GameEntity Command(GameContext context, Action<GameEntity> flag)
    {
        var command = context.CreateEntity();
        flag(command);
        command.isCommand = true;
        return command;
    }
}

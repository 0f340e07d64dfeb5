/*
 * Turns level flow steps into entities on the game context, one new entity per call. The public
 * methods differ only in the flag they hand to the shared helper, so a new command needs just its
 * own flag setter.
 */
namespace Vantor.Korv;

/// <summary>The level's one-shot commands on the Game context: a flag plus <c>Command</c>.</summary>
public static class LevelContextExtension
{
    public static GameEntity CreateLevelInitializeCommand(this GameContext context) => Command(context, e => e.isLevelInitialize = true);

    public static GameEntity CreateLevelWinCommand(this GameContext context) => Command(context, e => e.isLevelWin = true);

    public static GameEntity CreateLevelLoseCommand(this GameContext context) => Command(context, e => e.isLevelLose = true);

    public static GameEntity CreateLevelFinishCommand(this GameContext context) => Command(context, e => e.isLevelFinish = true);

    public static GameEntity CreateContinueLoseCommand(this GameContext context) => Command(context, e => e.isContinueLose = true);

    private static GameEntity Command(GameContext context, Action<GameEntity> flag)
    {
        // The kind flag is set before isCommand, so anything that reacts to isCommand already
        // finds the kind in place.
        var entity = context.CreateEntity();
        flag(entity);
        entity.isCommand = true;
        return entity;
    }
}

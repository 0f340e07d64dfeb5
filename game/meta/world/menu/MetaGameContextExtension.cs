/*
 * Builds each command as a fresh entity with a single component or flag: the mode start, with its
 * id, goes into the GameState context and the two phase finishes into the MetaGame context, so a
 * listener must watch the matching context.
 */
namespace Vantor.Taliq;

/// <summary>The command entities of the menu's game mode and phases.</summary>
public static class MetaGameContextExtension
{
    public static GameStateEntity CreateMetaGameModeStartCommand(GameStateContext gameStateContext, string gameModeId)
    {
        var entity = gameStateContext.CreateEntity();
        entity.AddMetaGameModeStart(gameModeId);
        return entity;
    }

    public static MetaGameEntity CreateAddStarsPhaseFinishCommand(MetaGameContext metaGameContext)
    {
        var entity = metaGameContext.CreateEntity();
        entity.isAddStarsPhaseFinish = true;
        return entity;
    }

    public static MetaGameEntity CreateChangeLevelPhaseFinishCommand(MetaGameContext metaGameContext)
    {
        var entity = metaGameContext.CreateEntity();
        entity.isChangeLevelPhaseFinish = true;
        return entity;
    }
}

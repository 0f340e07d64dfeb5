namespace Vantor.Korv;

/// <summary>Board commands: each is a new entity with its payload and the <c>Command</c> flag.</summary>
public static class BoardGameContextExtension
{
    public static GameEntity CreateBoardMoveCommand(this GameContext context, GameEntity? board, bool isTraveling)
    {
        var command = context.CreateEntity();
        command.AddBoardMove(board!, isTraveling);
        command.isCommand = true;
        return command;
    }

    /// <summary>The landed shot starts its match.</summary>
    public static GameEntity CreateMoveCommand(this GameContext context, GameEntity? source)
    {
        var command = context.CreateEntity();
        command.AddMove(source!);
        command.isCommand = true;
        return command;
    }

    public static GameEntity CreatePartyTimeCommand(this GameContext context)
    {
        var command = context.CreateEntity();
        command.isPartyTime = true;
        command.isCommand = true;
        return command;
    }

    public static GameEntity CreateYouDidItCommand(this GameContext context)
    {
        var command = context.CreateEntity();
        command.isYouDidIt = true;
        command.isCommand = true;
        return command;
    }

    /// <summary>The level's tuning record (the GameState context's game configuration), or null.</summary>
    public static GameConfigData? GetGameConfig(this GameStateContext context)
    {
        foreach (var entity in context.GetGroup(GameStateMatcher.GameConfig))
            if (entity.gameConfig.data != null)
                return entity.gameConfig.data;
        return null;
    }
}

/*
 * Builds the command entities that the reactive cell systems collect. Every method creates an
 * entity, adds the payload component that its system triggers on, marks it as a command and
 * returns it. The cell itself is untouched until that system next executes, so callers must not
 * expect the change straight after the call.
 */
using System.Numerics;

namespace Vantor.Korv;

/// <summary>Cell commands: each is a new entity with its payload and the <c>Command</c> flag.</summary>
public static class CellGameContextExtension
{
    public static GameEntity CreateCellCreateCommand(this GameContext context, CellData? cellData, CellConfigData? cellConfigData,
        Vector2 boardPosition, GameEntity? boardEntity)
    {
        var command = context.CreateEntity();
        command.AddCellCreate(cellData!, cellConfigData!, boardPosition, boardEntity!);
        command.isCommand = true;
        return command;
    }

    public static GameEntity CreateCellFillCommand(this GameContext context, GameEntity? cellEntity)
    {
        var command = context.CreateEntity();
        // A null cell is stored as it is, since the mark only quiets the null check;
        // CellFillSystem tests for it and consumes the command without filling.
        command.AddCellFill(cellEntity!);
        command.isCommand = true;
        return command;
    }

    public static GameEntity CreateCellAddTileCommand(this GameContext context, GameEntity? cellEntity, GameEntity? tileEntity)
    {
        var command = context.CreateEntity();
        command.AddCellAddTile(cellEntity!, tileEntity!);
        command.isCommand = true;
        return command;
    }

    public static GameEntity CreateCellRemoveTileCommand(this GameContext context, GameEntity? cellEntity)
    {
        var command = context.CreateEntity();
        command.AddCellRemoveTile(cellEntity!);
        command.isCommand = true;
        return command;
    }

    public static GameEntity CreateCellDestroyCommand(this GameContext context, GameEntity? cellEntity)
    {
        var command = context.CreateEntity();
        command.AddCellDestroy(cellEntity!);
        command.isCommand = true;
        return command;
    }
}

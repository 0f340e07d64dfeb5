namespace Vantor.Korv;

/// <summary>How a check leaves the running turn: the turn's finish first, then the change to the target turn.</summary>
public static class TurnChange
{
    /// <summary>
    /// Finishes the running turn and, when <paramref name="targetTurnId"/> is not empty, asks for that turn; an
    /// empty target is logged as an error, "[" + the system's class name + <paramref name="missing"/>, and only the
    /// finish stays.
    /// </summary>
    public static void Leave(GameStateContext context, object system, string? targetTurnId, string missing)
    {
        if (context.turnEntity is { } turn)
            context.CreateTurnFinishCommand(turn);
        if (string.IsNullOrEmpty(targetTurnId))
        {
            Debug.LogError("[" + system.GetType().Name + missing);
            return;
        }
        context.CreateGameModeChangeTurnCommand(targetTurnId);
    }

    /// <summary>
    /// The level has a board after the active one: at least two board ids, and the id after the active
    /// board's (first equal entry) is neither null nor empty.
    /// </summary>
    public static bool HasNextBoard(GameContext context)
    {
        if (!context.hasLevel || context.level.boardIds is not { Count: >= 2 } ids)
            return false;
        var active = context.level.activeBoardEntity;
        string? activeId = active is { hasBoard: true } ? active.board.boardId : null;
        int index = activeId is null ? -1 : ids.IndexOf(activeId);
        return index + 1 < ids.Count && !string.IsNullOrEmpty(ids[index + 1]);
    }
}

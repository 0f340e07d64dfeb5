namespace Vantor.Korv;

/// <summary>How the turn machine walks a turn's phase list (positions by first occurrence).</summary>
internal static class TurnPhases
{
    /// <summary>The turn has a phase list and its current phase is not the last one (or none started yet).</summary>
    public static bool Remain(GameStateEntity turnEntity)
    {
        if (!turnEntity.hasTurn || turnEntity.turn.phases is not { Count: > 0 } phases)
            return false;
        string current = turnEntity.turn.currentPhase;
        if (string.IsNullOrEmpty(current))
            return true;
        int index = phases.IndexOf(current);
        return index >= 0 && index != phases.Count - 1;
    }

    public static void StartNext(GameStateContext context, GameStateEntity turnEntity)
    {
        var turn = turnEntity.turn;
        int index = string.IsNullOrEmpty(turn.currentPhase) ? 0 : turn.phases.IndexOf(turn.currentPhase) + 1;
        string id = turn.phases[index];
        turn.currentPhase = id;
        context.phaseServiceEntity?.phaseService.instance?.StartPhase(context, id);
    }

    public static void End(GameStateContext context, GameStateEntity turnEntity)
    {
        context.CreateTurnFinishCommand(turnEntity);
        context.CreateGameModeNextTurnCommand();
    }
}

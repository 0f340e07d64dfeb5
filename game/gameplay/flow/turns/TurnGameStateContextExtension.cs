namespace Vantor.Korv;

/// <summary>The commands of the turn machine on the GameState context; each makes one new entity.</summary>
public static class TurnGameStateContextExtension
{
    public static GameStateEntity CreateTurn(this GameStateContext context, string id, int count, bool loop, List<string> phases)
    {
        var entity = context.CreateEntity();
        entity.AddTurn(id, count, loop, phases, "");
        return entity;
    }

    public static GameStateEntity CreateTurnStartCommand(this GameStateContext context, string turnId, int count)
    {
        var entity = context.CreateEntity();
        entity.AddTurnStart(turnId, count);
        return entity;
    }

    public static GameStateEntity CreateTurnActivateCommand(this GameStateContext context, GameStateEntity turnEntity)
    {
        var entity = context.CreateEntity();
        entity.AddTurnActivate(turnEntity);
        return entity;
    }

    /// <summary>Ends the turn with the entity's current id and count; check phases end a turn early with it.</summary>
    public static GameStateEntity CreateTurnFinishCommand(this GameStateContext context, GameStateEntity turnEntity)
    {
        var entity = context.CreateEntity();
        entity.AddTurnFinish(turnEntity.turn.id, turnEntity.turn.count);
        return entity;
    }
}

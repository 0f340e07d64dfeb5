namespace Vantor.Korv;

/// <summary>The commands of the phase machine on the GameState context; each makes one new entity.</summary>
public static class PhaseGameStateContextExtension
{
    public static GameStateEntity CreatePhase(this GameStateContext context, string id, float startDelay, string turnId)
    {
        var entity = context.CreateEntity();
        entity.AddPhase(id, startDelay, turnId);
        return entity;
    }

    public static GameStateEntity CreatePhaseStartCommand(this GameStateContext context, string phaseId)
    {
        var entity = context.CreateEntity();
        entity.AddPhaseStart(phaseId);
        return entity;
    }

    public static GameStateEntity CreatePhaseActivateCommand(this GameStateContext context, GameStateEntity phaseEntity)
    {
        var entity = context.CreateEntity();
        entity.AddPhaseActivate(phaseEntity);
        return entity;
    }

    /// <summary>How every phase logic system, and the interface, ends a phase.</summary>
    public static GameStateEntity CreatePhaseFinishCommand(this GameStateContext context, GameStateEntity phaseEntity)
    {
        var entity = context.CreateEntity();
        entity.AddPhaseFinish(phaseEntity);
        return entity;
    }
}

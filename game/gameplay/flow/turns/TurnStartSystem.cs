namespace Vantor.Korv;

/// <summary>Makes the requested turn the running one and activates it. A turn id without a row ends the level.</summary>
public sealed class TurnStartSystem : GameStateCommandSystem
{
    public TurnStartSystem(Contexts contexts) : base(contexts, GameStateMatcher.TurnStart)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        var start = command.turnStart;
        var data = _context.turnServiceEntity?.turnService.instance?.GetTurnData(start.id);
        if (data is null)
        {
            LevelAbort.EndLevel(GetType().Name, "There is no turn \"" + start.id + "\" in the logic data.");
            return;
        }
        var phases = data.phasesIds?.Select(p => p ?? "").ToList() ?? new();
        _context.ReplaceTurn(data.id ?? start.id, start.count, data.loop, phases, "");
        var turnEntity = _context.turnEntity!;
        turnEntity.isActivated = false;
        turnEntity.isFinished = false;
        _context.CreateTurnActivateCommand(turnEntity);
    }
}

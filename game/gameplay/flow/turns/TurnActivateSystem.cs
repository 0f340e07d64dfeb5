namespace Vantor.Korv;

/// <summary>Starts the turn's next phase, or ends the turn when none remains.</summary>
public sealed class TurnActivateSystem : GameStateCommandSystem
{
    public TurnActivateSystem(Contexts contexts) : base(contexts, GameStateMatcher.TurnActivate)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        var turnEntity = command.turnActivate.turnEntity;
        if (turnEntity is null || !turnEntity.hasTurn)
            return;
        if (TurnPhases.Remain(turnEntity))
            TurnPhases.StartNext(_context, turnEntity);
        else
            TurnPhases.End(_context, turnEntity);
    }
}

using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Adds an update's change to an active win condition; at 0 or below the condition is to complete.</summary>
public sealed class WinConditionUpdateSystem : ConditionCommandSystem
{
    public WinConditionUpdateSystem(Contexts contexts) : base(contexts, GameMatcher.WinConditionUpdate)
    {
    }

    protected override void Handle(GameEntity command)
    {
        var condition = command.winConditionUpdate.winConditionEntity;
        if (condition is not { isActive: true, hasAmount: true })
            return;
        // In place: the HUD follows the update commands, not the amount.
        condition.amount.value += command.winConditionUpdate.amount;
        if (condition.amount.value <= 0)
            PhaseFlow.CreateCommand(_game, e => e.AddWinConditionComplete(condition));
    }
}

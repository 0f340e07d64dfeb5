/*
 * The command carries the new total, not a change to it, and completion is left to
 * LoseConditionCompleteSystem through a further command.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Sets a lose condition's amount; below 1 the condition is to complete.</summary>
public sealed class LoseConditionUpdateSystem : ConditionCommandSystem
{
    public LoseConditionUpdateSystem(Contexts contexts) : base(contexts, GameMatcher.LoseConditionUpdate)
    {
    }

    protected override void Handle(GameEntity command)
    {
        var condition = command.loseConditionUpdate.loseConditionEntity;
        if (condition is not { isEnabled: true })
            return;
        int amount = command.loseConditionUpdate.amount;
        condition.ReplaceAmount(amount);
        // An amount of 1 keeps the condition open; 0 or -2 is stored as it is and asks for
        // completion.
        if (amount < 1)
            PhaseFlow.CreateCommand(_game, e => e.AddLoseConditionComplete(condition));
    }
}

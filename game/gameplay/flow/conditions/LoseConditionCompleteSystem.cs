/*
 * The Completed mark set here is what ConditionCompletedEffectSystem collects, and the new command
 * is handled by LoseConditionFinishSystem.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Completes a lose condition and asks for its finish.</summary>
public sealed class LoseConditionCompleteSystem : ConditionCommandSystem
{
    public LoseConditionCompleteSystem(Contexts contexts) : base(contexts, GameMatcher.LoseConditionComplete)
    {
    }

    protected override void Handle(GameEntity command)
    {
        var condition = command.loseConditionComplete.loseConditionEntity;
        // A null or disabled condition gets neither the mark nor the finish command.
        if (condition is not { isEnabled: true })
            return;
        condition.isCompleted = true;
        PhaseFlow.CreateCommand(_game, e => e.AddLoseConditionFinish(condition));
    }
}

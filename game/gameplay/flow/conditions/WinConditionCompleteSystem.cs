/*
 * The Completed mark triggers the completed effect, while the finish goes out as a separate
 * command.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Completes an active win condition and asks for its finish.</summary>
public sealed class WinConditionCompleteSystem : ConditionCommandSystem
{
    public WinConditionCompleteSystem(Contexts contexts) : base(contexts, GameMatcher.WinConditionComplete)
    {
    }

    protected override void Handle(GameEntity command)
    {
        var condition = command.winConditionComplete.winConditionEntity;
        // A null or inactive goal is skipped and the command is still consumed, so activating the
        // goal later does not complete it.
        if (condition is not { isActive: true })
            return;
        condition.isCompleted = true;
        PhaseFlow.CreateCommand(_game, e => e.AddWinConditionFinish(condition));
    }
}

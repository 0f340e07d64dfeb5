/*
 * Sets isFinished on the win condition a finish command points at, and leaves a null or no longer
 * enabled one alone.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Marks a win condition finished.</summary>
public sealed class WinConditionFinishSystem : ConditionCommandSystem
{
    public WinConditionFinishSystem(Contexts contexts) : base(contexts, GameMatcher.WinConditionFinish)
    {
    }

    protected override void Handle(GameEntity command)
    {
        if (command.winConditionFinish.winConditionEntity is { isEnabled: true } condition)
            condition.isFinished = true;
    }
}

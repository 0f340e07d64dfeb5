/*
 * Ends the chain in which LoseConditionUpdateSystem asks for completion and
 * LoseConditionCompleteSystem asks for the finish; a null or disabled condition is left alone.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Marks a lose condition finished.</summary>
public sealed class LoseConditionFinishSystem : ConditionCommandSystem
{
    public LoseConditionFinishSystem(Contexts contexts) : base(contexts, GameMatcher.LoseConditionFinish)
    {
    }

    protected override void Handle(GameEntity command)
    {
        if (command.loseConditionFinish.loseConditionEntity is { isEnabled: true } condition)
            condition.isFinished = true;
    }
}

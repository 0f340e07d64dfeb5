/*
 * Only the active flag is cleared; the goal keeps its amount and other components, and
 * WinConditionCompleteSystem ignores it until it is active again.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Stops a win condition counting (its board left play).</summary>
public sealed class WinConditionDeactivateSystem : ConditionCommandSystem
{
    public WinConditionDeactivateSystem(Contexts contexts) : base(contexts, GameMatcher.WinConditionDeactivate)
    {
    }

    protected override void Handle(GameEntity command)
    {
        if (command.winConditionDeactivate.winConditionEntity is { } condition)
            condition.isActive = false;
    }
}

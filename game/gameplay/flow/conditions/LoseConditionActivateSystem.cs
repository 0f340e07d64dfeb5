/*
 * Handle sets the active flag on the entity the command carries; a command without one changes
 * nothing, yet the base class still consumes it.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Makes a lose condition active.</summary>
public sealed class LoseConditionActivateSystem : ConditionCommandSystem
{
    public LoseConditionActivateSystem(Contexts contexts) : base(contexts, GameMatcher.LoseConditionActivate)
    {
    }

    protected override void Handle(GameEntity command)
    {
        if (command.loseConditionActivate.loseConditionEntity is { } condition)
            condition.isActive = true;
    }
}

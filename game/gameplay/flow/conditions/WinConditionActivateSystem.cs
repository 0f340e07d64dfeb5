using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Makes a win condition count (its board came into play).</summary>
public sealed class WinConditionActivateSystem : ConditionCommandSystem
{
    public WinConditionActivateSystem(Contexts contexts) : base(contexts, GameMatcher.WinConditionActivate)
    {
    }

    protected override void Handle(GameEntity command)
    {
        if (command.winConditionActivate.winConditionEntity is { } condition)
            condition.isActive = true;
    }
}

using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A trigger goal counts each gameplay trigger of its name.</summary>
public sealed class ListenTriggerWinConditionUpdateSystem : CountingWinConditionSystem
{
    public ListenTriggerWinConditionUpdateSystem(Contexts contexts) : base(contexts, GameMatcher.GameplayTrigger.Added(), GameMatcher.ListenTriggerWinCondition)
    {
    }

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isDestroyed && !entity.isConsumed;

    protected override bool Accepts(GameEntity condition, GameEntity evt) =>
        condition.hasListenTriggerWinCondition && condition.listenTriggerWinCondition.triggerName is { Length: > 0 } name
            && evt.gameplayTrigger.name == name;

    protected override bool Place(GameEntity evt, out Vector3 position, out IViewController? view)
    {
        // A trigger has no place of its own mostly: the active board's then.
        position = ConditionFactory.EffectPosition(_game, evt);
        view = ViewOf(evt);
        return true;
    }
}

/*
 * On each tick, writes entity scale to the view instance, changed or not, so a scale set directly
 * on the view is overwritten.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Mirrors every entity's <c>Scale</c> to its view, once per frame.</summary>
public sealed class ScaleUpdateSystem : TickReactiveSystem
{
    private readonly IGroup<GameEntity> _group;

    public ScaleUpdateSystem(Contexts contexts) : base(contexts)
    {
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Scale, GameMatcher.View));
    }

    protected override void OnTick(float deltaTime)
    {
        if (_group.count == 0)
            return;
        // View in the matcher does not ensure an instance, which may still be null.
        foreach (var entity in _group.GetEntities())
            if (entity.hasView && entity.view.instance is { } view && entity.hasScale)
                view.Scale = entity.scale.value;
    }
}

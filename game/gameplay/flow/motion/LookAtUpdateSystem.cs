/*
 * On each tick, passes the LookAt value of entities to their view instances; the entities
 * themselves are left unchanged.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Turns every view with a <c>LookAt</c> point towards it, once per frame.</summary>
public sealed class LookAtUpdateSystem : TickReactiveSystem
{
    private readonly IGroup<GameEntity> _group;

    public LookAtUpdateSystem(Contexts contexts) : base(contexts)
    {
        _group = contexts.game.GetGroup(GameMatcher.LookAt);
    }

    protected override void OnTick(float deltaTime)
    {
        if (_group.count == 0)
            return;
        // The group matches on LookAt alone, so an entity may arrive without a view and is
        // skipped.
        foreach (var entity in _group.GetEntities())
            if (entity.hasView && entity.view.instance is { } view && entity.hasLookAt)
                view.LookAtView(entity.lookAt.value);
    }
}

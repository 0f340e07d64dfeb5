/*
 * Copies positions from views into entities, the opposite direction to UpdatePositionSystem: on
 * each tick it handles the entities flagged Sync and then clears the flag.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Reads the position of a view that physics or an animation moved back into its entity once (<c>Sync</c>).</summary>
public sealed class EntityPositionUpdateSystem : TickReactiveSystem
{
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    public EntityPositionUpdateSystem(Contexts contexts) : base(contexts)
    {
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Sync, GameMatcher.View, GameMatcher.Position)
            .NoneOf(GameMatcher.Consumed, GameMatcher.Destroyed));
    }

    protected override void OnTick(float deltaTime)
    {
        if (_group.count == 0)
            return;
        foreach (var entity in _group.GetEntities(_buffer))
        {
            if (!entity.hasView || entity.view.instance is not { } view || entity.isConsumed || entity.isDestroyed || !entity.hasPosition)
                continue;
            entity.position.value = view.Position;
            // Clearing the flag takes the entity out of _group, so one request gives one copy; an
            // entity skipped for lack of a view instance keeps Sync and is tried again while it
            // still matches.
            entity.isSync = false;
        }
        _buffer.Clear();
    }
}

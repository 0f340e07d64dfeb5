using Platform.Ecs;

/// <summary>Takes the ActionApplied flag off every Game entity in the cleanup phase.</summary>
public sealed class RemoveActionAppliedGameSystem : ICleanupSystem
{
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer;

    public RemoveActionAppliedGameSystem(Contexts contexts)
    {
        _buffer = new List<GameEntity>();
        _group = contexts.game.GetGroup(GameMatcher.ActionApplied);
    }

    public void Cleanup()
    {
        // Walk a copy: clearing the flag takes the entity out of the group.
        foreach (var entity in _group.GetEntities(_buffer))
            entity.wasActionApplied = false;
    }
}

namespace Platform.Ecs;

/// <summary>Told of an entity's next change (<see cref="Entity.WatchNextChange"/>).</summary>
public interface IEntityChangeWatcher
{
    void EntityChanged(Entity entity);
}

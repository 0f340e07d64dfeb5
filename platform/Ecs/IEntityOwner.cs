namespace Platform.Ecs;

/// <summary>What an entity tells its context. Called synchronously, inside the change, on the main thread.</summary>
internal interface IEntityOwner
{
    void ComponentAddedOrRemoved(Entity entity, int index, IComponent component, bool added);

    void ComponentReplaced(Entity entity, int index, IComponent previous, IComponent replacement);

    void DestroyEntity(Entity entity);

    void EntityReleased(Entity entity);
}

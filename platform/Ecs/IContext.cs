namespace Platform.Ecs;

public delegate void ContextEntityChanged(IContext context, Entity entity);

public delegate void ContextGroupChanged(IContext context, object group);

/// <summary>What every context offers without knowing its entity class.</summary>
public interface IContext
{
    event ContextEntityChanged? OnEntityCreated;

    event ContextEntityChanged? OnEntityWillBeDestroyed;

    event ContextEntityChanged? OnEntityDestroyed;

    event ContextGroupChanged? OnGroupCreated;

    int totalComponents { get; }

    Stack<IComponent>[] componentPools { get; }

    ContextInfo contextInfo { get; }

    int count { get; }

    /// <summary>Destroyed entities that someone still holds.</summary>
    int retainedEntitiesCount { get; }

    void DestroyAllEntities();

    void AddEntityIndex(IEntityIndex entityIndex);

    IEntityIndex GetEntityIndex(string name);

    void ResetCreationIndex();

    void ClearComponentPool(int index);

    void ClearComponentPools();

    void RemoveAllEventHandlers();

    void Reset();
}

/// <summary>A context of one entity class.</summary>
public interface IContext<TEntity> : IContext where TEntity : Entity
{
    TEntity CreateEntity();

    bool HasEntity(TEntity entity);

    TEntity[] GetEntities();

    IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher);
}

/// <summary>A root that holds a game's contexts.</summary>
public interface IContexts
{
    IContext[] allContexts { get; }
}

namespace Platform.Ecs;

/// <summary>
/// Gathers the entities that one or more groups report (added, removed or both), each entity once, until
/// <see cref="ClearCollectedEntities"/>. Gathered entities are retained by the collector.
/// </summary>
public interface ICollector<TEntity> where TEntity : Entity
{
    int count { get; }

    /// <summary>The gathered entities in the order they were first gathered; do not keep it across changes.</summary>
    IReadOnlyCollection<TEntity> collectedEntities { get; }

    void Activate();

    /// <summary>Stops gathering and lets go of everything gathered.</summary>
    void Deactivate();

    void ClearCollectedEntities();
}

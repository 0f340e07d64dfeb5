namespace Platform.Ecs;

/// <summary>
/// Entities as the sets of contexts, groups and collectors compare them: by reference, hashed by their
/// creation index, which is what <see cref="Entity"/> itself answers, read without a virtual call. A set walks
/// its entities in the same order with it as without.
/// </summary>
internal sealed class EntityComparer<TEntity> : IEqualityComparer<TEntity> where TEntity : Entity
{
    public static readonly EntityComparer<TEntity> Instance = new();

    private EntityComparer()
    {
    }

    public bool Equals(TEntity? x, TEntity? y) => ReferenceEquals(x, y);

    public int GetHashCode(TEntity entity) => entity.creationIndex;
}

/*
 * Registers entity indices under their own names, compared ordinally by character code, for later
 * lookup.
 */
namespace Platform.Ecs;

public partial class Context<TEntity>
{
    private readonly Dictionary<string, IEntityIndex> _entityIndices = new(StringComparer.Ordinal);

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        // TryAdd leaves the index already registered in place when the name is taken, then the
        // call throws.
        if (!_entityIndices.TryAdd(entityIndex.name, entityIndex))
            throw new ContextEntityIndexDoesAlreadyExistException(_contextInfo.name, entityIndex.name);
    }

    public IEntityIndex GetEntityIndex(string name) =>
        _entityIndices.TryGetValue(name, out var index)
            ? index
            : throw new ContextEntityIndexDoesNotExistException(_contextInfo.name, name);
}

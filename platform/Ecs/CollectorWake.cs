namespace Platform.Ecs;

/// <summary>
/// Where a collector tells a list of systems (<see cref="Systems"/>) that it went from empty to holding something
/// and back, for the system in one of the list's places (see <see cref="IWaitsForCollectors"/>).
/// </summary>
public readonly struct CollectorWake
{
    private readonly Systems _list;
    private readonly int _slot;

    internal CollectorWake(Systems list, int slot)
    {
        _list = list;
        _slot = slot;
    }

    /// <summary>Makes the system's place wait on <paramref name="collector"/>; false when it is not the
    /// platform's own collector or already tells another place.</summary>
    public bool On<TEntity>(ICollector<TEntity> collector) where TEntity : Entity =>
        collector is Collector<TEntity> own && own.Tell(this);

    internal void Filled() => _list.CollectorFilled(_slot);

    internal void Emptied() => _list.CollectorEmptied(_slot);
}

namespace Platform.Ecs;

/// <summary>
/// A system that runs on the entities its collector gathered since its last pass.
/// <para>
/// Construction takes the collector from <see cref="GetTrigger"/> once (derived fields are not yet set then).
/// A pass (<see cref="Execute()"/>): every gathered entity is judged by <see cref="Filter"/> as it is at the
/// pass; those that pass are retained for the pass, the collector is emptied, and
/// <see cref="Execute(List{TEntity})"/> runs once when at least one passed. Each gathered entity appears once
/// per pass. Whatever happens, the pass's entities are released and its list emptied, also when
/// <c>Filter</c> or <c>Execute</c> throws (the failure still reaches the caller), so one failing pass never
/// poisons the next one.
/// </para>
/// <para><see cref="Deactivate"/> stops gathering and drops what was gathered; <see cref="Activate"/> resumes.</para>
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem, IWaitsForCollectors where TEntity : Entity
{
    private readonly ICollector<TEntity> _collector;
    // The collector when it is the platform's own: most passes only ask it for its count, and a call through
    // the interface from this shared code costs a lookup every time.
    private readonly Collector<TEntity>? _own;
    private readonly List<TEntity> _candidates = new();
    private readonly List<TEntity> _buffer = new();
    private string? _toStringCache;

    protected ReactiveSystem(IContext<TEntity> context)
    {
        _collector = GetTrigger(context);
        _own = _collector as Collector<TEntity>;
    }

    protected ReactiveSystem(ICollector<TEntity> collector)
    {
        _collector = collector;
        _own = collector as Collector<TEntity>;
    }

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.ClearCollectedEntities();

    bool IWaitsForCollectors.WaitOn(CollectorWake wake) => wake.On(_collector);

    public void Execute()
    {
        if ((_own?.count ?? _collector.count) == 0)
            return;
        bool collectorEmptied = false;
        try
        {
            // Filter walks a copy: a filter that touches entities must not break the walk.
            if (_own is not null)
                _own.CopyTo(_candidates);
            else
                _candidates.AddRange(_collector.collectedEntities);
            foreach (var entity in _candidates)
            {
                if (Filter(entity))
                {
                    entity.Retain(this);
                    _buffer.Add(entity);
                }
            }
            _candidates.Clear();
            _collector.ClearCollectedEntities();
            collectorEmptied = true;
            if (_buffer.Count != 0)
                Execute(_buffer);
        }
        finally
        {
            _candidates.Clear();
            // What the pass itself changed has been gathered since, and belongs to the next pass.
            if (!collectorEmptied)
                _collector.ClearCollectedEntities();
            foreach (var entity in _buffer)
                entity.Release(this);
            _buffer.Clear();
        }
    }

    public override string ToString() => _toStringCache ??= GetType().Name + "(" + _collector + ")";
}

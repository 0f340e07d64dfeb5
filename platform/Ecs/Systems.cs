namespace Platform.Ecs;

/// <summary>
/// An ordered list of systems that is itself a system. <see cref="Add"/> files a system under every phase it
/// implements (initialise, execute, cleanup, tear down); each phase runs its systems in the order they were
/// added. A failure raised by a system ends that phase's pass at once and reaches the caller.
/// <see cref="ActivateReactiveSystems"/>, <see cref="DeactivateReactiveSystems"/> and
/// <see cref="ClearReactiveSystems"/> reach every reactive system, also inside nested lists, in order.
/// The execute and cleanup phases, which run every frame, call each system through a delegate made when it is
/// added: one call site reaching many system types through their interface would look the target up again on
/// almost every call. A system that waits for its collectors (<see cref="IWaitsForCollectors"/>, every
/// <see cref="ReactiveSystem{TEntity}"/>) is not called while they are all empty: most of a frame's reactive
/// systems have nothing to do, and calling each one only to find that out touches hundreds of objects a frame.
/// </summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = new();
    private readonly List<IExecuteSystem> _executeSystems = new();
    private readonly List<ICleanupSystem> _cleanupSystems = new();
    private readonly List<ITearDownSystem> _tearDownSystems = new();
    private Action[] _executeCalls = [];
    private Action[] _cleanupCalls = [];
    // For each execute call: whether it waits for its collectors, and how many of them hold something now.
    private bool[] _waits = [];
    private int[] _filled = [];

    public IReadOnlyList<IInitializeSystem> initializeSystems => _initializeSystems;

    public IReadOnlyList<IExecuteSystem> executeSystems => _executeSystems;

    public IReadOnlyList<ICleanupSystem> cleanupSystems => _cleanupSystems;

    public IReadOnlyList<ITearDownSystem> tearDownSystems => _tearDownSystems;

    public virtual Systems Add(ISystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (system is IInitializeSystem initialize)
            _initializeSystems.Add(initialize);
        if (system is IExecuteSystem execute)
        {
            _executeSystems.Add(execute);
            int slot = _executeCalls.Length;
            _executeCalls = [.. _executeCalls, execute.Execute];
            _filled = [.. _filled, 0];
            _waits = [.. _waits, false];
            _waits[slot] = execute is IWaitsForCollectors waiting && waiting.WaitOn(new CollectorWake(this, slot));
        }
        if (system is ICleanupSystem cleanup)
        {
            _cleanupSystems.Add(cleanup);
            _cleanupCalls = [.. _cleanupCalls, cleanup.Cleanup];
        }
        if (system is ITearDownSystem tearDown)
            _tearDownSystems.Add(tearDown);
        return this;
    }

    public virtual void Initialize()
    {
        foreach (var system in _initializeSystems)
            system.Initialize();
    }

    public virtual void Execute()
    {
        var calls = _executeCalls;
        for (int i = 0; i < calls.Length; i++)
        {
            // Read as the pass reaches the system: a system before it may have just given it work.
            if (_waits[i] && _filled[i] == 0)
                continue;
            calls[i]();
        }
    }

    internal void CollectorFilled(int slot) => _filled[slot]++;

    internal void CollectorEmptied(int slot) => _filled[slot]--;

    public virtual void Cleanup()
    {
        foreach (var call in _cleanupCalls)
            call();
    }

    public virtual void TearDown()
    {
        foreach (var system in _tearDownSystems)
            system.TearDown();
    }

    public void ActivateReactiveSystems()
    {
        foreach (var system in _executeSystems)
        {
            if (system is IReactiveSystem reactive)
                reactive.Activate();
            if (system is Systems nested)
                nested.ActivateReactiveSystems();
        }
    }

    public void DeactivateReactiveSystems()
    {
        foreach (var system in _executeSystems)
        {
            if (system is IReactiveSystem reactive)
                reactive.Deactivate();
            if (system is Systems nested)
                nested.DeactivateReactiveSystems();
        }
    }

    public void ClearReactiveSystems()
    {
        foreach (var system in _executeSystems)
        {
            if (system is IReactiveSystem reactive)
                reactive.Clear();
            if (system is Systems nested)
                nested.ClearReactiveSystems();
        }
    }
}

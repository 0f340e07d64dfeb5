namespace Platform.Ecs;

/// <summary>
/// An ordered list of systems that is itself a system. <see cref="Add"/> files a system under every phase it
/// implements (initialise, execute, cleanup, tear down); each phase runs its systems in the order they were
/// added. A failure raised by a system ends that phase's pass at once and reaches the caller.
/// <see cref="ActivateReactiveSystems"/>, <see cref="DeactivateReactiveSystems"/> and
/// <see cref="ClearReactiveSystems"/> reach every reactive system, also inside nested lists, in order.
/// The execute and cleanup phases, which run every frame, call each system through a delegate made when it is
/// added: one call site reaching many system types through their interface would look the target up again on
/// almost every call.
/// </summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = new();
    private readonly List<IExecuteSystem> _executeSystems = new();
    private readonly List<ICleanupSystem> _cleanupSystems = new();
    private readonly List<ITearDownSystem> _tearDownSystems = new();
    private Action[] _executeCalls = [];
    private Action[] _cleanupCalls = [];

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
            _executeCalls = [.. _executeCalls, execute.Execute];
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
        foreach (var call in _executeCalls)
            call();
    }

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

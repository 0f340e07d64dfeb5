namespace Platform.Ecs;

/// <summary>Any system; a system takes part in each phase whose interface it implements.</summary>
public interface ISystem
{
}

public interface IInitializeSystem : ISystem
{
    void Initialize();
}

public interface IExecuteSystem : ISystem
{
    void Execute();
}

public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

public interface ITearDownSystem : ISystem
{
    void TearDown();
}

/// <summary>An execute system driven by a collector that can be switched on and off and emptied.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    void Deactivate();

    void Clear();
}

/// <summary>
/// An execute system whose pass has work only once one of its collectors has gathered something. A list of
/// systems (<see cref="Systems"/>) then skips it, without calling it, while every one of them is empty.
/// </summary>
public interface IWaitsForCollectors : IExecuteSystem
{
    /// <summary>Called once as the system joins a list: hands each collector that feeds the pass to
    /// <paramref name="wake"/>, and returns false when one of them cannot be waited on (the list then calls the
    /// system every pass).</summary>
    bool WaitOn(CollectorWake wake);
}
